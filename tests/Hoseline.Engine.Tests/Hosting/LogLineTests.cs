/*
 * Covers what happens to text on its way into the log, and who may read the file. Some tests write
 * through a Logger into a LogFile and read the disk, while others look at the entry in memory or
 * call LogText.Cut directly. The permission tests rely on Unix file modes, hence the Linux
 * attribute on the class.
 */
using System.Runtime.Versioning;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Tests.Hosting;

/// <summary>
/// Log lines fed by outside text: each entry stays one line of the file, whatever the text
/// holds, so no text can pass for an entry of its own; a quoted value is cut to a readable
/// length; the file is for its owner alone.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class LogLineTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("hoseline-log-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The first value is only a label for the test run. Each text has its break directly after
    /// "Kim", which the assertion on the escape relies on.
    /// </summary>
    public static TheoryData<string, string> Breaking => new()
    {
        { "line feed", "Kim\n2026-12-25 10:00:00.000 ERROR  forged" },
        { "carriage return", "Kim\r[ERROR] forged" },
        { "both", "Kim\r\n[ERROR] forged" },
        { "terminal escape", "Kim\u001b[2K\u001b[1A[ERROR] forged" },
        { "next line", "Kim\u0085[ERROR] forged" },
        { "line separator", "Kim\u2028[ERROR] forged" },
        { "paragraph separator", "Kim\u2029[ERROR] forged" },
        { "nul and tab", "Kim\0\t[ERROR] forged" },
    };

    [Theory]
    [MemberData(nameof(Breaking))]
    public void AnyTextInAMessage_StaysOneLineOfTheFile_WithItsBreaksShownAsEscapes(string _, string text)
    {
        using (var file = new LogFile(_folder.FullName))
        {
            var log = new Logger();
            log.AddSink(file.Write);
            log.Warning($"Name: \"{text}\"");
            log.Info("next");
        }

        var content = File.ReadAllText(Path.Combine(_folder.FullName, LogFile.FileName));
        // Splits on line feeds alone, so the count catches only that kind of break; the character
        // check below covers the others.
        var lines = content.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Contains("forged", lines[0], StringComparison.Ordinal);
        // The line and paragraph separators are named because char.IsControl returns false for
        // them.
        Assert.DoesNotContain(lines[0], c => char.IsControl(c) || c is '\u2028' or '\u2029');
        Assert.Contains("Kim\\", lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AMessageWithoutBreaks_IsWrittenAsItIs()
    {
        var log = new Logger();
        var lines = new List<LogEntry>();
        log.AddSink(lines.Add);
        // Holds backslashes, quotes, accented letters and an emoji, so escaping must leave these
        // alone; a backslash is not doubled.
        const string plain = "Prefs in C:\\Users\\kim: \"Grüße\" 🚒 'quoted'";

        log.Info(plain);

        Assert.Equal(plain, Assert.Single(lines).Message);
    }

    /// <summary>
    /// The limit is 200 characters: a value of exactly 200 is returned whole, and 201 is the first
    /// to be cut.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(200, 200)]
    [InlineData(201, 200)]
    [InlineData(1_000_000, 200)]
    public void AQuotedValue_IsCutPastItsLength_SayingHowLongItWas(int length, int kept)
    {
        var value = new string('7', length);

        var cut = LogText.Cut(value);

        Assert.StartsWith(new string('7', kept), cut, StringComparison.Ordinal);
        if (length > kept)
        {
            Assert.EndsWith($"… (cut, {length} characters in all)", cut, StringComparison.Ordinal);
            // Leaves 50 characters for the note, which takes 34 when the length has seven digits.
            Assert.True(cut.Length < kept + 50);
        }
        else
        {
            Assert.Equal(value, cut);
        }
    }

    [Fact]
    public void ACut_NeverSplitsACharacterOfTwoHalves_AndEscapesWhatItKeeps()
    {
        // The emoji takes two UTF-16 units, at indexes 199 and 200. A cut at 200 would keep half
        // of it, so the cut falls back to 199.
        var value = new string('a', 199) + "🚒" + "\n" + new string('b', 300);

        var cut = LogText.Cut(value);

        Assert.StartsWith(new string('a', 199) + "…", cut, StringComparison.Ordinal);
        // A value too short to be cut has its line feed escaped all the same.
        Assert.Equal("x\\ny", LogText.Cut("x\ny"));
    }

    [Fact]
    public void TheLogFile_IsForItsOwnerAlone_BeforeAndAfterItRotates()
    {
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var path = Path.Combine(_folder.FullName, LogFile.FileName);
        using var file = new LogFile(_folder.FullName, rotateBytes: 400);
        var log = new Logger();
        log.AddSink(file.Write);
        // Checked before the first message, so the mode must be right from the moment the file is
        // opened.
        Assert.Equal(ownerOnly, File.GetUnixFileMode(path));

        // Twenty messages of 60 characters pass the 400-byte limit, so the current file checked
        // below was created by a rotation.
        for (var i = 0; i < 20; i++)
        {
            log.Info(new string('x', 60));
        }

        Assert.True(File.Exists(path + ".1"));
        Assert.Equal(ownerOnly, File.GetUnixFileMode(path));
        Assert.Equal(ownerOnly, File.GetUnixFileMode(path + ".1"));
    }

    [Fact]
    public void ALogFileLeftReadableByAll_IsMadeTheOwnersAloneWhenOpened()
    {
        var path = Path.Combine(_folder.FullName, LogFile.FileName);
        File.WriteAllText(path, "an older run\n");
        // Set explicitly, so that the starting mode does not depend on the umask of the machine.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        using var file = new LogFile(_folder.FullName);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }
}
