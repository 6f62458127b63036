using System.Numerics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Scenes.City;

namespace Hoseline.Game.Scenes.Traffic;

/// <summary>
/// Builds a road vehicle's body from its <see cref="VehicleShape"/>, one mesh per material, in the
/// body's own axes (origin on the ground under its middle, +Z forward): the paintwork (the lower
/// body with its bonnet and boot, the roof over the glasshouse), the glasshouse itself, the dark
/// parts (tyres, bumpers, grille, arches), and the front and rear lamps. A wreck is built from the
/// same lines, dented and sitting low on its rims.
/// </summary>
internal sealed class VehicleBody(Vector3 size, VehicleShape shape)
{
    public ShapeBuilder Paint { get; } = new();

    public ShapeBuilder Glass { get; } = new();

    public ShapeBuilder Dark { get; } = new();

    public ShapeBuilder HeadLamps { get; } = new();

    public ShapeBuilder TailLamps { get; } = new();

    /// <summary>Where the underside of the body rides above the road.</summary>
    public float Ride { get; init; } = 0.3f;

    /// <summary>The glasshouse's box in the body's axes: front, rear, bottom and top.</summary>
    public (float Front, float Rear, float Bottom, float Top) Cabin
    {
        get
        {
            var half = size.Z * 0.5f;
            return (half - shape.Bonnet, -half + shape.Boot, shape.Belt, size.Y - RoofThickness);
        }
    }

    /// <summary>A car's roof is a thin panel; a bus has a deep band of paint over its windows.</summary>
    private float RoofThickness => size.Y > 2.5f ? 0.4f : 0.07f;

    public VehicleBody Build(Mesh wheel)
    {
        var (w, h, l) = (size.X * 0.5f, size.Y, size.Z * 0.5f);
        var belt = shape.Belt;
        var nose = MathF.Min(0.18f, shape.Bonnet * 0.2f);
        var tail = MathF.Min(0.15f, shape.Boot * 0.2f);

        // The lower body in side view: rounded at the nose and the tail, up to the belt line.
        Vector2[] lower =
        [
            new(-l, Ride + 0.1f), new(-l + 0.1f, Ride), new(l - 0.1f, Ride), new(l, Ride + 0.1f),
            new(l, belt - 0.2f - (nose * 0.5f)), new(l - nose, belt - 0.04f), new(l - shape.Bonnet, belt),
            new(-l + shape.Boot, belt), new(-l + tail, belt - 0.04f), new(-l, belt - 0.15f - (tail * 0.5f)),
        ];
        Paint.Extrusion(lower, Ride, belt, w, w, Vector3.Zero);

        // The glasshouse, leaning in to a narrower roof, with the roof panel laid on it.
        var cabin = Cabin;
        var top = w - (size.X * (size.Y > 2.5f ? 0.01f : 0.07f));
        Vector2[] glasshouse =
        [
            new(cabin.Rear, cabin.Bottom), new(cabin.Front, cabin.Bottom),
            new(cabin.Front - shape.Windscreen, cabin.Top), new(cabin.Rear + shape.RearWindow, cabin.Top),
        ];
        Glass.Extrusion(glasshouse, cabin.Bottom, cabin.Top, w - 0.04f, top, Vector3.Zero);
        var roofLength = cabin.Front - shape.Windscreen - cabin.Rear - shape.RearWindow;
        Paint.Box(new Vector3(0f, cabin.Top, (cabin.Front - shape.Windscreen + cabin.Rear + shape.RearWindow) * 0.5f), new Vector3((top * 2f) + 0.04f, RoofThickness, roofLength + 0.06f));

        // The pillars at the windscreen's and the rear window's edges, on the glass of both sides.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Vector3 OnSide(float y, float z) => new(side * ((w - 0.04f + ((top - (w - 0.04f)) * ((y - cabin.Bottom) / (cabin.Top - cabin.Bottom)))) + 0.012f), y, z);
            var normal = Vector3.Normalize(new Vector3(side, (w - 0.04f - top) / (cabin.Top - cabin.Bottom), 0f));
            var (front, rear) = (shape.Bonnet > 0f ? 0.12f : 0.2f, shape.Boot > 0f ? 0.16f : 0.3f);
            Pillar(OnSide(cabin.Bottom, cabin.Front), OnSide(cabin.Top, cabin.Front - shape.Windscreen), -front, normal);
            Pillar(OnSide(cabin.Bottom, cabin.Rear), OnSide(cabin.Top, cabin.Rear + shape.RearWindow), rear, normal);
        }

