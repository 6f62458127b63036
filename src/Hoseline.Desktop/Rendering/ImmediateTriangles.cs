using System.Numerics;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Triangles through raylib's immediate batch with its default shader (vertex colour times
/// texture, unlit): the sky, blob shadows and line ribbons. Counts what it sends as one draw.
/// </summary>
public sealed class ImmediateTriangles(RenderCounters counters)
{
    private long _triangles;

    /// <summary>Starts a run of triangles with the given texture (the white one for none); culling is off, as these are seen from either side.</summary>
    public void Begin(Texture2D texture)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();

        // Begin first: starting a run in another mode resets the run's texture to the default one.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        _triangles = 0;
    }

    public void Triangle(in Corner a, in Corner b, in Corner c)
    {
        // Flushes the batch first if three more vertices would not fit.
        Rlgl.CheckRenderBatchLimit(3);
        Put(a);
        Put(b);
        Put(c);
        _triangles++;
    }

    public void Quad(in Corner a, in Corner b, in Corner c, in Corner d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (_triangles > 0)
        {
            counters.AddDraw(_triangles);
        }
    }

    private static void Put(in Corner corner)
    {
        Rlgl.Color4ub(corner.Color.R, corner.Color.G, corner.Color.B, corner.Color.A);
        Rlgl.TexCoord2f(corner.Uv.X, corner.Uv.Y);
        Rlgl.Vertex3f(corner.Position.X, corner.Position.Y, corner.Position.Z);
    }
}
