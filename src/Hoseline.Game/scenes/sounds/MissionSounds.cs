using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// The mission controller's own speakers: one "Sounds" object with a source for the siren, the
/// hose water, the music, the hose pick-up and the buttons. None plays by itself: the siren
/// button, the water button, the last step of a career script and the buttons start them; the
/// mission's sound settings mute and unmute them.
/// </summary>
public static class MissionSounds
{
    public const string RootName = "Sounds";
    public const float MusicVolume = 0.5f;
    public const float SirenVolume = 0.8f;

    /// <summary>Makes the speakers in the scene being built (or the running one) and hands them to <paramref name="game"/>.</summary>
    public static GameObject Build(GameManager game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var root = new GameObject(RootName);
        game.TruckSiren = Source(root, "Siren Sound", SoundNames.Siren, loop: true, SirenVolume);
        game.firseHoseWater = Source(root, "Water Sound", SoundNames.Water, loop: true);
        game.bgMusic = Source(root, "Music", SoundNames.Music, loop: true, MusicVolume);
        game.bgMusic.group = AudioGroup.Music;
        game.pickUp = Source(root, "Pick Up Sound", SoundNames.PickUp, loop: false);
        game.buttonSound = Source(root, "Button Sound", SoundNames.Click, loop: false);
        return root;
    }

    private static AudioSource Source(GameObject root, string name, string clip, bool loop, float volume = 1f)
    {
        var source = new GameObject(name, root.transform).AddComponent<AudioSource>();
        source.clip = SoundBank.Clip(clip);
        source.loop = loop;
        source.volume = volume;
        return source;
    }
}
