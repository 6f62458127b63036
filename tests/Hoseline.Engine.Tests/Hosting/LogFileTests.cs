/*
 * Checks the log file on a real disk: the line format, appending across runs, and rotation by
 * size. Each test connects a Logger to a LogFile through AddSink, closes the file and then reads
 * the result back from a temporary folder.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Tests.Hosting;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// Created anew for each test and deleted by Dispose, so no log is left over to be appended to.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("hoseline-log-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Lines_CarryTimeAndLevel_AndAppendAcrossRuns()
    {
        var time = new DateTime(2026, 12, 23, 10, 30, 0, DateTimeKind.Utc);
        foreach (var message in new[] { "first run", "second run" })
        {
            // Disposed at the end of each pass, so the second message is written by a newly opened
            // file, as in a second run.
            using var file = new LogFile(_folder.FullName);
            var log = new Logger(() => time);
            log.AddSink(file.Write);
            log.Warning(message);
        }

        var lines = File.ReadAllLines(Path.Combine(_folder.FullName, LogFile.FileName));
        Assert.Equal(["2026-12-23 10:30:00.000 WARNING first run", "2026-12-23 10:30:00.000 WARNING second run"], lines);
    }

    [Fact]
    public void PastTheLimit_TheFileRotates_KeepingThePreviousOne()
    {
        using (var file = new LogFile(_folder.FullName, rotateBytes: 1000))
        {
            var log = new Logger();
            log.AddSink(file.Write);
            // Each message is 48 characters, so 50 of them exceed the 1000-byte limit even before
            // time and level are added.
            for (var i = 0; i < 50; i++)
            {
                log.Info($"line {i:D2} " + new string('x', 40));
            }
        }

        var current = Path.Combine(_folder.FullName, LogFile.FileName);
        var rotated = current + ".1";
        Assert.True(new FileInfo(current).Length < 1000);
        Assert.True(File.Exists(rotated));
        Assert.Contains("line 49", File.ReadAllText(current));
        // The level is present on each line of both files, so rotation has not split an entry
        // between them.
        Assert.All(File.ReadAllLines(rotated).Concat(File.ReadAllLines(current)), l => Assert.Contains(" INFO ", l));
    }
}
