using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// A small depth picture of the view drawn on the CPU from solid boxes (building bodies, walls),
/// for skipping what stands wholly behind them: in a street the first row of buildings hides
/// most of the city, and a software renderer pays for every triangle it is sent, seen or not.
/// Each pixel keeps a bound that the nearest solid surface over the whole pixel is no farther
/// than, and only pixels a box covers entirely get one, so what it hides is hidden on the
/// screen too. Depth is kept as 1/w, which is linear across the screen: larger is nearer.
/// </summary>
public sealed class OcclusionBuffer
{
    /// <summary>The picture's size: a pixel is 8 of a 1280×720 window's on a side.</summary>
    public const int Width = 160;

    public const int Height = 90;

    /// <summary>Corners closer to the eye than this, in w, are too near to project safely: such a box is not used, and a box tested there counts as seen.</summary>
    private const float NearestW = 0.05f;

    // The corners of a box by bit (x = bit 0, y = bit 1, z = bit 2), and its faces as corner quads.
    private static readonly int[][] Faces =
    [
        [0, 4, 6, 2], // −x
        [1, 3, 7, 5], // +x
        [0, 1, 5, 4], // −y
        [2, 6, 7, 3], // +y
        [0, 2, 3, 1], // −z
        [4, 5, 7, 6], // +z
    ];

    private readonly float[] _nearest = new float[Width * Height];
    private readonly Vector3[] _screen = new Vector3[8];
    private readonly Vector3[] _world = new Vector3[8];
    private readonly Vector3[] _sorted = new Vector3[8];
    private readonly Vector3[] _outline = new Vector3[16];
    private readonly Vector4[] _planes = new Vector4[6];
    private Matrix4x4 _viewProjection;
    private Vector3 _eye;

    /// <summary>How many pixels some box covers: none means nothing can be hidden.</summary>
    public int Covered { get; private set; }

    /// <summary>Empties the picture for a new view.</summary>
    /// <param name="viewProjection">Row-vector world-to-clip matrix of a perspective view.</param>
    /// <param name="eye">Where the view is seen from.</param>
    public void Begin(Matrix4x4 viewProjection, Vector3 eye)
    {
        _viewProjection = viewProjection;
        _eye = eye;
        Array.Clear(_nearest);
        Covered = 0;
    }

    /// <summary>Draws a solid box: <paramref name="local"/> placed by <paramref name="localToWorld"/>. A box reaching too near the eye is left out.</summary>
    public void AddBox(Bounds local, Matrix4x4 localToWorld)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            _world[corner] = Vector3.Transform(Corner(local, corner), localToWorld);
            if (Project(_world[corner]) is not { } screen)
            {
                return;
            }

