namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Turns a depth texture into one a shadow sampler compares against, with the 2×2 filtered
/// comparison GL gives for linear filtering: Raylib sets no compare mode, so
/// <c>glTexParameteri</c> is bound from the GL library. Without it there are no shadows.
/// </summary>
public static unsafe class DepthCompare
{
    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C;
    private const int CompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    private static readonly delegate* unmanaged<int, int, int, void> TexParameter = (delegate* unmanaged<int, int, int, void>)GlExports.Find("glTexParameteri");

    public static bool Available => TexParameter is not null;

    /// <summary>Sets the compare mode of the texture bound to the active unit.</summary>
    public static void SetOnBoundTexture()
    {
        TexParameter(Texture2D, CompareMode, CompareRefToTexture);
        TexParameter(Texture2D, CompareFunc, LessOrEqual);
    }
}
