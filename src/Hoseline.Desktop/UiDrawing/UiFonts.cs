using Hoseline.Engine.Logging;
using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// The UI's regular and bold fonts, loaded once with the window at a large base size with
/// mipmaps, so text stays smooth when drawn smaller or larger. They hold ASCII and the Latin-1
/// letters, so names such as "Zoë" draw. Without a usable font file Raylib's built-in one is used.
/// </summary>
public sealed class UiFonts : IDisposable
{
    public const int BaseSize = 64;

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    private UiFonts(Font regular, bool ownsRegular, Font bold, bool ownsBold)
    {
        Regular = regular;
        Bold = bold;
        _ownsRegular = ownsRegular;
        _ownsBold = ownsBold;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>Printable ASCII and the printable Latin-1 supplement.</summary>
    public static int[] Codepoints { get; } = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];

    /// <summary>Space between letters as a fraction of the size: TrueType advances include it already, the built-in font's do not.</summary>
    public static float Spacing(Font font, float size) => font.Texture.Id == Raylib.GetFontDefault().Texture.Id ? size / 10f : 0f;

    public static UiFonts Load(FontLocator locator, Logger log)
    {
        var regular = TryLoad(locator.Find(bold: false), log);
        var bold = TryLoad(locator.Find(bold: true), log);
        if (regular is null && bold is null)
        {
            log.Warning("No TrueType font was found; the UI uses the built-in font.");
        }

        var fallback = Raylib.GetFontDefault();
        return new UiFonts(regular ?? bold ?? fallback, regular is not null || bold is not null, bold ?? regular ?? fallback, bold is not null);
    }

    public void Dispose()
    {
        if (_ownsBold)
        {
            Raylib.UnloadFont(Bold);
        }

        if (_ownsRegular && Regular.Texture.Id != Bold.Texture.Id)
        {
            Raylib.UnloadFont(Regular);
        }
    }

    private static Font? TryLoad(string? path, Logger log)
    {
        if (path is null)
        {
            return null;
        }

        var font = Raylib.LoadFontEx(path, BaseSize, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            log.Warning($"The font {path} could not be loaded.");
            return null;
        }

        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
