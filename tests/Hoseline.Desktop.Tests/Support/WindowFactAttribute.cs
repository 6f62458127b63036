namespace Hoseline.Desktop.Tests.Support;

/// <summary>A test that opens the real window; skipped, saying why, where there is neither xvfb-run nor a display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.Available)
        {
            Skip = "No window can be opened here: xvfb-run is not installed and DISPLAY is not set.";
        }
    }
}
