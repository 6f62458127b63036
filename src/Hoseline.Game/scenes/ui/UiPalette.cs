/*
 * Fixed colours that UiKit and the panel builders give to images and text, so a change here
 * recolours each widget using that entry; a fourth byte is alpha.
 */
using Hoseline.Engine.Core;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>The mission screens' colours: dark rounded panels, bright buttons, white type.</summary>
internal static class UiPalette
{
    public static readonly Color Panel = Color.FromBytes(24, 28, 40, 235);
    /// <summary>
    /// Panel's red, green and blue without its alpha of 235, so a TitledBox's content stands on an
    /// opaque ground.
    /// </summary>
    public static readonly Color Solid = Color.FromBytes(24, 28, 40);
    public static readonly Color Inset = Color.FromBytes(44, 50, 66, 240);
    public static readonly Color Backdrop = Color.FromBytes(0, 0, 0, 150);

    /// <summary>The plain ground of a menu screen that hides everything behind it.</summary>
    public static readonly Color Page = Color.FromBytes(20, 24, 34);
    public static readonly Color Ink = Color.White;
    public static readonly Color SoftInk = Color.FromBytes(200, 206, 220);
    public static readonly Color Go = Color.FromBytes(46, 170, 84);
    public static readonly Color Action = Color.FromBytes(36, 126, 226);
    public static readonly Color Alarm = Color.FromBytes(214, 48, 40);
    public static readonly Color Gold = Color.FromBytes(240, 172, 28);
    /// <summary>
    /// A Choice's two looks share place and caption, so only this against Go tells the player which
    /// is chosen; keep them distinct.
    /// </summary>
    public static readonly Color Neutral = Color.FromBytes(92, 100, 120);
    public static readonly Color Control = Color.FromBytes(20, 26, 40, 150);
    public static readonly Color LookControl = Color.FromBytes(24, 70, 130, 150);
    public static readonly Color Black = Color.FromBytes(0, 0, 0);
}
