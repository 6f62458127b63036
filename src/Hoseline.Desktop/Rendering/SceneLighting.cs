using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>The light and fog of one view: the sun, ambient, the point lights nearest the camera, and the fog's reach.</summary>
public sealed class SceneLighting
{
    public Vector3 SunDirection { get; private set; } = -Vector3.UnitY;

    /// <summary>Colour times intensity; black without a sun.</summary>
    public Vector3 SunColor { get; private set; }

    public Vector3 Ambient { get; private set; }

    public Vector3 FogColor { get; private set; }

    /// <summary>Where fog starts, and one over its depth (0 without fog, which leaves every pixel clear).</summary>
    public Vector2 FogRange { get; private set; }

    /// <summary>Beyond this nothing can be seen: the far plane, or the fog's end.</summary>
    public float SightDistance { get; private set; }

    public int PointCount { get; private set; }

    /// <summary>Position and one over the range, per point light in use.</summary>
    public Vector4[] PointPositions { get; } = new Vector4[LitShaderSource.MaxPointLights];

    public Vector3[] PointColors { get; } = new Vector3[LitShaderSource.MaxPointLights];

    /// <param name="view">Where given, point lights whose reach lies wholly outside it are left out: they could light nothing seen.</param>
    public void Gather(RenderWorld world, Camera camera, Frustum? view = null)
    {
        var settings = world.Settings;
        if (settings.sun is { } sun)
        {
            SunDirection = Vector3.Normalize(sun.transform.forward);
            SunColor = ToVector(sun.color) * sun.intensity;
        }
        else
        {
            SunDirection = -Vector3.UnitY;
            SunColor = Vector3.Zero;
        }

        Ambient = ToVector(settings.ambientLight);
        FogColor = ToVector(settings.fogColor);
        var fogDepth = settings.fogEnd - settings.fogStart;
        FogRange = settings.fog ? new Vector2(settings.fogStart, 1f / Math.Max(0.01f, fogDepth)) : Vector2.Zero;
        SightDistance = settings.fog ? Math.Min(camera.farClipPlane, settings.fogEnd) : camera.farClipPlane;
        GatherPoints(world, camera.transform.position, view);
    }

    public static Vector3 ToVector(Engine.Core.Color color) => new(color.r, color.g, color.b);

    /// <summary>The point lights that reach anything (in the view, where one is given), nearest to the camera first, at most eight.</summary>
    private void GatherPoints(RenderWorld world, Vector3 eye, Frustum? view)
    {
        Span<(float Distance, int Index)> nearest = stackalloc (float, int)[LitShaderSource.MaxPointLights];
        var count = 0;
        for (var i = 0; i < world.Lights.Count; i++)
        {
            var light = world.Lights[i];
            if (light.type != LightType.Point || light.range <= 0f || light.intensity <= 0f)
            {
                continue;
            }

            if (view is { } frustum && !frustum.Intersects(new Bounds(light.transform.position, Vector3.One * light.range)))
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(light.transform.position, eye);
            if (count < nearest.Length)
            {
                nearest[count++] = (distance, i);
            }
            else if (distance < nearest[count - 1].Distance)
            {
                nearest[count - 1] = (distance, i);
            }
            else
            {
                continue;
            }

            // Keep the list sorted by distance by sifting the newcomer down.
            for (var j = count - 1; j > 0 && nearest[j].Distance < nearest[j - 1].Distance; j--)
            {
                (nearest[j], nearest[j - 1]) = (nearest[j - 1], nearest[j]);
            }
        }

        PointCount = count;
        Array.Clear(PointColors);
        for (var i = 0; i < count; i++)
        {
            var light = world.Lights[nearest[i].Index];
            PointPositions[i] = new Vector4(light.transform.position, 1f / light.range);
            PointColors[i] = ToVector(light.color) * light.intensity;
        }
    }

    /// <summary>Whether any of the gathered point lights reaches into the box: past its range a light adds nothing.</summary>
    public bool Reaches(Bounds box)
    {
        for (var i = 0; i < PointCount; i++)
        {
            var light = PointPositions[i];
            var centre = new Vector3(light.X, light.Y, light.Z);
            if (Vector3.DistanceSquared(Vector3.Clamp(centre, box.min, box.max), centre) * light.W * light.W < 1f)
            {
                return true;
            }
        }

        return false;
    }
}
