using Hoseline.Desktop.Scenes;
using Hoseline.Desktop.UiDrawing;
using Hoseline.Desktop.UiDrawing.Sprites;
using Raylib_cs;

namespace Hoseline.Desktop.Window;

/// <summary>Gives the window the game's icon, painted by the sprite code into a small texture and read back.</summary>
internal static class WindowIcon
{
    private const int Side = 64;

    public static void Set()
    {
        var target = Raylib.LoadRenderTexture(Side, Side);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        AppIcon.Draw(new IconPen(new Rectangle(0, 0, Side, Side), UiColor.ToRaylib(AppIconCard.Ground)));
        Raylib.EndTextureMode();

        // The read-back comes bottom row first; the icon wants the top row first.
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
    }
}
