/*
 * Checks that a material's version rises by one for each real change of its look, and what a new
 * material or sky material starts with. The Edits table feeds one theory, which applies an edit to
 * a prepared material and compares the version before and after.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Engine.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// Each row holds a name, an edit and the expected rise in version. The edits run on a new
    /// material whose _Rotation is already 45, so white, a scale of one and 45 are the repeated
    /// values that add nothing. Setting _Glow to 0 does count, although an unset float also reads
    /// 0, because the property comes into being.
    /// </summary>
    public static TheoryData<string, Action<Material>, int> Edits => new()
    {
        { "colour", m => m.color = Color.Red, 1 },
        { "same colour", m => m.color = Color.White, 0 },
        { "emission", m => m.emission = Color.Yellow * 2f, 1 },
        { "texture", m => m.texture = TextureKind.Brick, 1 },
        { "offset", m => m.mainTextureOffset = new Vector2(0.5f, 0f), 1 },
        { "offset by name", m => m.SetTextureOffset(Material.MainTexture, new Vector2(0f, 2f)), 1 },
        { "same scale", m => m.mainTextureScale = Vector2.One, 0 },
        { "scale", m => m.mainTextureScale = new Vector2(4f, 1f), 1 },
        { "transparency", m => m.transparent = true, 1 },
        { "new float", m => m.SetFloat("_Glow", 0f), 1 },
        { "changed float", m => m.SetFloat("_Rotation", 90f), 1 },
        { "same float", m => m.SetFloat("_Rotation", 45f), 0 },
        { "two edits", m => { m.color = Color.Black; m.SetFloat("_Rotation", 1f); }, 2 },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Version_CountsChangesOfTheLook_NotRepeatedValues(string what, Action<Material> edit, int bumps)
    {
        var material = new Material(what);
        material.SetFloat("_Rotation", 45f);
        // Read after the preparation, whose SetFloat has itself raised the version.
        var before = material.version;

        edit(material);

        Assert.Equal(before + bumps, material.version);
    }

    [Fact]
    public void NewMaterial_IsPlainWhiteUntextured_WithTheTextureOnceAcross()
    {
        var material = new Material();

        Assert.Equal(Color.White, material.color);
        Assert.Equal(Color.Black, material.emission);
        Assert.Equal(TextureKind.None, material.texture);
        Assert.Equal(Vector2.Zero, material.mainTextureOffset);
        Assert.Equal(Vector2.One, material.mainTextureScale);
        Assert.False(material.transparent);
        Assert.Equal(0, material.version);
    }

    [Fact]
    public void FloatProperties_ReadZeroUntilSet()
    {
        var sky = new SkyMaterial();
        // An unset float reads 0, so only HasProperty can tell it from one set to 0. Names are
        // case-sensitive, and an empty name is refused.
        Assert.False(sky.HasProperty(SkyMaterial.Rotation));
        Assert.Equal(0f, sky.GetFloat(SkyMaterial.Rotation));

        sky.SetFloat(SkyMaterial.Rotation, 12.5f);

        Assert.True(sky.HasProperty(SkyMaterial.Rotation));
        Assert.Equal(12.5f, sky.GetFloat(SkyMaterial.Rotation));
        Assert.False(sky.HasProperty("_rotation"));
        Assert.Throws<ArgumentException>(() => sky.SetFloat("", 1f));
    }

    [Fact]
    public void TextureOffsetByName_KnowsOnlyTheMainTexture()
    {
        var road = new Material("road");

        var error = Assert.Throws<ArgumentException>(() => road.SetTextureOffset("_BumpMap", Vector2.One));

        Assert.Contains("_BumpMap", error.Message, StringComparison.Ordinal);
        // A refused call must leave the version as it was, so no change of look is signalled.
        Assert.Equal(0, road.version);
    }

    [Fact]
    public void SkyMaterial_IsASkyWhoseColoursAndStyleCountAsChanges()
    {
        var sky = new SkyMaterial("cloudySkybox");
        Assert.Equal(TextureKind.Sky, sky.texture);
        Assert.Equal(SkyStyle.Gradient, sky.skyStyle);
        var before = sky.version;

        sky.skyStyle = SkyStyle.Cloudy;
        sky.skyTop = Color.Gray;
        // Assigning the horizon its own value is the repeated edit; only the style and the top
        // colour make up the expected two.
        sky.skyHorizon = sky.skyHorizon;

        Assert.Equal(before + 2, sky.version);
    }
}
