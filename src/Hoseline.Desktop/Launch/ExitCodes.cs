namespace Hoseline.Desktop.Launch;

public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>No display, or an unexpected error stopped the game.</summary>
    public const int Failed = 1;

    public const int BadOption = 2;
}
