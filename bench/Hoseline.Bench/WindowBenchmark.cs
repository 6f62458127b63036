using System.ComponentModel;
using System.Diagnostics;
using System.Text.Json;

namespace Hoseline.Bench;

/// <summary>
/// The cost of a frame of career level 1 in the real window at full resolution, drawn by the
/// software renderer: the built game, started as a player would start it with the built-in
/// player and a fixed step, under a virtual display when there is none, and its report read back.
/// </summary>
public static class WindowBenchmark
{
    private const int Frames = 1500;
    private const string Screen = "-screen 0 1280x720x24";

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("hoseline-bench-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "prefs.json"), """{"Level": 1}""");
            var reportPath = Path.Combine(folder.FullName, "report.json");
            var exitCode = RunGame(
            [
                "--data-dir", folder.FullName, "--scene", "gameplay1", "--autoplay", "--ads", "off", "--mute",
                "--fixed-dt", "0.016666666666666666", "--frames", $"{Frames}", "--render-scale", "1", "--report", reportPath,
            ]);
            if (exitCode != 0)
            {
                Console.Error.WriteLine($"window bench: the game exited with code {exitCode}");
                return 1;
            }

            using var report = JsonDocument.Parse(File.ReadAllText(reportPath));
            var root = report.RootElement;
            var frame = root.GetProperty("frame_ms");
            var missions = root.GetProperty("missions").EnumerateArray().Select(m => m.GetProperty("outcome").GetString() ?? "playing").ToList();
            Console.WriteLine($"frames: {root.GetProperty("frames")}, missions: [{string.Join(", ", missions)}], empty frame ms: {root.GetProperty("empty_frame_ms")}, draw calls p50: {root.GetProperty("draw_calls_p50")}");
            Console.WriteLine($"frame-ms p99: {frame.GetProperty("p99")}, max: {frame.GetProperty("max")}; wall p50: {root.GetProperty("frame_wall_ms").GetProperty("p50")}");
            Console.WriteLine($"window-frame-ms: {frame.GetProperty("p50")} p95 {frame.GetProperty("p95")}");
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Runs the game built beside the bench (the project reference copies it), under xvfb-run without a display; its output passes through.</summary>
    private static int RunGame(IReadOnlyList<string> args)
    {
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        List<string> command = hasDisplay ? [] : ["xvfb-run", "-a", "-s", Screen];
        command.AddRange(["dotnet", Path.Combine(AppContext.BaseDirectory, "hoseline.dll"), .. args]);
        var start = new ProcessStartInfo(command[0]) { UseShellExecute = false };
        foreach (var arg in command.Skip(1))
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using var game = Process.Start(start)!;
            game.WaitForExit();
            return game.ExitCode;
        }
        catch (Win32Exception e)
        {
            Console.Error.WriteLine($"window bench: cannot start {command[0]} ({e.Message}); without a display it needs xvfb-run");
            return 1;
        }
    }
}
