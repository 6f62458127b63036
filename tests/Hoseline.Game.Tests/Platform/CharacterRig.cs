using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Storage;
using Hoseline.Game.Platform.Character;

namespace Hoseline.Game.Tests.Platform;

/// <summary>
/// A firefighter-sized capsule on its feet at the origin, facing +Z, with the walking controller
/// and the orbiting camera, on a wide static floor whose top is at y = 0; more of the street is
/// built around it by <see cref="Block"/>.
/// </summary>
internal sealed class CharacterRig : IDisposable
{
    public const float Radius = 0.35f;

    private CharacterRig(Action? furnish, float facing, PreferenceStore? saved = null)
    {
        Host = new HeadlessHost(store: saved);
        Host.BuildScene(_ =>
        {
            Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
            furnish?.Invoke();

            Camera = new GameObject("Camera").AddComponent<OrbitCamera>();
            var figure = new GameObject("Firefighter") { layer = Layers.Player };
            figure.transform.eulerAngles = new Vector3(0f, facing, 0f);
            var capsule = figure.AddComponent<CapsuleCollider>();
            capsule.radius = Radius;
            capsule.height = 1.8f;
            capsule.center = new Vector3(0f, 0.9f, 0f);
            Body = figure.AddComponent<Rigidbody>();
            Body.mass = 80f;
            Controller = figure.AddComponent<ThirdPersonController>();
            Controller.orbitCamera = Camera;
            Camera.target = figure.transform;
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public OrbitCamera Camera { get; private set; } = null!;

    public Rigidbody Body { get; private set; } = null!;

    public ThirdPersonController Controller { get; private set; } = null!;

    public Transform Figure => Body.transform;

    /// <summary>Where the figure faces, in degrees about the vertical, positive to the right of +Z.</summary>
    public float Facing => Yaw(Figure.forward);

    /// <summary>The figure on its own, facing <paramref name="facing"/> degrees.</summary>
    public static CharacterRig Start(float facing = 0f) => new(null, facing);

    /// <summary>The figure among the boxes that <paramref name="furnish"/> builds.</summary>
    public static CharacterRig Start(Action furnish) => new(furnish, 0f);

    /// <summary>The figure among what <paramref name="furnish"/> builds, on a host reading <paramref name="saved"/>.</summary>
    public static CharacterRig Start(Action furnish, PreferenceStore saved) => new(furnish, 0f, saved);

    /// <summary>A static box: a wall, a kerb.</summary>
    public static GameObject Block(string name, Vector3 center, Vector3 size)
    {
        var block = new GameObject(name);
        block.transform.position = center;
        block.AddComponent<BoxCollider>().size = size;
        return block;
    }

    public static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Rotations.Rad2Deg;

    /// <summary>The difference of two headings, −180 to 180 degrees.</summary>
    public static float AngleBetween(float a, float b)
    {
        var gap = (b - a) % 360f;
        return gap > 180f ? gap - 360f : gap < -180f ? gap + 360f : gap;
    }

    /// <summary>Steps frames for <paramref name="seconds"/>, checking <paramref name="each"/> after every frame.</summary>
    public void Run(double seconds, Action? each = null)
    {
        var frames = (int)Math.Ceiling(seconds / Host.FixedStep);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            each?.Invoke();
        }
    }

    public void Dispose() => Host.Dispose();
}
