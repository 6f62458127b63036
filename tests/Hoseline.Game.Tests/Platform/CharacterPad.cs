using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Tests.Platform;

/// <summary>One on-screen hold button on a canvas, pressed through the pointer as a player would.</summary>
internal sealed class CharacterPad
{
    private readonly CharacterRig _rig;

    private CharacterPad(CharacterRig rig, HoldButton button)
    {
        _rig = rig;
        Button = button;
    }

    public HoldButton Button { get; }

    public static CharacterPad Build(CharacterRig rig)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var rect = new GameObject("Pad", canvas.transform).AddComponent<RectTransform>();
        rect.SetAnchoredRect(Vector2.Zero, new Vector2(100f, 400f), new Vector2(120f, 120f));
        rect.gameObject.AddComponent<Image>();
        return new CharacterPad(rig, rect.gameObject.AddComponent<HoldButton>());
    }

    /// <summary>Presses the button and keeps it held; the pointer stays on it.</summary>
    public void Hold()
    {
        _rig.Host.PointerAt(Button.rectTransform);
        _rig.Host.Script.Hold(MouseButton.Left);
        _rig.Host.Step();
        Assert.True(Button.isHeld);
    }
}
