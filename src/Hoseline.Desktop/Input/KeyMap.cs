/*
 * Translates the engine's key names into Raylib's through one read-only table, so that code
 * working with engine keys need not know Raylib's naming. The table is filled once, when the type
 * is first used, and does not change afterwards, so it can be read without locking.
 */
using System.Collections.Frozen;
using Hoseline.Engine.Input;
using Raylib_cs;

namespace Hoseline.Desktop.Input;

/// <summary>The Raylib key behind each of the engine's keys.</summary>
public static class KeyMap
{
    /// <summary>
    /// Most names match, but the digits (Alpha0 is Zero) and Equals (Equal) do not, so a pair
    /// cannot be derived from its name. Left and right Shift, Control and Alt are separate entries,
    /// and no Raylib key appears twice, so the table can also be read backwards without ambiguity.
    /// A key added to the engine needs a line here: indexing a missing one throws
    /// KeyNotFoundException. Repeating a key in the initialiser raises no error; the later line
    /// silently wins.
    /// </summary>
    public static FrozenDictionary<Key, KeyboardKey> Keys { get; } = new Dictionary<Key, KeyboardKey>
    {
        [Key.A] = KeyboardKey.A, [Key.B] = KeyboardKey.B, [Key.C] = KeyboardKey.C, [Key.D] = KeyboardKey.D,
        [Key.E] = KeyboardKey.E, [Key.F] = KeyboardKey.F, [Key.G] = KeyboardKey.G, [Key.H] = KeyboardKey.H,
        [Key.I] = KeyboardKey.I, [Key.J] = KeyboardKey.J, [Key.K] = KeyboardKey.K, [Key.L] = KeyboardKey.L,
        [Key.M] = KeyboardKey.M, [Key.N] = KeyboardKey.N, [Key.O] = KeyboardKey.O, [Key.P] = KeyboardKey.P,
        [Key.Q] = KeyboardKey.Q, [Key.R] = KeyboardKey.R, [Key.S] = KeyboardKey.S, [Key.T] = KeyboardKey.T,
        [Key.U] = KeyboardKey.U, [Key.V] = KeyboardKey.V, [Key.W] = KeyboardKey.W, [Key.X] = KeyboardKey.X,
        [Key.Y] = KeyboardKey.Y, [Key.Z] = KeyboardKey.Z,
        [Key.Alpha0] = KeyboardKey.Zero, [Key.Alpha1] = KeyboardKey.One, [Key.Alpha2] = KeyboardKey.Two,
        [Key.Alpha3] = KeyboardKey.Three, [Key.Alpha4] = KeyboardKey.Four, [Key.Alpha5] = KeyboardKey.Five,
        [Key.Alpha6] = KeyboardKey.Six, [Key.Alpha7] = KeyboardKey.Seven, [Key.Alpha8] = KeyboardKey.Eight,
        [Key.Alpha9] = KeyboardKey.Nine,
        [Key.Space] = KeyboardKey.Space,
        [Key.Enter] = KeyboardKey.Enter,
        [Key.Escape] = KeyboardKey.Escape,
        [Key.Tab] = KeyboardKey.Tab,
        [Key.Backspace] = KeyboardKey.Backspace,
        [Key.Delete] = KeyboardKey.Delete,
        [Key.Insert] = KeyboardKey.Insert,
        [Key.Left] = KeyboardKey.Left,
        [Key.Right] = KeyboardKey.Right,
        [Key.Up] = KeyboardKey.Up,
        [Key.Down] = KeyboardKey.Down,
        [Key.LeftShift] = KeyboardKey.LeftShift,
        [Key.RightShift] = KeyboardKey.RightShift,
        [Key.LeftControl] = KeyboardKey.LeftControl,
        [Key.RightControl] = KeyboardKey.RightControl,
        [Key.LeftAlt] = KeyboardKey.LeftAlt,
        [Key.RightAlt] = KeyboardKey.RightAlt,
        [Key.Home] = KeyboardKey.Home,
        [Key.End] = KeyboardKey.End,
        [Key.PageUp] = KeyboardKey.PageUp,
        [Key.PageDown] = KeyboardKey.PageDown,
        [Key.F1] = KeyboardKey.F1, [Key.F2] = KeyboardKey.F2, [Key.F3] = KeyboardKey.F3, [Key.F4] = KeyboardKey.F4,
        [Key.F5] = KeyboardKey.F5, [Key.F6] = KeyboardKey.F6, [Key.F7] = KeyboardKey.F7, [Key.F8] = KeyboardKey.F8,
        [Key.F9] = KeyboardKey.F9, [Key.F10] = KeyboardKey.F10, [Key.F11] = KeyboardKey.F11, [Key.F12] = KeyboardKey.F12,
        [Key.Minus] = KeyboardKey.Minus,
        [Key.Equals] = KeyboardKey.Equal,
        [Key.Period] = KeyboardKey.Period,
        [Key.Comma] = KeyboardKey.Comma,
        [Key.Slash] = KeyboardKey.Slash,
        [Key.Semicolon] = KeyboardKey.Semicolon,
    }.ToFrozenDictionary();
}
