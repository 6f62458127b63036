using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>
/// The root of a piece of UI. Its children are laid out in a reference space of 1280×720 units
/// scaled uniformly to fit the window: the scale is the smaller of the two window/reference
/// ratios, and the canvas spans the whole window in reference units, so on a window of another
/// shape one axis is longer than its reference (a 4:3 window gives 1280×960) and elements
/// anchored to a corner stay at that corner. Reference coordinates start at the top-left with
/// y growing downward. While enabled the canvas takes part in the host's UI events and drawing.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Canvases with a higher order are drawn, and hit, in front of those with a lower one.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Whether the keyboard stops at this canvas: Tab, Enter and Esc reach no canvas behind it, even when it has no buttons of its own (a loading screen).</summary>
    public bool blocksNavigation { get; set; }

    /// <summary>Whether this canvas holds the controls of play, which the gamepad works itself (the stick steers, South sprays): its focus moves, South and East pass this canvas by.</summary>
    public bool playsWithGamepad { get; set; }

    /// <summary>Whether this canvas reads the pad's buttons itself for now (a page waiting for a button to put an action on): while it is the pad's front canvas, South and East press nothing and pushes walk nothing.</summary>
    public bool takesPadButtons { get; set; }

    /// <summary>Whether left and right on the pad are this screen's own (browsing, say): while it is the pad's front canvas they do not move the focus.</summary>
    public bool keepsPadSideways { get; set; }

    /// <summary>Window pixels per reference unit.</summary>
    public float scaleFactor => ScaleFor(Host.Window);

    /// <summary>The whole window in reference units.</summary>
    public Rect rect => ReferenceRect(Host.Window);

    internal long CreationIndex => gameObject.CreationIndex;

    public Vector2 ReferenceToWindow(Vector2 referencePoint) => referencePoint * scaleFactor;

    public Vector2 WindowToReference(Vector2 windowPoint) => windowPoint / scaleFactor;

    /// <summary>The scale for a window; a window without area (minimised) keeps scale 1 so layout stays finite.</summary>
    internal static float ScaleFor(IWindow window) =>
        window.Width > 0 && window.Height > 0
            ? MathF.Min(window.Width / ReferenceWidth, window.Height / ReferenceHeight)
            : 1f;

    internal static Rect ReferenceRect(IWindow window)
    {
        if (window.Width <= 0 || window.Height <= 0)
        {
            return new Rect(0f, 0f, ReferenceWidth, ReferenceHeight);
        }

        var scale = ScaleFor(window);
        return new Rect(0f, 0f, window.Width / scale, window.Height / scale);
    }

    protected override void OnEnable() => EventSystem.For(Host).Register(this);

    protected override void OnDisable() => EventSystem.For(Host).Unregister(this);
}
