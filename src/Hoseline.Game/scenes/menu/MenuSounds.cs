/*
 * Creates one child object per speaker under a common group, each with its own AudioSource and a
 * MuteBySetting that reads the saved switch for sound or for music. The sources come back in one
 * record, so the scene can hand them to its panels.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Game.Scenes.Sounds;
using Hoseline.Game.State;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>The menu scene's speakers: the click, the browse click, the engine start and the looping background music.</summary>
internal sealed record MenuSounds(AudioSource Click, AudioSource Browse, AudioSource EngineStart, AudioSource Music)
{
    public static MenuSounds Build(Transform root)
    {
        var group = new GameObject("Menu Sounds", root).transform;
        var click = Source(group, "Button Sound", SoundNames.Click, SaveKeys.Sound);
        var browse = Source(group, "Truck Select Button Sound", SoundNames.Click, SaveKeys.Sound);
        var engine = Source(group, "Truck Start Sound", SoundNames.Engine, SaveKeys.Sound);
        var music = Source(group, "Background Music", SoundNames.Music, SaveKeys.Music, loop: true);
        music.group = AudioGroup.Music;
        return new MenuSounds(click, browse, engine, music);
    }

    private static AudioSource Source(Transform group, string name, string clip, string settingKey, bool loop = false)
    {
        var obj = new GameObject(name, group);
        // Kept inactive until all is set, because MuteBySetting reads its key in Awake: woken
        // earlier, the music would follow the default sound switch.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.clip = SoundBank.Clip(clip);
        source.loop = loop;
        // Only a looping source starts by itself; the others wait to be played.
        source.playOnAwake = loop;
        obj.AddComponent<MuteBySetting>().key = settingKey;
        obj.SetActive(true);
        return source;
    }
}
