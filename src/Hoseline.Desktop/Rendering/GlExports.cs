using System.Runtime.InteropServices;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Entry points of the system's GL library that Raylib does not expose. Only functions every GL
/// library exports by name (OpenGL 1.x) can be had this way, without a context's GetProcAddress.
/// </summary>
public static class GlExports
{
    private static readonly nint Library = Load();

    /// <summary>The address of an exported GL function, or zero where there is no GL library or no such export.</summary>
    public static nint Find(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var export) ? export : 0;

    private static nint Load()
    {
        foreach (var name in LibraryNames())
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                return library;
            }
        }

        return 0;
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
