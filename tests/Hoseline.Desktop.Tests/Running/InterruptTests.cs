/*
 * Starts the game as a separate process, sends it SIGTERM through libc's kill and checks that it
 * still ends in order, with exit code 0, an empty error stream and both log and report written.
 */
using Hoseline.Tests.Support;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Hoseline.Desktop.Tests.Support;

namespace Hoseline.Desktop.Tests.Running;

public class InterruptTests
{
    private const int SigTerm = 15;

    [Fact]
    public async Task ATerminationRequest_EndsTheRunAfterTheFrame_WithTheLogAndReportWritten()
    {
        using var folder = new TempFolder();
        using var game = HoselineProcess.Start(["--headless", "--frames", "2000000000", "--data-dir", folder.Path, "--report", folder.File("report.json")]);
        // Reading starts before the wait, so a full pipe cannot block the game while the test
        // waits for it to exit.
        var error = game.StandardError.ReadToEndAsync();
        await WaitUntilLogged(folder.File("hoseline.log"), "Scene 'Startup' loaded.");

        Assert.Equal(0, Kill(game.Id, SigTerm));

        HoselineProcess.WaitForExit(game);
        Assert.Equal(0, game.ExitCode);
        Assert.Equal("", await error);
        Assert.Contains("SIGTERM received", File.ReadAllText(folder.File("hoseline.log")), StringComparison.Ordinal);
        var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json"))).RootElement;
        // A count below the limit of two billion proves that the signal, not the frame limit,
        // ended the run.
        Assert.InRange(report.GetProperty("frames").GetInt32(), 1, 1_999_999_999);
    }

    private static async Task WaitUntilLogged(string logPath, string line)
    {
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(logPath) && ReadShared(logPath).Contains(line, StringComparison.Ordinal)))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), $"'{line}' was not logged within 30 s.");
            await Task.Delay(20);
        }
    }

    private static string ReadShared(string path)
    {
        // The game may still have the log open for writing; sharing ReadWrite lets this read
        // succeed beside it.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
