/*
 * Tells mouse buttons apart; values follow declaration order, so default is Left.
 */
namespace Hoseline.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
