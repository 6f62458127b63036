/*
 * Checks how FontLocator chooses a font file, with lambdas in place of its two dependencies: one
 * returns fontconfig's output or null, the other says whether a file exists. The theories
 * therefore need no installed fonts, while the last test asks the system's own locator and accepts
 * that it finds none.
 */
using Hoseline.Desktop.UiDrawing;

namespace Hoseline.Desktop.Tests.UiDrawing;

public class FontLocatorTests
{
    private const string Matched = "/fonts/Matched-Bold.ttf";

    /// <summary>
    /// The first row needs the newline trimmed from the path, the second names a file that does not
    /// exist, the .pcf.gz file exists but is passed over, and .OTF is accepted in capitals.
    /// </summary>
    [Theory]
    [InlineData(Matched + "\n", new[] { Matched, FontLocator.FallbackBold }, Matched)]
    [InlineData(Matched, new[] { FontLocator.FallbackBold }, FontLocator.FallbackBold)]
    [InlineData(null, new[] { Matched, FontLocator.FallbackBold }, FontLocator.FallbackBold)]
    [InlineData("", new[] { FontLocator.FallbackBold }, FontLocator.FallbackBold)]
    [InlineData("/fonts/Fixed.pcf.gz", new[] { "/fonts/Fixed.pcf.gz", FontLocator.FallbackBold }, FontLocator.FallbackBold)]
    [InlineData("/fonts/Sans.OTF", new[] { "/fonts/Sans.OTF" }, "/fonts/Sans.OTF")]
    [InlineData(null, new string[0], null)]
    public void TheFontComesFromFontconfig_ThenTheDejaVuFile_ThenNone(string? fcOutput, string[] files, string? expected)
    {
        var locator = new FontLocator(_ => fcOutput, files.Contains);

        Assert.Equal(expected, locator.Find(bold: true));
    }

    [Theory]
    [InlineData(true, "sans:bold", FontLocator.FallbackBold)]
    [InlineData(false, "sans", FontLocator.FallbackRegular)]
    public void FontconfigIsAskedForTheWeight_AndOnlyForTheFilePath(bool bold, string pattern, string fallback)
    {
        var asked = new List<IReadOnlyList<string>>();
        // Null output forces the fallback, and since every file seems to exist, the result depends
        // on the weight alone.
        var locator = new FontLocator(args => { asked.Add(args); return null; }, _ => true);

        Assert.Equal(fallback, locator.Find(bold));
        Assert.Equal(["-f", "%{file}", pattern], Assert.Single(asked));
    }

    [Fact]
    public void TheSystemLocator_FindsAReadableFontOnThisMachine_OrNone()
    {
        var found = FontLocator.ForSystem().Find(bold: false);

        Assert.True(found is null || File.Exists(found), $"{found} does not exist");
    }
}
