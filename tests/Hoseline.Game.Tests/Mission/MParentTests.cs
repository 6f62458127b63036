/*
 * Checks how mParent turns ground, hand and back requests into weights on the item's constraint.
 * Each test builds the item with Carried, sends requests between frames, steps the host and reads
 * the weights back in the order ground, hand, back. A request only shows in the weights after a
 * step, so the order of calls and steps matters.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Character;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The carried item's holders: a request is applied once on the next frame, the last of a frame wins, and exactly one holder weighs 1.</summary>
public class MParentTests
{
    /// <summary>
    /// The requests sent within one frame, then the weights expected after it; with none sent, the
    /// ground keeps the item.
    /// </summary>
    public static TheoryData<string[], float[]> Requests => new()
    {
        { [], [1f, 0f, 0f] },
        { ["hand"], [0f, 1f, 0f] },
        { ["back"], [0f, 0f, 1f] },
        { ["hand", "back"], [0f, 0f, 1f] },
        { ["back", "hand"], [0f, 1f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void RequestsOfOneFrame_ApplyOnlyTheLast(string[] calls, float[] weights)
    {
        using var host = new HeadlessHost();
        MultiParentConstraint constraint = null!;
        mParent holder = null!;
        host.BuildScene(_ => (holder, constraint) = Carried());
        host.Step();
        Assert.Equal([1f, 0f, 0f], Weights(constraint));

        foreach (var call in calls)
        {
            // Sent by name, so the strings in the cases must match mParent's method names.
            holder.SendMessage(call);
        }

        host.Step();

        Assert.Equal(weights, Weights(constraint));
        // Overridden requests are logged too: hand then back gives ground, hand, back, although
        // only back is applied. The leading ground comes from the first frame.
        Assert.Equal(["ground", .. calls], host.Logs.Select(l => l.Message).Where(m => m is "ground" or "hand" or "back"));
    }

    [Fact]
    public void AnAppliedRequest_IsNotAppliedAgain()
    {
        using var host = new HeadlessHost();
        MultiParentConstraint constraint = null!;
        mParent holder = null!;
        host.BuildScene(_ => (holder, constraint) = Carried());
        holder.hand();
        host.Step(2);

        // Someone else moves the item meanwhile; with no new request the weights stay theirs.
        constraint.sources = [constraint.sources[0] with { Weight = 0.5f }, constraint.sources[1] with { Weight = 0.5f }, constraint.sources[2]];
        host.Step(3);

        Assert.Equal([0.5f, 0.5f, 0f], Weights(constraint));
    }

    /// <summary>
    /// The starting weights 0.2, 0.9 and 0.3 are neither 0 nor 1, so a weight left unwritten shows
    /// up in the comparisons.
    /// </summary>
    private static (mParent Holder, MultiParentConstraint Constraint) Carried()
    {
        var item = new GameObject("Hose Reel");
        var constraint = item.AddComponent<MultiParentConstraint>();
        constraint.sources =
        [
            new ConstraintSource(new GameObject("Ground").transform, 0.2f),
            new ConstraintSource(new GameObject("Hand").transform, 0.9f),
            new ConstraintSource(new GameObject("Back").transform, 0.3f),
        ];
        var holder = new GameObject("Carrier").AddComponent<mParent>();
        holder.mParentCon = item;
        return (holder, constraint);
    }

    private static float[] Weights(MultiParentConstraint constraint) => [.. constraint.sources.Select(s => s.Weight)];
}
