/*
 * Builds the scene that hose rope tests share and runs one frame, so the rope has been stepped
 * once when the constructor returns. Tests then move the anchors or step Host, read Points, and
 * dispose the rig to release the host.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Platform.Hose;

namespace Hoseline.Game.Tests.Platform;

/// <summary>
/// A hose line between two anchors — the reel under a "Truck" object and a free-standing nozzle —
/// with its pump switched off, over an optional floor whose top is at the given height, and what else
/// <c>furnish</c> puts there.
/// </summary>
internal sealed class RopeRig : IDisposable
{
    public RopeRig(Vector3 reelAt, Vector3 nozzleAt, float? floorTop = 0f, Action<Rope>? tune = null, Action? furnish = null)
    {
        Host.BuildScene(_ =>
        {
            if (floorTop is { } top)
            {
                // The box is 1 m thick, so its centre goes half a metre below the wanted top. A
                // null floorTop leaves the floor out.
                var floor = new GameObject("Floor");
                floor.transform.position = new Vector3(0f, top - 0.5f, 0f);
                floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
            }

            // Runs before the truck, anchors and rope exist, so furnish cannot use those
            // properties.
            furnish?.Invoke();
            Truck = new GameObject("Truck");
            Reel = new GameObject("Reel", Truck.transform).transform;
            Reel.position = reelAt;
            Nozzle = new GameObject("Nozzle").transform;
            Nozzle.position = nozzleAt;
            var line = new GameObject("Hose Line", Truck.transform);
            Line = line.AddComponent<LineRenderer>();
            Rope = line.AddComponent<Rope>();
            Rope.start = Reel;
            Rope.end = Nozzle;
            // Both ends are set by now, but Pump is still null.
            tune?.Invoke(Rope);
            Pump = line.AddComponent<HosePump>();
            Pump.enabled = false;
        });
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public GameObject Truck { get; private set; } = null!;

    public Transform Reel { get; private set; } = null!;

    public Transform Nozzle { get; private set; } = null!;

    public Rope Rope { get; private set; } = null!;

    public LineRenderer Line { get; private set; } = null!;

    public HosePump Pump { get; private set; } = null!;

    /// <summary>
    /// A new array on each call, so points taken before a step can be compared with those after it.
    /// </summary>
    public Vector3[] Points => Rope.points.ToArray();

    /// <summary>
    /// Pairs each point with the next: n points give n - 1 lengths, and none or one gives an empty
    /// array. (0,0,0), (3,0,0), (3,4,0) gives 3 and 4.
    /// </summary>
    public static float[] Segments(Vector3[] points) =>
        [.. points.Zip(points.Skip(1), Vector3.Distance)];

    public void Dispose() => Host.Dispose();
}
