namespace Hoseline.Engine.Input;

/// <summary>
/// Analogue gamepad inputs. Sticks run -1..1 with X positive to the right and Y positive when
/// pushed down (toward the player), as pads report them; triggers run 0 (released) to 1.
/// </summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
