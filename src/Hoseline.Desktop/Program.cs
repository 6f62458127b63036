using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Running;
using Hoseline.Desktop.Scenes;
using Hoseline.Engine.Logging;

namespace Hoseline.Desktop;

/// <summary>The entry point of <c>hoseline</c>: reads the command line and runs the game in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program with its console streams given, so that tests can run it in-process.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var outcome = new LaunchCommand().Parse(args, output);
        if (outcome.Error is { } message)
        {
            error.WriteLine($"hoseline: {message}");
        }

        if (outcome.Options is not { } options)
        {
            return outcome.ExitCode;
        }

        if (options.Scene is { } scene)
        {
            if (DesktopScenes.Find(scene) is not { } known)
            {
                error.WriteLine($"hoseline: --scene '{LogText.Cut(scene)}' is not a scene of the game (known: {string.Join(", ", DesktopScenes.Names)}).");
                return ExitCodes.BadOption;
            }

            options = options with { Scene = known };
        }

        return new DesktopSession(options, DesktopScenes.Create(), error).Run();
    }
}