            _screen[corner] = screen;
        }

        // The depth of each face turned to the eye, as a plane over the picture. Where a ray
        // enters a convex box it has crossed every such plane, so the surface it meets is the
        // farthest of them: the least 1/w.
        var centre = (_world[0] + _world[7]) * 0.5f;
        var planes = 0;
        for (var face = 0; face < 6; face++)
        {
            if (!Facing(Faces[face], centre))
            {
                continue;
            }

            // A face seen edge-on has no plane to speak of on the picture: leave the box out.
            if (DepthPlane(Faces[face]) is not { } plane)
            {
                return;
            }

            _planes[planes++] = plane;
        }

        if (planes > 0 && Outline() is var corners and >= 3)
        {
            Fill(corners, _planes.AsSpan(0, planes));
        }
    }

    /// <summary>Whether every point of the box lies behind the boxes drawn so far.</summary>
    public bool Hides(Bounds box)
    {
        if (Covered == 0)
        {
            return false;
        }

        var (minX, minY, maxX, maxY, nearest) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue, 0f);
        for (var corner = 0; corner < 8; corner++)
        {
            if (Project(Corner(box, corner)) is not { } screen)
            {
                return false;
            }

            (minX, minY) = (MathF.Min(minX, screen.X), MathF.Min(minY, screen.Y));
            (maxX, maxY) = (MathF.Max(maxX, screen.X), MathF.Max(maxY, screen.Y));
            nearest = MathF.Max(nearest, screen.Z);
        }

        // Only what is on the picture can be judged; the view's edges are the frustum's business.
        var (left, top) = ((int)MathF.Floor(minX), (int)MathF.Floor(minY));
        var (right, bottom) = ((int)MathF.Ceiling(maxX), (int)MathF.Ceiling(maxY));
        if (left < 0 || top < 0 || right > Width || bottom > Height)
        {
            return false;
        }

        for (var y = top; y < bottom; y++)
        {
            var row = y * Width;
            for (var x = left; x < right; x++)
            {
                if (_nearest[row + x] <= nearest)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>A corner of a box, numbered by bit as <see cref="Faces"/> numbers them.</summary>
    private static Vector3 Corner(Bounds box, int corner) => new(
        (corner & 1) == 0 ? box.min.X : box.max.X,
        (corner & 2) == 0 ? box.min.Y : box.max.Y,
        (corner & 4) == 0 ? box.min.Z : box.max.Z);

    /// <summary>A world point on the picture: x and y in pixels, z = 1/w; null if it is too near the eye or behind it.</summary>
    private Vector3? Project(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), _viewProjection);
        if (clip.W < NearestW)
        {
            return null;
        }

        var q = 1f / clip.W;
        return new Vector3(((clip.X * q) + 1f) * 0.5f * Width, (1f - (clip.Y * q)) * 0.5f * Height, q);
    }

    /// <summary>Whether the eye lies outside the plane of a face, on the side away from the box's centre.</summary>
    private bool Facing(int[] quad, Vector3 centre)
    {
        var corner = _world[quad[0]];
        var normal = Vector3.Cross(_world[quad[1]] - corner, _world[quad[2]] - corner);
        var outward = Vector3.Dot(normal, centre - corner) < 0f ? normal : -normal;
        return Vector3.Dot(outward, _eye - corner) > 0f;
    }

    /// <summary>1/w over the picture through a face's corners, and how far it changes across half a pixel; null for a face seen edge-on.</summary>
    private Vector4? DepthPlane(int[] quad)
    {
        var (p0, p1, p2) = (_screen[quad[0]], _screen[quad[1]], _screen[quad[2]]);
        double e1x = p1.X - p0.X, e1y = p1.Y - p0.Y, e1z = p1.Z - p0.Z;
        double e2x = p2.X - p0.X, e2y = p2.Y - p0.Y, e2z = p2.Z - p0.Z;
        var det = (e1x * e2y) - (e2x * e1y);
        if (Math.Abs(det) < 1e-4)
        {
            return null;
        }

        var a = ((e1z * e2y) - (e2z * e1y)) / det;
        var b = ((e2z * e1x) - (e1z * e2x)) / det;
        var c = p0.Z - (a * p0.X) - (b * p0.Y);
        return new Vector4((float)a, (float)b, (float)c, (float)((Math.Abs(a) + Math.Abs(b)) * 0.5));
    }

    /// <summary>The box's outline on the picture: the convex hull of its corners, counter-clockwise by the shoelace sum, into <see cref="_outline"/>; returns its corner count.</summary>
    private int Outline()
    {
        Array.Copy(_screen, _sorted, 8);
        Array.Sort(_sorted, (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        var count = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            var start = count;
            for (var i = 0; i < 8; i++)
            {
                var point = _sorted[pass == 0 ? i : 7 - i];
                while (count >= start + 2 && Cross(_outline[count - 2], _outline[count - 1], point) <= 0f)
                {
                    count--;
                }

                _outline[count++] = point;
            }

            count--;
        }

        return count;
    }

    private static float Cross(Vector3 o, Vector3 a, Vector3 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));

    /// <summary>
    /// Gives each pixel wholly inside the outline the farthest the box's surface can be over
    /// it: the least, over the facing planes, of the plane's 1/w at the centre less its change
    /// across half a pixel.
    /// </summary>
    private void Fill(int corners, ReadOnlySpan<Vector4> planes)
    {
        Span<Vector3> edges = stackalloc Vector3[8];
        var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < corners; i++)
        {
            var (from, to) = (_outline[i], _outline[(i + 1) % corners]);

            // Positive inside a counter-clockwise outline; a pixel is wholly inside once its
            // centre clears the edge by half the pixel's reach across it.
            var (ex, ey) = (-(to.Y - from.Y), to.X - from.X);
            var margin = (MathF.Abs(ex) + MathF.Abs(ey)) * 0.5f;
            edges[i] = new Vector3(ex, ey, -((ex * from.X) + (ey * from.Y)) - margin);
            (minX, minY) = (MathF.Min(minX, from.X), MathF.Min(minY, from.Y));
            (maxX, maxY) = (MathF.Max(maxX, from.X), MathF.Max(maxY, from.Y));
        }

        var (left, top) = (Math.Max(0, (int)MathF.Floor(minX)), Math.Max(0, (int)MathF.Floor(minY)));
        var (right, bottom) = (Math.Min(Width, (int)MathF.Ceiling(maxX)), Math.Min(Height, (int)MathF.Ceiling(maxY)));
        for (var y = top; y < bottom; y++)
        {
            var centreY = y + 0.5f;
            for (var x = left; x < right; x++)
            {
                var centreX = x + 0.5f;
                var inside = true;
                for (var i = 0; i < corners && inside; i++)
                {
                    inside = (edges[i].X * centreX) + (edges[i].Y * centreY) + edges[i].Z >= 0f;
                }

                if (!inside)
                {
                    continue;
                }

                var farthest = float.MaxValue;
                foreach (var plane in planes)
                {
                    farthest = MathF.Min(farthest, (plane.X * centreX) + (plane.Y * centreY) + plane.Z - plane.W);
                }

                ref var kept = ref _nearest[(y * Width) + x];
                if (kept == 0f && farthest > 0f)
                {
                    Covered++;
                }

                kept = MathF.Max(kept, farthest);
            }
        }
    }
}
