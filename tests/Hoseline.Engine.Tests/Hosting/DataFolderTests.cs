/*
 * Checks the order in which the data folder is chosen: a given path is used as it is, an absolute
 * XDG_DATA_HOME gets "hoseline" appended, and blank or relative values fall through to the home
 * folder.
 */
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Tests.Hosting;

public class DataFolderTests
{
    [Theory]
    [InlineData("/tmp/given", "/xdg", "/tmp/given")]
    [InlineData(null, "/xdg", "/xdg/hoseline")]
    [InlineData(null, "relative/xdg", "/home/player/.local/share/hoseline")]
    [InlineData(null, null, "/home/player/.local/share/hoseline")]
    [InlineData("  ", "", "/home/player/.local/share/hoseline")]
    public void Resolve_PrefersTheOptionThenXdgThenHome(string? given, string? xdg, string expected)
    {
        var folder = DataFolder.Resolve(given, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/player");
        Assert.Equal(expected, folder);
    }
}
