using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Hoseline.Engine.Storage;

/// <summary>
/// What the preference files need of the system beyond .NET: the kind of node a path names,
/// known before it is opened (opening a named pipe waits for a writer that may never come), and
/// a sync of a folder, so that a rename in it outlives a power cut. On Linux only; elsewhere
/// every path counts as a file and folders are not synced.
/// </summary>
internal static class UnixFiles
{
    private const int CurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int OpenReadOnly = 0;
    private const int OpenCloseOnExec = 0x80000;

    /// <summary>
    /// What <paramref name="path"/> names, a link followed, when it is not a regular file ("a
    /// named pipe", "a character device"…); null for a regular file, a missing path, or where the
    /// system cannot tell.
    /// </summary>
    public static string? NotAFile(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var status = new byte[StatxSize];
        try
        {
            if (Statx(CurrentFolder, path, 0, WantType, status) != 0)
            {
                return null;
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without statx: the size bound still keeps a device from being read on and on.
            return null;
        }

        return (BinaryPrimitives.ReadUInt16LittleEndian(status.AsSpan(ModeOffset)) & TypeMask) switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            var other => $"a node of type {other:X4}",
        };
    }

    /// <summary>Writes the folder's entries to the disk; a file system that cannot is let be.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        int descriptor;
        try
        {
            descriptor = Open(folder, OpenReadOnly | OpenCloseOnExec);
        }
        catch (DllNotFoundException)
        {
            return;
        }

        if (descriptor < 0)
        {
            return;
        }

        _ = Fsync(descriptor);
        _ = Close(descriptor);
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
