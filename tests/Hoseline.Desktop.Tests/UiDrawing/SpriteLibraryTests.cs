/*
 * Looks sprites up by name and checks both outcomes: a known name yields a drawer without a
 * warning, and an unknown one yields null with a warning. Each test gets its library from the
 * Library helper, which wires a logger sink to a plain list. Calls to Find fill that list as a
 * side effect, so the warnings have to be read after the lookups.
 */
using Hoseline.Desktop.UiDrawing.Sprites;
using Hoseline.Engine.Logging;

namespace Hoseline.Desktop.Tests.UiDrawing;

public class SpriteLibraryTests
{
    [Theory]
    [InlineData("siren")]
    [InlineData("siren_off")]
    [InlineData("hose")]
    [InlineData("water")]
    [InlineData("pause")]
    [InlineData("settings")]
    [InlineData("arrow_left")]
    [InlineData("arrow_right")]
    [InlineData("arrow_up")]
    [InlineData("arrow_down")]
    [InlineData("steering_wheel")]
    [InlineData("coin")]
    [InlineData("lock")]
    [InlineData("star")]
    [InlineData("play")]
    [InlineData("home")]
    [InlineData("restart")]
    [InlineData("close")]
    [InlineData("check")]
    [InlineData("truck")]
    [InlineData("fire")]
    public void EveryGameSprite_HasADrawer_AndNoWarning(string name)
    {
        var (library, warnings) = Library();

        Assert.NotNull(library.Find(name));
        Assert.Empty(warnings);
    }

    [Fact]
    public void EachSprite_HasADrawerOfItsOwn()
    {
        var (library, _) = Library();

        var drawers = SpriteLibrary.Names.Select(library.Find).ToList();

        // Two names sharing an equal drawer would make the distinct count smaller than the total.
        Assert.Equal(drawers.Count, drawers.Distinct().Count());
    }

    [Fact]
    public void AnUnknownName_IsWarnedAboutOncePerName()
    {
        var (library, warnings) = Library();

        Assert.Null(library.Find("hydrant"));
        Assert.Null(library.Find("hydrant"));
        // The lookup is case-sensitive: "siren" has a drawer, but "Siren" is unknown and counts as
        // a second name.
        Assert.Null(library.Find("Siren"));

        Assert.Equal(2, warnings.Count);
        Assert.Contains("'hydrant'", warnings[0], StringComparison.Ordinal);
        Assert.Contains("'Siren'", warnings[1], StringComparison.Ordinal);
    }

    private static (SpriteLibrary Library, List<string> Warnings) Library()
    {
        var log = new Logger();
        var warnings = new List<string>();
        log.AddSink(e =>
        {
            if (e.Level == LogLevel.Warning)
            {
                warnings.Add(e.Message);
            }
        });
        // The returned list stays connected to the sink, so warnings raised later by this library
        // still land in it.
        return (new SpriteLibrary(log), warnings);
    }
}
