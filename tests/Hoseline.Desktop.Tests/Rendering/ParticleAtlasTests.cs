/*
 * Paints the particle sheet once into a static array and reads single texels back from it. The
 * tests ask the atlas for a cell rectangle, by flame frame or by sprite, seed and age, and At
 * turns a point inside that rectangle into an index into the array. They only read the shared
 * array, so the order they run in does not matter.
 */
using System.Numerics;
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Particles;

namespace Hoseline.Desktop.Tests.Rendering;

/// <summary>The particle pictures: a flame hot at its root and red at its tips, cells that stay inside their own square, and flames that flicker through their frames.</summary>
public class ParticleAtlasTests
{
    private static readonly Raylib_cs.Color[] Pixels = ParticleAtlas.Paint();

    /// <summary>
    /// The cell's X, Y, Z and W are its left, top, right and bottom edges as shares of the sheet.
    /// The casts cut down to a whole texel, so a fraction of 1 would land on the first texel past
    /// the cell; callers stay below it.
    /// </summary>
    private static Raylib_cs.Color At(Vector4 cell, float across, float down)
    {
        var x = (int)((cell.X + ((cell.Z - cell.X) * across)) * ParticleAtlas.Size);
        var y = (int)((cell.Y + ((cell.W - cell.Y) * down)) * ParticleAtlas.Size);
        return Pixels[(y * ParticleAtlas.Size) + x];
    }

    [Fact]
    public void AFlame_IsWhiteYellowLowInItsCore_ReddestAtItsEdge_AndClearAtTheTopCorners()
    {
        for (var frame = 0; frame < ParticleAtlas.FlameFrames; frame++)
        {
            var cell = ParticleAtlas.FlameFrame(frame);
            var core = At(cell, 0.5f, 0.85f);
            Assert.True(core.A > 200, $"frame {frame}: the root is not solid");

            // Premultiplied: the blue share of a texel against its alpha tells how white it is.
            Assert.True(core.B > core.A * 0.3f, $"frame {frame}: the root is not white-hot");
            Assert.Equal(0, At(cell, 0.02f, 0.02f).A);
            Assert.Equal(0, At(cell, 0.98f, 0.02f).A);
        }

        var hot = ParticleAtlas.HeatColour(1f);
        var cold = ParticleAtlas.HeatColour(0f);
        Assert.True(hot.Z > 0.7f && cold.X > 0.5f && cold.Y < 0.2f);
    }

    [Fact]
    public void TexelsArePremultiplied_AndEveryCellIsClearAtItsRim()
    {
        Assert.All(Pixels, p => Assert.True(p.R <= p.A && p.G <= p.A && p.B <= p.A));
        foreach (var sprite in Enum.GetValues<ParticleSprite>())
        {
            var cell = ParticleAtlas.CellOf(sprite, seed: 0.3f, age: 0.5f);
            Assert.True(At(cell, 0.5f, 0f).A == 0, $"{sprite} reaches the top of its cell");
            Assert.True(At(cell, 0f, 0.5f).A == 0, $"{sprite} reaches the side of its cell");
            // A flame's body sits low in its cell, so it is sampled at 0.85 of the way down rather
            // than in the middle.
            Assert.True(At(cell, 0.5f, sprite == ParticleSprite.Flame ? 0.85f : 0.5f).A > 0, $"{sprite} is empty");
        }
    }

    [Fact]
    public void AFlame_StepsThroughItsFramesTwiceInItsLife_AndPuffsKeepTheirVariant()
    {
        var frames = Enumerable.Range(0, 16).Select(step => ParticleAtlas.CellOf(ParticleSprite.Flame, 0.1f, step / 16f)).ToList();
        Assert.Equal(ParticleAtlas.FlameFrames, frames.Distinct().Count());
        // Differing neighbours show that a sixteenth of a life is enough to move a flame on.
        Assert.NotEqual(frames[0], frames[1]);
        Assert.Equal(ParticleAtlas.CellOf(ParticleSprite.Puff, 0.6f, 0f), ParticleAtlas.CellOf(ParticleSprite.Puff, 0.6f, 0.9f));
        Assert.NotEqual(ParticleAtlas.CellOf(ParticleSprite.Puff, 0.1f, 0f), ParticleAtlas.CellOf(ParticleSprite.Puff, 0.6f, 0f));
    }
}
