using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// The meshes of the openings' flying things, each merged from simple shapes once, one mesh per
/// material, so that a missile, a drone or the light plane is a few draws. Lengths run along +Z
/// (the way they fly), in metres, near the real things: a cruise missile about 5.5 m long and
/// half a metre across, a quadcopter 2.4 m across its rotors, a single-engined high-wing plane
/// of 8 m with an 11 m span.
/// </summary>
internal static class PropModels
{
    public const float MissileLength = 5.5f;
    public const float MissileWidth = 0.55f;

    public static Mesh MissileBody { get; } = Meshes.Merge(
    [
        Part(Mesh.UnitCylinder, new Vector3(MissileWidth, MissileLength - 1f, MissileWidth), new Vector3(90f, 0f, 0f), new Vector3(0f, 0f, -0.5f)),
        Part(Meshes.Cone(0.5f, 1f, 16), new Vector3(MissileWidth, 1f, MissileWidth), new Vector3(90f, 0f, 0f), new Vector3(0f, 0f, (MissileLength * 0.5f) - 0.5f)),
        Part(Mesh.UnitCylinder, new Vector3(MissileWidth * 0.8f, 0.3f, MissileWidth * 0.8f), new Vector3(90f, 0f, 0f), new Vector3(0f, 0f, -MissileLength * 0.5f)),
    ]);

