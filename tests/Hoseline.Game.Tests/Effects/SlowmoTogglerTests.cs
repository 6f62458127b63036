/*
 * Calls the slow-motion switch from several starting time scales and checks both the scale and the
 * frame time that results from it.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>The slow-motion switch sets the game's time scale to a quarter, or back to normal, whatever it was.</summary>
public sealed class SlowmoTogglerTests
{
    [Theory]
    [InlineData(1f, true, 0.25f)]
    [InlineData(6f, true, 0.25f)]
    [InlineData(0f, true, 0.25f)]
    [InlineData(0.25f, false, 1f)]
    [InlineData(6f, false, 1f)]
    [InlineData(0f, false, 1f)]
    public void Slowmo_SetsTheTimeScale(float before, bool slowmo, float after)
    {
        using var host = new HeadlessHost();
        SlowmoToggler toggler = null!;
        host.BuildScene(_ => toggler = new GameObject("Switch").AddComponent<SlowmoToggler>());
        // Starting from 0 and 6 shows that the scale is assigned and not multiplied, since a
        // paused clock would stay at 0.
        Time.timeScale = before;

        toggler.Slowmo(slowmo);
        host.StepSeconds(1);

        Assert.Equal(after, Time.timeScale);
        // A frame lasts 1/60 s unscaled, so slow motion gives 0.25 / 60, about 0.00417 s.
        Assert.Equal(after / 60f, Time.deltaTime, 6);
    }
}
