using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// The captions of an opening: a box low on the screen, above the letterbox bar, in which the
/// lines type themselves out at their times, in the size and on the background the settings chose. It belongs to the opening's object, so it goes
/// when the opening goes at the hand-over. A line must have finished typing (0.05 s a
/// character) before the next starts and before the opening ends.
/// </summary>
public static class CutsceneCaptions
{
    /// <summary>Above the opening's bars and skip button, below the pause and results panels.</summary>
    public const int SortingOrder = 6;

    public const float TypingSeconds = 0.05f;

    public static CaptionTrack Add(GameObject cutscene, params CaptionLine[] lines)
    {
        var canvasObject = new GameObject("Captions", cutscene.transform);
        canvasObject.AddComponent<Canvas>().sortingOrder = SortingOrder;

        var box = new GameObject("Caption Box", canvasObject.transform);
        box.AddComponent<RectTransform>().SetAnchoredRect(new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(900f, CaptionLook.NormalBoxHeight));
        var panel = box.AddComponent<Image>();
        panel.type = ImageType.Rounded;
        panel.cornerRadius = 14f;
        panel.color = CaptionLook.DimBox;
        panel.raycastTarget = false;

        var label = new GameObject("Caption", box.transform);
        label.AddComponent<RectTransform>().Stretch(16f, 0f, 16f, 0f);
        var text = label.AddComponent<Text>();
        text.fontSize = CaptionLook.NormalFontSize;
        text.alignment = TextAnchor.MiddleCentre;
        text.color = Color.White;
        text.raycastTarget = false;

        var typewriter = label.AddComponent<TypewriterEffect>();
        typewriter.uiText = text;
        typewriter.typingSpeed = TypingSeconds;

        var look = box.AddComponent<CaptionLook>();
        look.box = panel;
        look.caption = text;

        var track = canvasObject.AddComponent<CaptionTrack>();
        track.lines = [.. lines];
        track.typewriter = typewriter;
        track.box = box;
        return track;
    }
}
