/*
 * Carries a run's exit code and console text, with errors as non-blank lines.
 */
namespace Hoseline.Desktop.Tests.Support;

public sealed record ProcessResult(int ExitCode, string Output, string Error)
{
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
