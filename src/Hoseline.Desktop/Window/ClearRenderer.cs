using Hoseline.Engine.Hosting;
using Raylib_cs;

namespace Hoseline.Desktop.Window;

/// <summary>
/// Draws a frame of the host: for now only the background, sky blue, until the engine's cameras
/// and meshes are there to draw. It begins and ends the Raylib frame itself, so the host's frame
/// ends with the picture presented.
/// </summary>
public sealed class ClearRenderer : IRenderer
{
    public static readonly Color SkyBlue = new(135, 190, 235, 255);

    public void Render(GameHost host)
    {
        Raylib.BeginDrawing();
        Draw();
        Raylib.EndDrawing();
    }

    /// <summary>Draws the last frame once more and saves it as a PNG before presenting it; false if the file could not be written.</summary>
    public bool RenderAndSave(string pngPath)
    {
        Raylib.BeginDrawing();
        Draw();

        // Read back before presenting: after the swap the back buffer's contents are undefined.
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, pngPath);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return saved;
    }

    private static void Draw() => Raylib.ClearBackground(SkyBlue);
}
