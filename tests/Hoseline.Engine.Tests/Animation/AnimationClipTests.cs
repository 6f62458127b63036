/*
 * Covers clips as plain data, with no host or animator: how tracks are evaluated at a time, how
 * events are ordered, and which clips are refused. Clips are built by chained calls, each adding a
 * track or an event, and the tests read the tracks back to evaluate them directly. Vector and
 * float tracks blend between keys, whereas bool tracks switch at them. The bad clips are held as
 * functions, so the exception comes inside the test that expects it.
 */
using System.Numerics;
using Hoseline.Engine.Animation;

namespace Hoseline.Engine.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// Time 1 is halfway between the keys at 0.5 and 1.5, so x is 1; time 1.75 is halfway between
    /// 1.5 and 2, so y is 2. Before the first key and after the last, the nearest key's value
    /// holds.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(1.5f, 2f, 0f)]
    [InlineData(1.75f, 2f, 2f)]
    [InlineData(2f, 2f, 4f)]
    [InlineData(9f, 2f, 4f)]
    public void Vector3Track_BlendsBetweenKeys_AndHoldsTheEnds(float time, float x, float y)
    {
        var clip = new AnimationClip("Drive", 3f).Position("Truck", (0.5f, Vector3.Zero), (1.5f, new(2f, 0f, 0f)), (2f, new(2f, 4f, 0f)));
        var track = Assert.IsType<Vector3Track>(Assert.Single(clip.tracks));

        Assert.Equal(new Vector3(x, y, 0f), track.Evaluate(time));
        Assert.Equal(AnimatedProperty.LocalPosition, track.property);
        Assert.Equal("Truck", track.path);
    }

    /// <summary>
    /// A quarter of the way from 0.8 to 0 gives 0.8 − 0.2 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(0.25f, 0.6f)]
    [InlineData(1f, 0f)]
    [InlineData(5f, 0f)]
    public void FloatTrack_BlendsAlpha(float time, float expected)
    {
        var track = Assert.IsType<FloatTrack>(new AnimationClip("FadeOut", 1f).Alpha("", (0f, 0.8f), (1f, 0f)).tracks[0]);

        Assert.Equal(expected, track.Evaluate(time), 5);
    }

    /// <summary>
    /// A key takes effect exactly at its time: 0.999 is still false and 1 is true. Before the first
    /// key, at 0.5, that key's own value applies.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.999f, false)]
    [InlineData(1f, true)]
    [InlineData(1.5f, true)]
    [InlineData(2f, false)]
    [InlineData(7f, false)]
    public void BoolTrack_StepsAtEachKey(float time, bool expected)
    {
        var track = Assert.IsType<BoolTrack>(new AnimationClip("Blink", 2f).Active("Lamp", (0.5f, false), (1f, true), (2f, false)).tracks[0]);

        Assert.Equal(expected, track.Evaluate(time));
    }

    /// <summary>
    /// C and D share 1.5 s and must keep the order they were added in, so the ordering has to be
    /// stable.
    /// </summary>
    [Fact]
    public void Events_AreKeptInTimeOrder_TiesInTheOrderAdded()
    {
        var clip = new AnimationClip("Cutscene", 2f)
            .Event(1.5f, "C")
            .Event(0f, "A")
            .Event(1.5f, "D")
            .Event(0.5f, "B");

        Assert.Equal(["A", "B", "C", "D"], clip.events.Select(e => e.methodName));
    }

    /// <summary>
    /// Each row breaks one rule. An event may sit exactly on the clip's end but not past it, and a
    /// clip of no length is refused here as a loop, which could never finish a pass. NaN needs its
    /// own row because comparisons with it are false, so an order check alone can miss it.
    /// </summary>
    public static TheoryData<string, Func<AnimationClip>> BadClips => new()
    {
        { "negative length", () => new AnimationClip("c", -1f) },
        { "endless length", () => new AnimationClip("c", float.PositiveInfinity) },
        { "loop of no length", () => new AnimationClip("c", 0f, loop: true) },
        { "event before the start", () => new AnimationClip("c", 1f).Event(-0.1f, "Go") },
        { "event after the end", () => new AnimationClip("c", 1f).Event(1.01f, "Go") },
        { "event without a method", () => new AnimationClip("c", 1f).Event(0.5f, "") },
        { "track without keys", () => new AnimationClip("c", 1f).Scale("") },
        { "keys out of order", () => new AnimationClip("c", 1f).Alpha("", (0.5f, 1f), (0.2f, 0f)) },
        { "key at no time", () => new AnimationClip("c", 1f).Active("", (float.NaN, true)) },
    };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void BadClip_IsRefused(string what, Func<AnimationClip> make)
    {
        // Derived types such as ArgumentOutOfRangeException pass too; anything else, or no
        // exception, fails with the row's description.
        var error = Record.Exception(() => make());
        Assert.True(error is ArgumentException, $"A clip with {what} was not refused: {error?.GetType().Name ?? "no exception"}.");
    }
}
