using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>Draws a button's caption only while the button's own image is drawn: the skip button vanishes whole when its image is switched off.</summary>
public sealed class CaptionFollowsImage : Behaviour
{
    public Image image = null!;

    public Text caption = null!;

    protected override void LateUpdate() => caption.enabled = image.enabled;
}
