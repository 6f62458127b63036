using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// The cached UI picture being drawn into, if any. While it is open, shapes go into it with
/// premultiplied colour and their coverage in alpha, so the picture can later be laid over the
/// 3D views in one pass with the same result as drawing the UI straight over them. Whoever
/// paints into another texture meanwhile steps out with <see cref="Suspend"/> and back with
/// <see cref="Resume"/>.
/// </summary>
public static class UiLayerTarget
{
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int One = 1;
    private const int FuncAdd = 0x8006;

    private static RenderTexture2D? _open;

    /// <summary>Starts drawing into the picture, cleared to transparent.</summary>
    public static void Open(RenderTexture2D target)
    {
        _open = target;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        BeginLayerBlend();
    }

    /// <summary>Stops drawing into the picture; later drawing goes to the window again.</summary>
    public static void Close()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _open = null;
    }

    /// <summary>Sends what was drawn so far into the picture and leaves its blending for plain blending, before making or painting another texture.</summary>
    public static void Suspend()
    {
        if (_open is not null)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
        }
    }

    /// <summary>Goes back into the picture after another texture has been painted.</summary>
    public static void Resume()
    {
        if (_open is { } target)
        {
            Raylib.BeginTextureMode(target);
            BeginLayerBlend();
        }
    }

    private static void BeginLayerBlend()
    {
        // Colour blends as usual; alpha adds up coverage: a + (1 - a) · below.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
