namespace Hoseline.Desktop.Rendering;

/// <summary>What the 3D views of one frame cost: draw calls issued and triangles sent. Reset at the start of each frame.</summary>
public sealed class RenderCounters
{
    public int DrawCalls { get; private set; }

    public long Triangles { get; private set; }

    public void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    public void AddDraw(long triangles)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(triangles);
        DrawCalls++;
        Triangles += triangles;
    }
}