    /// <summary>Four tail fins in a cross and two short wings at the middle.</summary>
    public static Mesh MissileFins { get; } = Meshes.Merge(
    [
        Part(Mesh.UnitBox, new Vector3(1.5f, 0.05f, 0.6f), new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, (-MissileLength * 0.5f) + 0.5f)),
        Part(Mesh.UnitBox, new Vector3(0.05f, 1.5f, 0.6f), new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, (-MissileLength * 0.5f) + 0.5f)),
        Part(Mesh.UnitBox, new Vector3(2.2f, 0.04f, 0.5f), new Vector3(0f, 0f, 0f), new Vector3(0f, -0.1f, 0.3f)),
        Part(Mesh.UnitCylinder, new Vector3(MissileWidth * 1.02f, 0.25f, MissileWidth * 1.02f), new Vector3(90f, 0f, 0f), new Vector3(0f, 0f, 1.3f)),
    ]);

    public const float RotorSpan = 2.4f;

    /// <summary>A drone's frame: the body, a dome, four arms in an X and a motor at each arm's end.</summary>
    public static Mesh DroneFrame { get; } = Meshes.Merge(
    [
        Part(Mesh.UnitBox, new Vector3(0.6f, 0.22f, 0.9f), Vector3.Zero, Vector3.Zero),
        Part(Mesh.UnitSphere, new Vector3(0.45f, 0.25f, 0.55f), Vector3.Zero, new Vector3(0f, 0.1f, 0.1f)),
        Part(Mesh.UnitBox, new Vector3(0.09f, 0.07f, 2f), new Vector3(0f, 45f, 0f), Vector3.Zero),
        Part(Mesh.UnitBox, new Vector3(0.09f, 0.07f, 2f), new Vector3(0f, -45f, 0f), Vector3.Zero),
        .. Corners().Select(c => Part(Mesh.UnitCylinder, new Vector3(0.16f, 0.16f, 0.16f), Vector3.Zero, c + new Vector3(0f, 0.07f, 0f))),
        Part(Mesh.UnitBox, new Vector3(0.08f, 0.3f, 0.08f), Vector3.Zero, new Vector3(-0.2f, -0.2f, 0f)),
        Part(Mesh.UnitBox, new Vector3(0.08f, 0.3f, 0.08f), Vector3.Zero, new Vector3(0.2f, -0.2f, 0f)),
    ]);

    /// <summary>The warhead slung under the drone's body, in its warning colour.</summary>
    public static Mesh DronePayload { get; } = Meshes.Merge(
    [
        Part(Mesh.UnitCapsule, new Vector3(0.22f, 0.35f, 0.22f), new Vector3(90f, 0f, 0f), new Vector3(0f, -0.28f, 0.05f)),
    ]);

    /// <summary>The four rotors as discs, the blur of blades too fast to see.</summary>
    public static Mesh DroneRotors { get; } = Meshes.Merge(
        Corners().Select(c => Part(Mesh.UnitCylinder, new Vector3(0.95f, 0.015f, 0.95f), Vector3.Zero, c + new Vector3(0f, 0.17f, 0f))));

    public const float PlaneSpan = 11f;

    /// <summary>The plane's white parts: a fuselage tapering to the tail, the high wing, the tailplane and fin, the wheels' legs.</summary>
    public static Mesh PlaneAirframe { get; } = Meshes.Merge(
    [
        Part(Mesh.UnitBox, new Vector3(1.2f, 1.35f, 3.2f), Vector3.Zero, new Vector3(0f, 0f, 1.3f)),
        Part(Mesh.UnitBox, new Vector3(0.9f, 0.95f, 3.4f), new Vector3(4f, 0f, 0f), new Vector3(0f, 0.15f, -1.9f)),
        Part(Mesh.UnitBox, new Vector3(0.5f, 0.55f, 1.6f), new Vector3(6f, 0f, 0f), new Vector3(0f, 0.35f, -4.1f)),
        Part(Meshes.Cone(0.5f, 1f, 12), new Vector3(1.1f, 0.9f, 0.9f), new Vector3(90f, 0f, 0f), new Vector3(0f, -0.05f, 3.3f)),
        Part(Mesh.UnitBox, new Vector3(PlaneSpan, 0.16f, 1.55f), Vector3.Zero, new Vector3(0f, 0.78f, 0.9f)),
        Part(Mesh.UnitBox, new Vector3(3.4f, 0.1f, 0.9f), Vector3.Zero, new Vector3(0f, 0.45f, -4.6f)),
        Part(Mesh.UnitBox, new Vector3(0.1f, 1.4f, 1.1f), new Vector3(-12f, 0f, 0f), new Vector3(0f, 1.1f, -4.6f)),
        Part(Mesh.UnitBox, new Vector3(0.06f, 1f, 0.06f), new Vector3(0f, 0f, 30f), new Vector3(-0.55f, 0.2f, 1.1f)),
        Part(Mesh.UnitBox, new Vector3(0.06f, 1f, 0.06f), new Vector3(0f, 0f, -30f), new Vector3(0.55f, 0.2f, 1.1f)),
        Part(Mesh.UnitBox, new Vector3(0.08f, 0.8f, 0.08f), new Vector3(0f, 0f, 35f), new Vector3(-0.85f, -0.75f, 0.7f)),
        Part(Mesh.UnitBox, new Vector3(0.08f, 0.8f, 0.08f), new Vector3(0f, 0f, -35f), new Vector3(0.85f, -0.75f, 0.7f)),
    ]);

    /// <summary>The plane's coloured parts: a stripe down each side, the wing tips, the fin, the windows and the wheels.</summary>
    public static Mesh PlaneTrim { get; } = Meshes.Merge(
    [
        Part(Mesh.UnitBox, new Vector3(1.24f, 0.16f, 3.1f), Vector3.Zero, new Vector3(0f, -0.1f, 1.3f)),
        Part(Mesh.UnitBox, new Vector3(0.94f, 0.12f, 3.2f), new Vector3(4f, 0f, 0f), new Vector3(0f, 0.05f, -1.9f)),
        Part(Mesh.UnitBox, new Vector3(0.7f, 0.18f, 1.57f), Vector3.Zero, new Vector3(-(PlaneSpan * 0.5f) + 0.3f, 0.78f, 0.9f)),
        Part(Mesh.UnitBox, new Vector3(0.7f, 0.18f, 1.57f), Vector3.Zero, new Vector3((PlaneSpan * 0.5f) - 0.3f, 0.78f, 0.9f)),
        Part(Mesh.UnitBox, new Vector3(0.12f, 0.5f, 0.8f), new Vector3(-12f, 0f, 0f), new Vector3(0f, 1.6f, -4.8f)),
        Part(Mesh.UnitBox, new Vector3(1.22f, 0.45f, 1.3f), Vector3.Zero, new Vector3(0f, 0.35f, 1.6f)),
        Part(Mesh.UnitCylinder, new Vector3(0.45f, 0.16f, 0.45f), new Vector3(0f, 0f, 90f), new Vector3(-1.1f, -1.05f, 0.7f)),
        Part(Mesh.UnitCylinder, new Vector3(0.45f, 0.16f, 0.45f), new Vector3(0f, 0f, 90f), new Vector3(1.1f, -1.05f, 0.7f)),
        Part(Mesh.UnitCylinder, new Vector3(0.4f, 0.14f, 0.4f), new Vector3(0f, 0f, 90f), new Vector3(0f, -0.95f, 2.6f)),
        Part(Mesh.UnitBox, new Vector3(0.07f, 0.7f, 0.07f), Vector3.Zero, new Vector3(0f, -0.6f, 2.6f)),
    ]);

    public const float NacelleHeight = 0.45f;
    public const float NacelleFront = 2.55f;

    /// <summary>An engine's nacelle under the wing, its cowling rounded at the front, its middle at the origin.</summary>
    public static Mesh Nacelle { get; } = Meshes.Merge(
    [
        Part(Mesh.UnitCapsule, new Vector3(0.7f, 1.3f, 0.7f), new Vector3(90f, 0f, 0f), new Vector3(0f, 0f, 1.1f)),
        Part(Mesh.UnitBox, new Vector3(0.12f, 0.4f, 1f), Vector3.Zero, new Vector3(0f, 0.3f, 1f)),
    ]);

    /// <summary>A two-bladed propeller and its spinner, turning about Z at the nose.</summary>
    public static Mesh Propeller { get; } = Meshes.Merge(
    [
        Part(Mesh.UnitBox, new Vector3(0.16f, 1.9f, 0.04f), new Vector3(0f, 0f, 0f), Vector3.Zero),
        Part(Meshes.Cone(0.5f, 1f, 12), new Vector3(0.35f, 0.4f, 0.35f), new Vector3(90f, 0f, 0f), new Vector3(0f, 0f, 0.15f)),
    ]);

    private static IEnumerable<Vector3> Corners()
    {
        const float arm = 0.7f;
        yield return new Vector3(-arm, 0f, -arm);
        yield return new Vector3(arm, 0f, -arm);
        yield return new Vector3(-arm, 0f, arm);
        yield return new Vector3(arm, 0f, arm);
    }

    /// <summary>A mesh scaled to <paramref name="size"/>, turned by <paramref name="euler"/> degrees and placed at <paramref name="at"/>.</summary>
    private static (Mesh, Matrix4x4) Part(Mesh mesh, Vector3 size, Vector3 euler, Vector3 at) =>
        (mesh, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(euler)) * Matrix4x4.CreateTranslation(at));
}
