using System.Numerics;
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class FrustumTests
{
    /// <summary>A camera at the origin looking along +Z, 90° up and down, square, seeing 1 to 100 m.</summary>
    private static readonly Frustum View = new(ViewMath.View(Vector3.Zero, Quaternion.Identity) * ViewMath.Perspective(90f, 1f, 1f, 100f));

    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)] // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)] // behind
    [InlineData(30f, 0f, 10f, 1f, false)] // far off to the right
    [InlineData(-30f, 0f, 10f, 1f, false)] // far off to the left
    [InlineData(0f, 30f, 10f, 1f, false)] // above
    [InlineData(0f, 0f, 150f, 1f, false)] // beyond the far plane
    [InlineData(11f, 0f, 10f, 2f, true)] // across the right edge
    [InlineData(0f, 0f, 100.5f, 1f, true)] // across the far plane
    [InlineData(0f, 0f, 0f, 3f, true)] // round the camera
    [InlineData(0f, 0f, 0.2f, 0.1f, false)] // between the eye and the near plane
    public void Intersects_RejectsOnlyBoxesWhollyOutside(float x, float y, float z, float half, bool seen)
    {
        Assert.Equal(seen, View.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(half))));
    }

    [Fact]
    public void Intersects_FollowsTheCameraRound()
    {
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var view = new Frustum(ViewMath.View(new Vector3(0f, 0f, 5f), turned) * ViewMath.Perspective(60f, 1f, 0.3f, 50f));

        // Turned a quarter to the right, the camera looks along +X.
        Assert.True(view.Intersects(new Bounds(new Vector3(20f, 0f, 5f), Vector3.One)));
        Assert.False(view.Intersects(new Bounds(new Vector3(0f, 0f, 25f), Vector3.One)));
    }
}
