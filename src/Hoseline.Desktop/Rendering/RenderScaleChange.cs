using System.Globalization;

namespace Hoseline.Desktop.Rendering;

/// <summary>A step of the automatic render scale, with the frame time that called for it.</summary>
/// <param name="FrameMs">The judged work time of the frames at the old scale.</param>
/// <param name="SavedLittle">A step back up from a step down that made the frames little faster.</param>
public sealed record RenderScaleChange(float From, float To, double FrameMs, double BudgetMs, bool SavedLittle = false)
{
    /// <summary>The line for the log.</summary>
    public string Describe() => SavedLittle
        ? string.Create(CultureInfo.InvariantCulture, $"The 3D view is drawn at {To:0.##} of the window's size again: at {From:0.##} frames still took {FrameMs:0.0} ms of a {BudgetMs:0.0} ms budget, little less.")
        : string.Create(CultureInfo.InvariantCulture, $"The 3D view is now drawn at {To:0.##} of the window's size (was {From:0.##}): frames took {FrameMs:0.0} ms of a {BudgetMs:0.0} ms budget.");
}
