namespace Hoseline.Desktop.Launch;

/// <summary>
/// The result of reading the command line: options to run with, or an exit code to stop with
/// (0 after help or the version, 2 after a bad option, with its one-line message).
/// </summary>
public sealed record ParseOutcome(LaunchOptions? Options, int ExitCode, string? Error)
{
    public static ParseOutcome Run(LaunchOptions options) => new(options, 0, null);

    public static ParseOutcome Stop(int exitCode) => new(null, exitCode, null);

    public static ParseOutcome Bad(string error) => new(null, ExitCodes.BadOption, error);
}
