using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Game.Scenes;
using Hoseline.Game.Scenes.City;

namespace Hoseline.Game.Tests.Scenes.City;

/// <summary>The city built once on a headless host and stepped one frame, shared by the tests of a class that only look at it.</summary>
public sealed class CityScene : IDisposable
{
    public CityScene()
    {
        Host = new HeadlessHost();
        Host.BuildScene(_ => Content = CityBuilder.Build());
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public CityContent Content { get; private set; } = null!;

    public PhysicsWorld Physics => Host.Physics;

    /// <summary>Every collider the city holds, but the ground under it all.</summary>
    public IEnumerable<Collider> Colliders =>
        Content.Root.GetComponentsInChildren<Collider>().Where(c => c.gameObject.name != "Ground");

    public static IEnumerable<float> Lines => Enumerable.Range(0, CityLayout.Blocks + 1).Select(CityLayout.StreetLine);

    /// <summary>The carriageways as boxes on the ground: every street from kerb to kerb, from one end of the city to the other.</summary>
    public static IEnumerable<(string Name, Vector2 Min, Vector2 Max)> Carriageways()
    {
        var half = CityLayout.RoadWidth * 0.5f;
        var reach = -CityLayout.Edge + half;
        foreach (var line in Lines)
        {
            yield return ($"street x={line}", new Vector2(line - half, -reach), new Vector2(line + half, reach));
            yield return ($"street z={line}", new Vector2(-reach, line - half), new Vector2(reach, line + half));
        }
    }

    /// <summary>Whether a collider's box reaches into a ground rectangle by more than a millimetre.</summary>
    public static bool Overlaps(Bounds bounds, Vector2 min, Vector2 max)
    {
        const float touch = 1e-3f;
        return bounds.min.X < max.X - touch && bounds.max.X > min.X + touch
            && bounds.min.Z < max.Y - touch && bounds.max.Z > min.Y + touch;
    }

    public static bool Inside(Vector3 point, Vector2 min, Vector2 max) =>
        point.X > min.X && point.X < max.X && point.Z > min.Y && point.Z < max.Y;

    public void Dispose() => Host.Dispose();
}
