using System.Numerics;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Triangles through raylib's immediate batch with the shader in use, by default raylib's own
/// (vertex colour times texture, unlit): the sky, blob shadows, line ribbons and particles.
/// Counts what it sends as one draw.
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
        // Quads, as most of what is sent is quads: four vertices each instead of six.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        _triangles = 0;
    }

    /// <summary>A triangle, sent as a quad whose last two corners are the same, which draws nothing more.</summary>
    public void Triangle(in Corner a, in Corner b, in Corner c)
    {
        Send(a, b, c, c);
        _triangles++;
    }

    /// <summary>A quad as the triangles a-b-c and a-c-d.</summary>
    public void Quad(in Corner a, in Corner b, in Corner c, in Corner d)
    {
        Send(a, b, c, d);
        _triangles += 2;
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

    private static void Send(in Corner a, in Corner b, in Corner c, in Corner d)
    {
        // Flushes the batch first if four more vertices would not fit.
        Rlgl.CheckRenderBatchLimit(4);
        Put(a);
        Put(b);
        Put(c);
        Put(d);
    }

    private static void Put(in Corner corner)
    {
        Rlgl.Color4ub(corner.Color.R, corner.Color.G, corner.Color.B, corner.Color.A);
        Rlgl.TexCoord2f(corner.Uv.X, corner.Uv.Y);
        Rlgl.Vertex3f(corner.Position.X, corner.Position.Y, corner.Position.Z);
    }
}
