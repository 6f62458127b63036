namespace Hoseline.Engine.Storage;

/// <summary>A saved file that was not read at all: not a regular file, or far too large.</summary>
internal sealed class UnreadableFileException(string reason) : Exception(reason)
{
    /// <summary>Whether <paramref name="e"/> says a saved file could not be used, read or parsed.</summary>
    public static bool IsUnusable(Exception e) => e is UnreadableFileException or InvalidDataException;
}
