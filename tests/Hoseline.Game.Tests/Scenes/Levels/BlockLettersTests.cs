using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Tests.Scenes.Levels;

/// <summary>
/// The block letters of the markers' name signs read left to right from the sign's front (+Z),
/// where the viewer's left is the sign's +X, and refuse letters they have no glyph for.
/// </summary>
public class BlockLettersTests
{
    [Fact]
    public void AnL_HasItsUprightOnTheViewersLeft()
    {
        // Of an L only the upright reaches the top row.
        var mesh = BlockLetters.Build("L", block: 1f, depth: 0.5f);
        var topRow = mesh.vertices.ToArray().Where(v => v.Y > (BlockLetters.Rows * 0.5f) - 0.01f).ToList();

        Assert.NotEmpty(topRow);
        Assert.All(topRow, v => Assert.True(v.X > 0f, $"the upright is on the viewer's right, at x = {v.X}"));
    }

    [Theory]
    [InlineData("L ", 1)]
    [InlineData(" L", -1)]
    public void TheFirstLetter_StandsOnTheViewersLeft(string text, int side)
    {
        var mesh = BlockLetters.Build(text, block: 1f, depth: 0.5f);

        Assert.All(mesh.vertices.ToArray(), v => Assert.True(v.X * side > 0f, $"a block of \"{text}\" at x = {v.X}"));
    }

    [Theory]
    [InlineData("BUS DEPOT")]
    [InlineData("SHOPPING CENTRE")]
    [InlineData("Airfield")]
    public void EverySitesName_HasItsLetters(string text)
    {
        var mesh = BlockLetters.Build(text, block: 0.2f, depth: 0.1f);

        Assert.Equal(BlockLetters.Width(text) * 0.2f, mesh.bounds.extents.X * 2f, 3);
        Assert.Equal(BlockLetters.Rows * 0.2f, mesh.bounds.extents.Y * 2f, 3);
    }

    [Fact]
    public void ALetterWithoutAGlyph_IsRefused()
    {
        Assert.Throws<ArgumentException>(() => BlockLetters.Build("CAFÉ 7", 1f, 1f));
    }
}
