using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// Keeps a button whole with its own image: while the image is switched off, the caption is not
/// drawn and the keyboard cannot select the button either. The skip button goes this way when
/// the cutscene is fast-forwarded, its object staying active.
/// </summary>
public sealed class ShownWithImage : Behaviour
{
    public Image image = null!;

    public Text caption = null!;

    public Button button = null!;

    protected override void LateUpdate()
    {
        caption.enabled = image.enabled;
        button.interactable = image.enabled;
    }
}
