using System.Runtime.InteropServices;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// <c>glFlush</c>, bound from the system's GL library: it hands what has been submitted so far
/// to the driver, so a software rasteriser can start shading it on its own threads while the
/// rest of the frame is still being submitted. Raylib exposes no flush of its own. Where no GL
/// library or export is found, a flush does nothing and the frame is shaded at the swap as before.
/// </summary>
public static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Entry = Bind();

    /// <summary>Whether a flush reaches the driver on this machine.</summary>
    public static bool Available => Entry is not null;

    public static void Now()
    {
        if (Entry is not null)
        {
            Entry();
        }
    }

    private static delegate* unmanaged<void> Bind()
    {
        foreach (var name in LibraryNames())
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var export))
            {
                return (delegate* unmanaged<void>)export;
            }
        }

        return null;
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows())
        {
            return ["opengl32.dll"];
        }

        if (OperatingSystem.IsMacOS())
        {
            return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        }

        return ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
    }
}
