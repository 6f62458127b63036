using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.State;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// Gives the caption box the saved size and background, and follows them when the settings
/// change them while the opening runs (from the pause panel): a larger text gets a taller box.
/// </summary>
public sealed class CaptionLook : Behaviour
{
    public const float NormalFontSize = 26f;

    /// <summary>The box's height at the normal size; it grows with the text.</summary>
    public const float NormalBoxHeight = 64f;

    public static readonly Color DimBox = Color.FromBytes(16, 20, 30, 210);

    public Image box = null!;

    public Text caption = null!;

    private (CaptionSize, CaptionBackground)? _shown;

    public static float FontSize(CaptionSize size) => size switch
    {
        CaptionSize.Large => 32f,
        CaptionSize.Largest => 40f,
        _ => NormalFontSize,
    };

    public static Color BoxColor(CaptionBackground background) => background switch
    {
        CaptionBackground.Solid => DimBox.WithAlpha(1f),
        CaptionBackground.None => DimBox.WithAlpha(0f),
        _ => DimBox,
    };

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var wanted = (SavedCaptions.Size(), SavedCaptions.Background());
        if (wanted == _shown)
        {
            return;
        }

        _shown = wanted;
        var (size, background) = wanted;
        caption.fontSize = FontSize(size);
        var rect = box.rectTransform;
        rect.sizeDelta = rect.sizeDelta with { Y = NormalBoxHeight * FontSize(size) / NormalFontSize };
        box.color = BoxColor(background);
    }
}
