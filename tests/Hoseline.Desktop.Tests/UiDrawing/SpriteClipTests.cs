using Hoseline.Desktop.UiDrawing.Sprites;
using Raylib_cs;

namespace Hoseline.Desktop.Tests.UiDrawing;

public class SpriteClipTests
{
    private static readonly Rectangle Square = new(100f, 200f, 32f, 32f);

    public static TheoryData<Rectangle, Rectangle, Rectangle> Clips => new()
    {
        // clip; expected source (rows counted from the sprite's top); expected destination
        { Square, new Rectangle(0f, 0f, 32f, 32f), Square },
        { new Rectangle(0f, 0f, 1000f, 1000f), new Rectangle(0f, 0f, 32f, 32f), Square },

        // A horizontal fill from the left, and one from the right.
        { new Rectangle(100f, 200f, 12f, 32f), new Rectangle(0f, 0f, 12f, 32f), new Rectangle(100f, 200f, 12f, 32f) },
        { new Rectangle(120f, 190f, 40f, 60f), new Rectangle(20f, 0f, 12f, 32f), new Rectangle(120f, 200f, 12f, 32f) },

        // A vertical fill from the bottom keeps the bottom rows, which come last in the texture.
        { new Rectangle(100f, 222f, 32f, 10f), new Rectangle(0f, 22f, 32f, 10f), new Rectangle(100f, 222f, 32f, 10f) },

        // From the top it keeps the top rows, which come first.
        { new Rectangle(100f, 200f, 32f, 8f), new Rectangle(0f, 0f, 32f, 8f), new Rectangle(100f, 200f, 32f, 8f) },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void TheVisiblePart_MapsTheSameSpritePixelsToTheSameScreenPixels(Rectangle clip, Rectangle source, Rectangle destination)
    {
        var visible = SpriteClip.Visible(Square, clip);

        Assert.Equal((source, destination), visible);
    }

    [Theory]
    [InlineData(132f, 200f, 10f, 32f)]
    [InlineData(0f, 0f, 100f, 1000f)]
    [InlineData(100f, 232f, 32f, 5f)]
    [InlineData(100f, 210f, 0f, 10f)]
    public void AClipMissingTheSquare_OrEmpty_ShowsNothing(float x, float y, float width, float height)
    {
        Assert.Null(SpriteClip.Visible(Square, new Rectangle(x, y, width, height)));
    }
}
