/*
 * Checks that UrlOpener accepts absolute http and https addresses and refuses the rest, both in
 * its parser and when asked to open one. Open is given a list's Add as its process starter, so the
 * tests inspect the start request and no browser runs. Refused addresses are followed into the
 * log, where each must stay one short warning line whatever the address contains.
 */
using System.Diagnostics;
using Hoseline.Desktop.Window;
using Hoseline.Engine.Logging;

namespace Hoseline.Desktop.Tests.Window;

public class UrlOpenerTests
{
    /// <summary>
    /// The scheme is matched whatever its case, and an address without one, such as example.org, is
    /// refused, not completed.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/play?level=3", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("example.org", false)]
    [InlineData("/tmp/page.html", false)]
    [InlineData("--help", false)]
    [InlineData("'; rm -rf ~; '", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteWebAddresses_AreOpened(string url, bool opened)
    {
        Assert.Equal(opened, UrlOpener.TryParseWebAddress(url, out _));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(document.cookie)")]
    [InlineData("FILE:///home")]
    public void ANonWebAddress_StartsNothing(string url)
    {
        var started = new List<ProcessStartInfo>();

        UrlOpener.Open(url, new Logger(), started.Add);

        Assert.Empty(started);
    }

    [Fact]
    public void AWebAddress_GoesToTheOpener_AsItsOneArgument_WithoutAShell()
    {
        var started = new List<ProcessStartInfo>();

        // The spaces come out as %20 while the semicolon stays as it is. With the shell off and
        // the address a single list entry, the semicolon cannot end a command.
        UrlOpener.Open("https://example.org/a b?x=1;rm -rf", new Logger(), started.Add);

        var info = Assert.Single(started);
        Assert.Equal(UrlOpener.Program, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(["https://example.org/a%20b?x=1;rm%20-rf"], info.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd\n2026-12-25 10:00:00.000 ERROR   forged")]
    [InlineData("javascript:\r\n[ERROR] forged")]
    public void ARefusedAddress_IsOneLogLine_CutAndEscaped(string url)
    {
        var log = new Logger();
        var entries = new List<LogEntry>();
        log.AddSink(entries.Add);

        // No starter is passed, as a refused address must not reach one. The 100,000 extra
        // characters make sure the line is cut: it may be 500 long at most.
        UrlOpener.Open(url + new string('x', 100_000), log);

        var line = Assert.Single(entries).ToString();
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\r', line);
        // The text after the line break has to survive, so escaping must keep it and not cut the
        // address at the break.
        Assert.Contains("forged", line, StringComparison.Ordinal);
        Assert.InRange(line.Length, 1, 500);
    }

    /// <summary>
    /// The level matters as well as the text: a refusal is a warning, and the address can be read
    /// in it.
    /// </summary>
    [Fact]
    public void ARefusedAddress_IsLoggedAsAWarning()
    {
        var log = new Logger();
        var entries = new List<LogEntry>();
        log.AddSink(entries.Add);

        UrlOpener.Open("file:///etc/passwd", log);

        var entry = Assert.Single(entries);
        Assert.Equal(LogLevel.Warning, entry.Level);
        Assert.Contains("file:///etc/passwd", entry.Message, StringComparison.Ordinal);
    }
}
