using System.Diagnostics;

namespace Hoseline.Desktop.Tests.Support;

/// <summary>Runs the built <c>hoseline</c> (copied next to the tests by the project reference) as a child process.</summary>
public static class HoselineProcess
{
    public static string Assembly { get; } = Path.Combine(AppContext.BaseDirectory, "hoseline.dll");

    /// <param name="prefix">A program and its arguments to run the game under, such as a virtual display.</param>
    /// <param name="unset">Environment variables the child must not see.</param>
    public static ProcessResult Run(IEnumerable<string> args, IEnumerable<string>? prefix = null, IEnumerable<string>? unset = null)
    {
        using var process = Start(args, prefix, unset);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        WaitForExit(process);
        return new ProcessResult(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the game with its console streams redirected; the caller reads them or lets them go.</summary>
    public static Process Start(IEnumerable<string> args, IEnumerable<string>? prefix = null, IEnumerable<string>? unset = null)
    {
        var command = (prefix ?? []).Concat(["dotnet", Assembly]).Concat(args).ToList();
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in command.Skip(1))
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var name in unset ?? [])
        {
            start.Environment.Remove(name);
        }

        return Process.Start(start)!;
    }

    public static void WaitForExit(Process process)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not end within 60 s.");
        }
    }
}
