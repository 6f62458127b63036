namespace Hoseline.Engine.Rendering;

/// <summary>A look laid over everything a camera draws, as a full-screen pass.</summary>
public enum CameraFilter
{
    None,

    /// <summary>The worn-tape look of a cutscene played fast: washed-out sepia, scan lines, a rolling bar.</summary>
    Rewind,
}
