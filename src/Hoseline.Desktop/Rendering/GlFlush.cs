namespace Hoseline.Desktop.Rendering;

/// <summary>
/// <c>glFlush</c>, bound from the system's GL library: it hands what has been submitted so far
/// to the driver, so a software rasteriser can start shading it on its own threads while the
/// rest of the frame is still being submitted. Raylib exposes no flush of its own. Where no GL
/// library or export is found, a flush does nothing and the frame is shaded at the swap as before.
/// </summary>
public static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Entry = (delegate* unmanaged<void>)GlExports.Find("glFlush");

    /// <summary>Whether a flush reaches the driver on this machine.</summary>
    public static bool Available => Entry is not null;

    public static void Now()
    {
        if (Entry is not null)
        {
            Entry();
        }
    }
}
