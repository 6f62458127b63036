/*
 * Checks how a multi-parent constraint places an item among three holders according to their
 * weights. HolderScene builds the holders and the item on a headless host; a test sets weights
 * with Weigh, steps a frame so that the constraint runs, and reads the item's transform. Position
 * is the weighted mean of the holders, while rotation is taken whole from the heaviest one.
 * Nothing changes between steps, so each change of weight or holder needs a Step before it can be
 * checked.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Platform.Character;

namespace Hoseline.Game.Tests.Platform;

/// <summary>A carried item kept with the holder that its weights choose: ground, hand, back.</summary>
public sealed class ConstraintFollowTests
{
    private static readonly Vector3 Ground = new(2f, 0f, 3f);
    private static readonly Vector3 Hand = new(0.3f, 1.2f, 0.4f);
    private static readonly Vector3 Back = new(0f, 1.4f, -0.3f);

    /// <summary>
    /// Weights, expected place and index of the holder whose rotation is taken. Halves on ground
    /// and hand give (1.15, 0.6, 1.7), and the tie goes to the earlier holder, index 0. The last
    /// row shows that a negative weight counts as none: added in, −1 and 1 would cancel to a total
    /// of zero.
    /// </summary>
    public static TheoryData<float[], Vector3, int> Weightings => new()
    {
        { new[] { 1f, 0f, 0f }, Ground, 0 },
        { new[] { 0f, 1f, 0f }, Hand, 1 },
        { new[] { 0f, 0f, 1f }, Back, 2 },
        { new[] { 0.5f, 0.5f, 0f }, (Ground + Hand) / 2f, 0 },
        { new[] { 0.25f, 0f, 0.75f }, (Ground * 0.25f) + (Back * 0.75f), 2 },
        { new[] { 0f, -1f, 1f }, Back, 2 },
    };

    [Theory]
    [MemberData(nameof(Weightings))]
    public void TheItemTakesTheWeightedPlaceAndTheHeaviestHoldersTurn(float[] weights, Vector3 place, int heaviest)
    {
        using var scene = new HolderScene();
        scene.Weigh(weights);
        scene.Host.Step();

        Assert.True(Vector3.Distance(place, scene.Item.position) < 1e-4f, $"At {scene.Item.position}, expected {place}.");
        // The dot product of two unit quaternions is 1 for the same turn; this limit leaves about
        // half a degree.
        Assert.True(Quaternion.Dot(scene.Holders[heaviest].rotation, scene.Item.rotation) > 0.99999f);
    }

    [Fact]
    public void ItFollowsAMovingHolderAndSwitchesWhenTheWeightsChange()
    {
        using var scene = new HolderScene();
        scene.Weigh(0f, 1f, 0f);
        scene.Host.Step();
        // Only the holder moves and the weights stay, so the item has to read the holder's place
        // afresh in the next frame.
        scene.Holders[1].position += new Vector3(1f, 0f, 0f);
        scene.Host.Step();
        Assert.Equal(scene.Holders[1].position, scene.Item.position);

        scene.Weigh(0f, 0f, 1f);
        scene.Host.Step();
        Assert.Equal(scene.Holders[2].position, scene.Item.position);
        Assert.Equal(scene.Holders[2].rotation, scene.Item.rotation);

        // The hand moving on no longer carries it.
        scene.Holders[1].position += new Vector3(5f, 0f, 0f);
        scene.Host.Step();
        Assert.Equal(scene.Holders[2].position, scene.Item.position);
    }

    [Fact]
    public void WithNoHolderCountingItStaysWhereItIs()
    {
        using var scene = new HolderScene();
        // Away from the holders and from the origin, so an item that snapped to either would be
        // noticed.
        scene.Item.position = new Vector3(7f, 0f, 7f);
        scene.Weigh(0f, 0f, 0f);
        scene.Host.Step();
        Assert.Equal(new Vector3(7f, 0f, 7f), scene.Item.position);

        // Two ways of not counting in one list: a weight with no holder, and a holder with no
        // weight.
        scene.Constraint.sources = [new ConstraintSource(null, 1f), new ConstraintSource(scene.Holders[0], 0f)];
        scene.Host.Step();
        Assert.Equal(new Vector3(7f, 0f, 7f), scene.Item.position);
    }

    [Fact]
    public void ADestroyedHolderNoLongerCounts()
    {
        using var scene = new HolderScene();
        // Hand and back weigh the same, so a destroyed hand that still counted would leave the
        // item halfway, at (0.15, 1.3, 0.05), instead of at the back.
        scene.Weigh(0f, 1f, 1f);
        EngineObject.Destroy(scene.Holders[1].gameObject);
        // Two frames pass before the check, so it says nothing about where the item is during the
        // first frame after Destroy.
        scene.Host.Step();
        scene.Host.Step();

        Assert.Equal(scene.Holders[2].position, scene.Item.position);
    }

    /// <summary>Three holders, each at its own place and turned its own way, and the item with the constraint.</summary>
    private sealed class HolderScene : IDisposable
    {
        /// <summary>
        /// Holders and Constraint are filled in by the scene callback, and tests use them straight
        /// after construction, so the callback has to have run by the time BuildScene returns.
        /// </summary>
        public HolderScene()
        {
            Host = new HeadlessHost();
            Host.BuildScene(_ =>
            {
                // The order fixes the indices that the tests use: 0 ground, 1 hand, 2 back. The
                // three yaws differ, so a rotation taken from the wrong holder fails.
                Holders = [Holder("Ground", Ground, 0f), Holder("Hand", Hand, 40f), Holder("Back", Back, 170f)];
                var item = new GameObject("Hose Nozzle");
                Constraint = item.AddComponent<MultiParentConstraint>();
            });
        }

        public HeadlessHost Host { get; }

        public Transform[] Holders { get; private set; } = [];

        public MultiParentConstraint Constraint { get; private set; } = null!;

        public Transform Item => Constraint.transform;

        /// <summary>Writes the whole source list back, as the item's switcher does.</summary>
        public void Weigh(params float[] weights)
        {
            // Weights are matched to holders by index, so at most three may be passed. The
            // refilled list is assigned back at the end, which makes the new weights reach the
            // constraint whatever the getter hands out.
            var sources = Constraint.sources;
            sources.Clear();
            for (var i = 0; i < weights.Length; i++)
            {
                sources.Add(new ConstraintSource(Holders[i], weights[i]));
            }

            Constraint.sources = sources;
        }

        public void Dispose() => Host.Dispose();

        private static Transform Holder(string name, Vector3 position, float yaw)
        {
            var holder = new GameObject(name).transform;
            holder.position = position;
            // With the 10° pitch, an item that copied only a holder's heading would fail the
            // rotation check.
            holder.eulerAngles = new Vector3(10f, yaw, 0f);
            return holder;
        }
    }
}
