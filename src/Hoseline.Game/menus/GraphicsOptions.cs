/*
 * The page keeps no copy of the settings: each button reads the current value, writes the
 * following one under its key and calls Show, which reads everything back into the labels. On/off
 * rows go through Flip, which stores an integer, and rows with several choices go through Step,
 * which stores one of the listed texts. Enabling the page also runs Show, so the labels start from
 * the saved values.
 */
using System.Globalization;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.State;

namespace Hoseline.Game.Menus;

/// <summary>
/// The graphics and captions page of the settings: each row's button steps its setting on to
/// the next choice and saves it at once; the window and the captions take it up on their next
/// frame. Each button shows the saved choice.
/// </summary>
public sealed class GraphicsOptions : SettingsPage
{
    public Text displayValue = null!;
    public Text windowSizeValue = null!;
    public Text renderScaleValue = null!;
    public Text shadowsValue = null!;
    public Text frameCapValue = null!;
    public Text vsyncValue = null!;
    public Text captionSizeValue = null!;
    public Text captionBackgroundValue = null!;

    /// <summary>
    /// Covers only the graphics keys; the caption keys would throw, which is why Show writes those
    /// labels itself. A null render scale reads "Auto", and 0.75 reads "75 %".
    /// </summary>
    public static string Describe(GraphicsSettings graphics, string what) => what switch
    {
        SaveKeys.Fullscreen => graphics.Fullscreen ? "Full screen" : "Window",
        SaveKeys.WindowSize => $"{graphics.Width} × {graphics.Height}",
        SaveKeys.RenderScale => graphics.RenderScale is { } scale ? $"{scale * 100f:0} %" : "Auto",
        SaveKeys.Shadows => graphics.Shadows ? "On" : "Off",
        SaveKeys.FrameCap => graphics.FrameCap > 0 ? $"{graphics.FrameCap} a second" : "No cap",
        SaveKeys.VSync => graphics.VSync ? "On (next start)" : "Off",
        _ => throw new ArgumentOutOfRangeException(nameof(what), what, "Not a graphics setting."),
    };

    public void DisplayBtn() => Flip(SaveKeys.Fullscreen, Graphics().Fullscreen);

    /// <summary>
    /// The text must match an entry of WindowSizes for Step to find it, so it uses a plain "x",
    /// unlike the "×" shown on the label.
    /// </summary>
    public void WindowSizeBtn() => Step(SaveKeys.WindowSize, SavedGraphics.WindowSizes, $"{Graphics().Width}x{Graphics().Height}");

    /// <summary>
    /// Invariant formatting keeps the decimal point, so the text does not vary with the system's
    /// language; a null scale is looked up as the AutoScale entry.
    /// </summary>
    public void RenderScaleBtn() =>
        Step(SaveKeys.RenderScale, SavedGraphics.RenderScales, Graphics().RenderScale?.ToString(CultureInfo.InvariantCulture) ?? SavedGraphics.AutoScale);

    public void ShadowsBtn() => Flip(SaveKeys.Shadows, Graphics().Shadows);

    public void FrameCapBtn() =>
        Step(SaveKeys.FrameCap, SavedGraphics.FrameCaps, Graphics().FrameCap > 0 ? Graphics().FrameCap.ToString(CultureInfo.InvariantCulture) : SavedGraphics.NoCap);

    public void VSyncBtn() => Flip(SaveKeys.VSync, Graphics().VSync);

    public void CaptionSizeBtn() => Step(SaveKeys.CaptionSize, SavedCaptions.SizeTexts, SavedCaptions.Size().ToString());

    public void CaptionBackgroundBtn() => Step(SaveKeys.CaptionBackground, SavedCaptions.BackgroundTexts, SavedCaptions.Background().ToString());

    protected override void OnEnable() => Show();

    private static GraphicsSettings Graphics() => SavedGraphics.Read(GameHost.Current.Store);

    /// <summary>
    /// Takes the present state, not the wanted one: on stores 0, off stores 1.
    /// </summary>
    private void Flip(string key, bool on)
    {
        buttonSound.Play();
        Prefs.SetInt(key, on ? 0 : 1);
        Show();
    }

    private void Step(string key, IReadOnlyList<string> choices, string current)
    {
        buttonSound.Play();
        var at = choices.ToList().IndexOf(current);
        // Wraps after the last choice: with four choices, position 3 gives (3 + 1) % 4 = 0. A
        // current text not in the list gives -1, hence also position 0, so the first choice is
        // taken. The list must not be empty, or the remainder throws.
        Prefs.SetString(key, choices[(at + 1) % choices.Count]);
        Show();
    }

    private void Show()
    {
        var graphics = Graphics();
        displayValue.text = Describe(graphics, SaveKeys.Fullscreen);
        windowSizeValue.text = Describe(graphics, SaveKeys.WindowSize);
        renderScaleValue.text = Describe(graphics, SaveKeys.RenderScale);
        shadowsValue.text = Describe(graphics, SaveKeys.Shadows);
        frameCapValue.text = Describe(graphics, SaveKeys.FrameCap);
        vsyncValue.text = Describe(graphics, SaveKeys.VSync);
        captionSizeValue.text = SavedCaptions.Size().ToString();
        captionBackgroundValue.text = SavedCaptions.Background().ToString();
    }
}
