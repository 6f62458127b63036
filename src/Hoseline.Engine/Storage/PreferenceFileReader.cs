namespace Hoseline.Engine.Storage;

/// <summary>
/// Reads a saved file whole, only when it is a regular file (a link to one will do) of at most
/// <see cref="FilePreferenceMedium.MaxFileBytes"/>: a pipe is never opened, and a device or a
/// huge file is never read on and on.
/// </summary>
internal static class PreferenceFileReader
{
    /// <summary>The file's bytes, or null with the reason it was not read.</summary>
    public static byte[]? TryRead(string path, out string refusal)
    {
        refusal = "";
        if (UnixFiles.NotAFile(path) is { } kind)
        {
            refusal = $"not a regular file but {kind}";
            return null;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var length = stream.CanSeek ? stream.Length : 0;
        if (length > FilePreferenceMedium.MaxFileBytes)
        {
            refusal = $"larger than 1 MiB: {length} bytes";
            return null;
        }

        // One byte more than the file holds tells a device that never ends where the system cannot name it.
        var buffer = new byte[length + 1];
        var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (read == buffer.Length)
        {
            refusal = "not a regular file: it reads on past its size";
            return null;
        }

        return buffer[..read];
    }
}
