namespace Hoseline.Engine.Core;

/// <summary>The tags the engine itself knows; the game's own tags are plain texts.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";
}
