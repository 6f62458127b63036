/*
 * Builds small scenes on a HeadlessHost and runs SoundBank.FillMissingClips on their root to see
 * which clip each AudioSource receives. The theory pins the matching rules with one source at a
 * time. The other two tests cover how far the fill reaches through the hierarchy and what it does
 * to playback. In each, the scene is built first and the fill runs afterwards, so the sources have
 * already been through BuildScene without a clip.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Scenes.Sounds;

namespace Hoseline.Game.Tests.Scenes.Sounds;

/// <summary>Silent audio sources get their clip from their object's name, tag or parent's tag; others are left as they are.</summary>
public class FillMissingClipsTests
{
    /// <summary>
    /// The rows also fix precedence and limits. "Engine Sound" under the tags Tree and Signal still
    /// gets the engine, so the name comes before both tags. "engine sound" gets nothing, so case
    /// matters. Tree counts only as the object's own tag, while StreetLight counts only as the
    /// parent's: the swapped rows expect null.
    /// </summary>
    [Theory]
    [InlineData("Engine Sound", "Untagged", "Untagged", SoundNames.Engine)]
    [InlineData("Siren Sound", "Untagged", "Untagged", SoundNames.Siren)]
    [InlineData("Water Sound", "Untagged", "Untagged", SoundNames.Water)]
    [InlineData("Fire Sound", "Untagged", "Untagged", SoundNames.Fire)]
    [InlineData("Extinguished", "Untagged", "Untagged", SoundNames.Extinguish)]
    [InlineData("Hit Sound", "Untagged", "Untagged", SoundNames.Crash)]
    [InlineData("Button Sound", "Untagged", "Untagged", SoundNames.Click)]
    [InlineData("Pick Up Sound", "Untagged", "Untagged", SoundNames.PickUp)]
    [InlineData("Explosion Sound", "Untagged", "Untagged", SoundNames.Explosion)]
    [InlineData("Thunder Sound", "Untagged", "Untagged", SoundNames.Thunder)]
    [InlineData("Jets Sound", "Untagged", "Untagged", SoundNames.Jets)]
    [InlineData("Music", "Untagged", "Untagged", SoundNames.Music)]
    [InlineData("Truck Start Sound", "Untagged", "Untagged", SoundNames.Engine)]
    [InlineData("Truck Select Sound", "Untagged", "Untagged", SoundNames.Click)]
    [InlineData("jet03", "Untagged", "Untagged", "jet03")]
    [InlineData("Thunder", "Untagged", "Untagged", SoundNames.Thunder)]
    [InlineData("Oak 4", "Tree", "Untagged", SoundNames.Crash)]
    [InlineData("Sparks", "Untagged", "Signal", SoundNames.Crash)]
    [InlineData("Glass", "Untagged", "StreetLight", SoundNames.Crash)]
    [InlineData("Engine Sound", "Tree", "Signal", SoundNames.Engine)]
    [InlineData("engine sound", "Untagged", "Untagged", null)]
    [InlineData("Radio", "Untagged", "Untagged", null)]
    [InlineData("Sparks", "Untagged", "Tree", null)]
    [InlineData("Lamp", "StreetLight", "Untagged", null)]
    public void SilentSource_GetsTheClipItsObjectCallsFor(string name, string tag, string parentTag, string? clip)
    {
        using var host = new HeadlessHost();
        AudioSource source = null!;
        GameObject root = null!;
        host.BuildScene(_ =>
        {
            root = new GameObject("Street");
            // The source sits two levels below the root, so the tag under test belongs to its
            // direct parent and not to the root passed to the fill.
            var parent = new GameObject("Holder", root.transform) { tag = parentTag };
            source = new GameObject(name, parent.transform) { tag = tag }.AddComponent<AudioSource>();
        });

        // Counted after the scene is built, so that only messages from the fill itself matter. A
        // source with no match must stay silent in the log too.
        var logged = host.Logs.Count;

        SoundBank.FillMissingClips(root.transform);

        Assert.Equal(clip, source.clip?.name);
        Assert.Equal(logged, host.Logs.Count);
    }

    [Fact]
    public void Fill_ReachesInactiveObjects_AndTheRootItself_AndKeepsClipsAlreadySet()
    {
        using var host = new HeadlessHost();
        var own = AudioClip.Create("Horn", 8000, new float[800]);
        AudioSource onRoot = null!, hidden = null!, chosen = null!;
        GameObject root = null!;
        host.BuildScene(_ =>
        {
            root = new GameObject("Fire Sound");
            onRoot = root.AddComponent<AudioSource>();
            var truckAudio = new GameObject("Truck Audio", root.transform);
            truckAudio.SetActive(false);
            hidden = new GameObject("Engine Sound", truckAudio.transform).AddComponent<AudioSource>();
            // Its name alone would earn it the siren, so keeping the horn shows that a clip
            // already set wins over a match.
            chosen = new GameObject("Siren Sound", root.transform).AddComponent<AudioSource>();
            chosen.clip = own;
        });

        SoundBank.FillMissingClips(root.transform);

        Assert.Equal(SoundNames.Fire, onRoot.clip?.name);
        Assert.Equal(SoundNames.Engine, hidden.clip?.name);
        Assert.Same(own, chosen.clip);
    }

    [Fact]
    public void SourceSwitchedOnToPlay_StartsWithItsNewClip_WhileOthersStayQuiet()
    {
        using var host = new HeadlessHost();
        AudioSource engine = null!, hit = null!, inactive = null!;
        GameObject root = null!;
        host.BuildScene(_ =>
        {
            root = new GameObject("Truck");
            engine = new GameObject("Engine Sound", root.transform).AddComponent<AudioSource>();
            engine.playOnAwake = true;
            engine.loop = true;
            hit = new GameObject("Hit Sound", root.transform).AddComponent<AudioSource>();
            var off = new GameObject("Lights", root.transform);
            off.SetActive(false);
            inactive = new GameObject("Siren Sound", off.transform).AddComponent<AudioSource>();
            inactive.playOnAwake = true;
        });
        // Although set to play on awake, the source has no clip yet and so has not started. The
        // fill is what sets it going.
        Assert.False(engine.isPlaying);

        SoundBank.FillMissingClips(root.transform);
        host.StepSeconds(3);

        Assert.True(engine.isPlaying);
        Assert.False(hit.isPlaying);
        // This source has its clip by now, but its parent is switched off. Only activating the
        // parent, on the next line, starts it, which shows that playing on awake still works for
        // objects enabled after the fill.
        Assert.False(inactive.isPlaying);
        inactive.transform.parent!.gameObject.SetActive(true);
        Assert.True(inactive.isPlaying);
    }
}
