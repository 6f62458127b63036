using Hoseline.Engine.Input;

namespace Hoseline.Engine.UI;

/// <summary>
/// Turns the D-pad and the left stick into focus moves. A push moves the focus once at once; held,
/// it moves again after <see cref="RepeatDelay"/> and then every <see cref="RepeatInterval"/>,
/// as a held key repeats, rather than every frame. The D-pad wins over the stick; the stick counts
/// once pushed past <see cref="StickThreshold"/>, along its stronger axis.
/// </summary>
internal sealed class PadRepeat
{
    public const float StickThreshold = 0.5f;
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;

    private PadDirection _held;
    private float _heldFor;
    private float _nextMoveAt;

    /// <summary>The move this frame, or <see cref="PadDirection.None"/>; <paramref name="deltaTime"/> is real time, so a paused game repeats alike.</summary>
    public PadDirection Step(InputState input, float deltaTime)
    {
        var direction = Pushed(input);
        if (direction != _held || direction == PadDirection.None)
        {
            _held = direction;
            _heldFor = 0f;
            _nextMoveAt = RepeatDelay;
            return direction;
        }

        _heldFor += deltaTime;
        if (_heldFor < _nextMoveAt)
        {
            return PadDirection.None;
        }

        _nextMoveAt += RepeatInterval;
        return direction;
    }

    private static PadDirection Pushed(InputState input)
    {
        if (!input.GamepadConnected)
        {
            return PadDirection.None;
        }

        if (input.GetGamepadButton(GamepadButton.DPadUp))
        {
            return PadDirection.Up;
        }

        if (input.GetGamepadButton(GamepadButton.DPadDown))
        {
            return PadDirection.Down;
        }

        if (input.GetGamepadButton(GamepadButton.DPadLeft))
        {
            return PadDirection.Left;
        }

        if (input.GetGamepadButton(GamepadButton.DPadRight))
        {
            return PadDirection.Right;
        }

        // Stick Y grows as it is pulled toward the player: down the screen.
        var x = input.GetGamepadAxis(GamepadAxis.LeftX);
        var y = input.GetGamepadAxis(GamepadAxis.LeftY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) <= StickThreshold)
        {
            return PadDirection.None;
        }

        return MathF.Abs(y) >= MathF.Abs(x)
            ? (y > 0f ? PadDirection.Down : PadDirection.Up)
            : (x > 0f ? PadDirection.Right : PadDirection.Left);
    }
}