        // Pillars between the side windows: one between a car's doors, one every couple of metres along a bus.
        var span = cabin.Front - cabin.Rear;
        var windows = Math.Max(2, (int)MathF.Round(span / 1.9f));
        for (var k = 1; k < windows; k++)
        {
            var z = cabin.Rear + (span * k / windows) - (shape.Bonnet > 0f ? 0.1f : 0f);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = side * ((((w - 0.04f) + top) * 0.5f) + 0.01f);
                Paint.Quad(new Vector3(x, (cabin.Bottom + cabin.Top) * 0.5f, z), Vector3.UnitX * side, 0.14f, cabin.Top - cabin.Bottom);
            }
        }

        if (size.Y > 2.5f)
        {
            // The bus's lit destination board over the windscreen.
            HeadLamps.Quad(new Vector3(0f, h - 0.2f, l + 0.01f), Vector3.UnitZ, size.X * 0.6f, 0.26f);
        }

        Wheels(wheel, w);
        Trim(w, l);
        return this;
    }

    /// <summary>A strip of paint up the side from <paramref name="foot"/> to <paramref name="head"/>, <paramref name="width"/> long along the body (negative: backwards).</summary>
    private void Pillar(Vector3 foot, Vector3 head, float width, Vector3 normal)
    {
        var along = new Vector3(0f, 0f, width);
        Paint.Triangle(foot, foot + along, head + along, normal);
        Paint.Triangle(foot, head + along, head, normal);
    }

    /// <summary>Dents the body by pressing its paintwork and frame down towards one corner, as a fire leaves a wreck.</summary>
    public static Mesh Dented(Mesh mesh, float depth, Vector2 towards)
    {
        var vertices = mesh.vertices.ToArray();
        var top = mesh.bounds.max.Y;
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var lean = Math.Clamp((new Vector2(v.X, v.Z) - towards).Length() / 4f, 0f, 1f);
            var height = Math.Clamp(v.Y / top, 0f, 1f);
            vertices[i] = v with { Y = v.Y - (depth * (1f - lean) * height * height) };
        }

        return new Mesh(mesh.name, vertices, mesh.normals.ToArray(), mesh.uv.ToArray(), mesh.triangles.ToArray());
    }

    private void Wheels(Mesh wheel, float w)
    {
        var radius = shape.Wheel * 0.5f;
        var width = size.Z > 8f ? 0.32f : 0.22f;
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var z = end * shape.Wheelbase * 0.5f;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The wheel's axle runs across the vehicle.
                var place = Matrix4x4.CreateScale(shape.Wheel, width, shape.Wheel) * Matrix4x4.CreateRotationZ(MathF.PI * 0.5f)
                    * Matrix4x4.CreateTranslation(side * (w - (width * 0.5f) + 0.03f), radius, z);
                Dark.Add(wheel, place);

                // The arch round it, dark on the body's side.
                Dark.Quad(new Vector3(side * (w + 0.005f), Ride + (radius * 0.55f), z), Vector3.UnitX * side, shape.Wheel + 0.2f, (radius * 1.1f) + 0.1f);
            }
        }
    }

    /// <summary>Bumpers, the grille, and the lamps at both ends.</summary>
    private void Trim(float w, float l)
    {
        var bumper = Ride + 0.08f;
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Dark.Box(new Vector3(0f, Ride - 0.02f, end * (l + 0.02f)), new Vector3((w * 2f) + 0.04f, 0.2f, 0.12f));
        }

        var lampHeight = MathF.Max(bumper + 0.3f, shape.Belt - 0.28f);
        Dark.Quad(new Vector3(0f, lampHeight - 0.04f, l + 0.005f), Vector3.UnitZ, w * 0.8f, 0.18f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            HeadLamps.Quad(new Vector3(side * (w - 0.28f), lampHeight, l + 0.01f), Vector3.UnitZ, 0.34f, 0.14f);
            TailLamps.Quad(new Vector3(side * (w - 0.22f), lampHeight, -l - 0.01f), -Vector3.UnitZ, 0.26f, 0.18f);
        }
    }
}
