using System.Numerics;
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class OcclusionBufferTests
{
    /// <summary>A camera at the origin looking along +Z, 60° up and down, 16:9, seeing 0.3 to 500 m.</summary>
    private static readonly Matrix4x4 ViewProjection = ViewMath.View(Vector3.Zero, Quaternion.Identity) * ViewMath.Perspective(60f, 16f / 9f, 0.3f, 500f);

    private static readonly Bounds UnitBox = new(Vector3.Zero, new Vector3(0.5f));

    [Theory]
    [InlineData(0f, 0f, 40f, 2f, true)] // straight behind the wall
    [InlineData(18f, 0f, 40f, 1f, true)] // behind it, well inside its edge
    [InlineData(21f, 0f, 40f, 1f, false)] // behind it, peeking past its edge
    [InlineData(0f, 0f, 10f, 1f, false)] // in front of it
    [InlineData(0f, 0f, 20f, 1f, false)] // standing in it, as its own building would
    [InlineData(0f, 12f, 40f, 2f, false)] // seen over its top
    [InlineData(0f, 0f, 0f, 1f, false)] // round the eye
    public void AWall_HidesOnlyWhatIsWhollyBehindIt(float x, float y, float z, float half, bool hidden)
    {
        var buffer = Begin();
        Add(buffer, new Vector3(0f, 0f, 20f), new Vector3(20f, 10f, 1f));

        Assert.Equal(hidden, buffer.Hides(new Bounds(new Vector3(x, y, z), new Vector3(half))));
    }

    [Fact]
    public void APostSeenThroughAGapNarrowerThanAPixel_IsNotHidden()
    {
        // Two deep buildings 0.1 m apart, straight ahead: at 20 m a pixel of the picture is about
        // 0.26 m wide, and the gap falls between two pixel centres, each inside a building.
        var buffer = Begin();
        Add(buffer, new Vector3(-5.95f, 0f, 25f), new Vector3(11.8f, 10f, 10f));
        Add(buffer, new Vector3(5.95f, 0f, 25f), new Vector3(11.8f, 10f, 10f));

        Assert.False(buffer.Hides(new Bounds(new Vector3(0f, 0f, 40f), new Vector3(0.05f, 3f, 0.05f))));
        Assert.True(buffer.Hides(new Bounds(new Vector3(-4f, 0f, 40f), new Vector3(0.5f, 3f, 0.5f))));
    }

    [Fact]
    public void ATurnedBuilding_HidesWhatIsBehindIt_AndNotWhatIsBeforeIt()
    {
        var buffer = Begin();
        var turned = Matrix4x4.CreateScale(16f, 12f, 16f) * Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0f, 0f, 30f);
        buffer.AddBox(UnitBox, turned);

        Assert.True(buffer.Hides(new Bounds(new Vector3(0f, 0f, 60f), new Vector3(2f))));
        Assert.False(buffer.Hides(new Bounds(new Vector3(0f, 0f, 17f), new Vector3(1f))));
    }

    [Fact]
    public void ABoxReachingBehindTheEye_IsLeftOut_AndWithoutBoxesNothingIsHidden()
    {
        var buffer = Begin();
        Assert.False(buffer.Hides(new Bounds(new Vector3(0f, 0f, 40f), Vector3.One)));

        // A long wall from behind the camera to 20 m ahead, just to its right.
        Add(buffer, new Vector3(3f, 0f, 7.5f), new Vector3(2f, 10f, 25f));

        Assert.Equal(0, buffer.Covered);
        Assert.False(buffer.Hides(new Bounds(new Vector3(8f, 0f, 40f), Vector3.One)));
    }

    [Fact]
    public void TheEyeInsideABox_SeesNoFaceOfIt_SoItHidesNothing()
    {
        var buffer = Begin();
        Add(buffer, new Vector3(0f, 0f, 0f), new Vector3(50f, 50f, 50f));

        Assert.Equal(0, buffer.Covered);
        Assert.False(buffer.Hides(new Bounds(new Vector3(0f, 0f, 40f), Vector3.One)));
    }

    [Theory]
    [InlineData(true, 4f, 1f, 3f, true)] // a wall
    [InlineData(false, 4f, 1f, 3f, false)] // promised nothing
    [InlineData(true, 0.3f, 0.3f, 6f, false)] // a post: too thin to hide much
    [InlineData(true, 8f, 0.3f, 2f, true)] // a thin slab still hides on its two long sides
    public void Occluder_TakesOnlySolidBoxesWideEnoughOnTwoSides(bool promised, float x, float y, float z, bool taken)
    {
        using var host = Hosts.Empty();
        var renderer = new GameObject("box").AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.UnitBox;
        renderer.isStatic = true;
        renderer.occluder = promised;
        renderer.transform.localScale = new Vector3(x, y, z);
        renderer.transform.position = new Vector3(5f, 1f, 5f);

        var occluder = Occluder.Of(renderer);

        Assert.Equal(taken, occluder is not null);
        if (occluder is not null)
        {
            Assert.Equal(renderer.bounds, occluder.World);
        }
    }

    private static OcclusionBuffer Begin()
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(ViewProjection, Vector3.Zero);
        return buffer;
    }

    private static void Add(OcclusionBuffer buffer, Vector3 centre, Vector3 size) =>
        buffer.AddBox(UnitBox, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre));
}
