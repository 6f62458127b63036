using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// Holding the skip button down cuts the opening straight to the drive, as a second press
/// does: after <see cref="HoldSeconds"/> of real time held, the skip is pressed for the
/// fast-forward (when it has not been yet) and again for the cut.
/// </summary>
public sealed class SkipHold : Behaviour
{
    public const float HoldSeconds = 0.6f;

    public Button button = null!;

    public GameManager game = null!;

    private float _heldFor;

    protected override void Update()
    {
        if (button.state != SelectionState.Pressed)
        {
            _heldFor = 0f;
            return;
        }

        _heldFor += Time.unscaledDeltaTime;
        if (_heldFor < HoldSeconds)
        {
            return;
        }

        if (!game.skipForwardImage.activeSelf)
        {
            game.SkipButton();
        }

        game.SkipButton();
    }
}
