/*
 * Turns each line with two or more points into a strip of camera-facing quads. For each one, Draw
 * has Gather fill two scratch lists with world positions and fractions of length, then DrawOne
 * reads them to place and colour a left and right corner per point, joining each pair to the one
 * before. The lists hold one line at a time, so Gather must run before DrawOne and two Draw calls
 * on one instance must not overlap.
 */
using System.Numerics;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Line renderers as ribbons that turn to face the camera, their width and colour blended from
/// start to end along their length. A line whose material glows is drawn at full strength;
/// others are lit by the ambient and half the sun. Fog is applied per vertex.
/// </summary>
public sealed class LineRibbons(ImmediateTriangles triangles)
{
    private readonly List<Vector3> _points = [];
    private readonly List<float> _along = [];

    /// <summary>The half-width offset at a point: across the line and across the view, so the ribbon shows its face to the eye.</summary>
    public static Vector3 Side(Vector3 direction, Vector3 toEye, float width)
    {
        // The cross product is scaled to half the width: direction (2,0,0), toEye (0,0,5) and
        // width 0.4 give (0,-10,0), then (0,-0.2,0). Repeated points or a line aimed at the eye
        // leave almost no length, so the ribbon pinches shut there instead of dividing by zero.
        var side = Vector3.Cross(direction, toEye);
        var length = side.Length();
        return length < 1e-6f ? Vector3.Zero : side * (width * 0.5f / length);
    }

    public void Draw(ComponentList<LineRenderer> lines, Vector3 eye, SceneLighting lighting, TextureBank textures)
    {
        foreach (var line in lines)
        {
            if (line.positionCount < 2)
            {
                continue;
            }

            Gather(line);
            triangles.Begin(textures[line.material?.texture ?? TextureKind.None]);
            DrawOne(line, eye, lighting);
            triangles.End();
        }
    }

    private void Gather(LineRenderer line)
    {
        _points.Clear();
        _along.Clear();
        var total = 0f;
        for (var i = 0; i < line.positionCount; i++)
        {
            var p = line.GetPosition(i);
            var world = line.useWorldSpace ? p : line.transform.TransformPoint(p);
            if (i > 0)
            {
                total += Vector3.Distance(_points[i - 1], world);
            }

            _points.Add(world);
            _along.Add(total);
        }

        for (var i = 0; i < _along.Count; i++)
        {
            // Points 0, 1 and 4 units along become 0, 0.25 and 1. If all points coincide the
            // fraction goes by index, and Draw's two-point minimum keeps that divisor above zero.
            _along[i] = total > 0f ? _along[i] / total : i / (float)(_along.Count - 1);
        }
    }

    private void DrawOne(LineRenderer line, Vector3 eye, SceneLighting lighting)
    {
        var material = line.material;
        var tint = material?.color ?? Engine.Core.Color.White;
        var glow = material is null ? Vector3.Zero : SceneLighting.ToVector(material.emission);
        var lit = glow == Vector3.Zero ? lighting.Ambient + (lighting.SunColor * 0.5f) : Vector3.One;
        var scale = material?.mainTextureScale ?? Vector2.One;
        var offset = material?.mainTextureOffset ?? Vector2.Zero;
        Corner? leftPrevious = null, rightPrevious = null;
        for (var i = 0; i < _points.Count; i++)
        {
            var t = _along[i];
            // Inner points take the direction between both neighbours, so adjoining quads share
            // one edge at a bend; the ends use their only segment.
            var direction = _points[Math.Min(i + 1, _points.Count - 1)] - _points[Math.Max(i - 1, 0)];
            var side = Side(direction, eye - _points[i], line.startWidth + ((line.endWidth - line.startWidth) * t));
            var color = Shade(Engine.Core.Color.Lerp(line.startColor, line.endColor, t), tint, lit, glow, lighting, Vector3.Distance(eye, _points[i]));
            var left = new Corner(_points[i] - side, color, new Vector2((t * scale.X) + offset.X, offset.Y));
            var right = new Corner(_points[i] + side, color, new Vector2((t * scale.X) + offset.X, scale.Y + offset.Y));
            if (leftPrevious is { } lp && rightPrevious is { } rp)
            {
                triangles.Quad(lp, left, right, rp);
            }

            (leftPrevious, rightPrevious) = (left, right);
        }
    }

    private static Color Shade(Engine.Core.Color lineColor, Engine.Core.Color tint, Vector3 lit, Vector3 glow, SceneLighting lighting, float distance)
    {
        var rgb = (SceneLighting.ToVector(lineColor) * SceneLighting.ToVector(tint) * lit) + glow;
        // FogRange is the start distance and the inverse of the fade length: (20, 0.0125) at
        // distance 60 gives 0.5. Fog is mixed in after the glow, so glowing lines fade too, while
        // alpha stays unfogged.
        var fog = Math.Clamp((distance - lighting.FogRange.X) * lighting.FogRange.Y, 0f, 1f);
        rgb = Vector3.Lerp(rgb, lighting.FogColor, fog);
        return LitShader.ToBytes(new Engine.Core.Color(rgb.X, rgb.Y, rgb.Z, lineColor.a * tint.a));
    }
}
