/*
 * Checks the audio sources that MissionSounds.Build makes for a GameManager: their clips and
 * settings, how they play over time, and that they sit on separate objects. The private Build
 * helper sets up a controller and its sounds in a fresh host for each test, and the tests then
 * reach the speakers through the controller's fields.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Sounds;

namespace Hoseline.Game.Tests.Scenes.Sounds;

/// <summary>The mission controller's speakers: each field gets its sound, loops where it must, and nothing plays by itself.</summary>
public class MissionSoundsTests
{
    public static TheoryData<string, string, bool, float> Speakers => new()
    {
        // field, clip, loops, volume
        { nameof(GameManager.TruckSiren), SoundNames.Siren, true, MissionSounds.SirenVolume },
        { nameof(GameManager.firseHoseWater), SoundNames.Water, true, 1f },
        { nameof(GameManager.bgMusic), SoundNames.Music, true, MissionSounds.MusicVolume },
        { nameof(GameManager.pickUp), SoundNames.PickUp, false, 1f },
        { nameof(GameManager.buttonSound), SoundNames.Click, false, 1f },
    };

    [Theory]
    [MemberData(nameof(Speakers))]
    public void Build_GivesTheFieldItsSpeaker(string field, string clip, bool loops, float volume)
    {
        using var host = new HeadlessHost();
        var (game, _) = Build(host);

        // Reflection lets one theory serve every row. GetField with a bare name finds public
        // fields only, so a speaker field made private would fail here.
        var source = (AudioSource)typeof(GameManager).GetField(field)!.GetValue(game)!;

        Assert.Equal((clip, loops, volume), (source.clip!.name, source.loop, source.volume));
        Assert.Equal(MissionSounds.RootName, source.transform.parent!.gameObject.name);
        Assert.False(source.playOnAwake);
    }

    [Fact]
    public void Speakers_AreQuietUntilPlayed_ThenTheLoopsPlayOnAndTheOneShotsStop()
    {
        using var host = new HeadlessHost();
        var (game, sounds) = Build(host);
        // The order matters: the three loops come first and the two one-shots last, as the
        // expected flags further down are matched by position.
        var all = new[] { game.TruckSiren, game.firseHoseWater, game.bgMusic, game.pickUp, game.buttonSound };
        // One step gives a source that starts by itself the chance to do so before the check.
        host.Step();
        Assert.All(all, s => Assert.False(s.isPlaying));

        foreach (var source in all)
        {
            source.Play();
        }

        // Past the longest clip, the music.
        host.StepSeconds(40);

        Assert.Equal([true, true, true, false, false], all.Select(s => s.isPlaying));
        Assert.Same(sounds.scene, host.Scenes.ActiveScene);
        Assert.DoesNotContain(host.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void EachSpeaker_HasAnObjectOfItsOwn_SoMutingOneLeavesTheOthers()
    {
        using var host = new HeadlessHost();
        var (game, sounds) = Build(host);

        game.bgMusic.mute = true;

        // One child of the sounds' root for each of the five speaker fields.
        Assert.Equal(5, sounds.transform.childCount);
        Assert.False(game.TruckSiren.mute || game.firseHoseWater.mute || game.pickUp.mute || game.buttonSound.mute);
    }

    /// <summary>A controller on an inactive object, so its mission set-up does not run: only its fields matter here.</summary>
    private static (GameManager Game, GameObject Sounds) Build(HeadlessHost host)
    {
        GameManager game = null!;
        GameObject sounds = null!;
        host.BuildScene(_ =>
        {
            var holder = new GameObject("Mission");
            // Must come before AddComponent, since a component added to an active object would be
            // woken at once.
            holder.SetActive(false);
            game = holder.AddComponent<GameManager>();
            sounds = MissionSounds.Build(game);
        });
        // Both are assigned inside the BuildScene callback, so they are only valid once that call
        // has returned.
        return (game, sounds);
    }
}
