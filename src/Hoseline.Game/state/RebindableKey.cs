using Hoseline.Engine.Input;

namespace Hoseline.Game.State;

/// <summary>A key of play the player may move to another key: its saved name, what it does, and the key it starts on.</summary>
public sealed record RebindableKey(string Name, string Caption, Key Default)
{
    /// <summary>The keys of play, in the order the settings list them. The menu keys (Tab, Enter, Esc, the arrows) stay where they are.</summary>
    public static IReadOnlyList<RebindableKey> All { get; } =
    [
        new("Accelerate", "Drive on, walk forward", Key.W),
        new("Reverse", "Brake and back, walk back", Key.S),
        new("SteerLeft", "Steer or step left", Key.A),
        new("SteerRight", "Steer or step right", Key.D),
        new("Brake", "Brake", Key.Space),
        new("Run", "Run", Key.LeftShift),
        new("Siren", "Siren", Key.H),
        new("View", "Chase or cab view", Key.C),
        new("Recover", "Back on the road", Key.R),
        new("Hose", "Take the hose", Key.E),
        new("Water", "Spray", Key.F),
        new("AimUp", "Aim up", Key.Q),
        new("AimDown", "Aim down", Key.Z),
    ];

    /// <summary>Keys no key of play may move to: the menus' own, and the arrows, which browse, steer and turn the view.</summary>
    public static IReadOnlySet<Key> Reserved { get; } = new HashSet<Key>
    {
        Key.Tab, Key.Enter, Key.Escape, Key.Backspace, Key.Left, Key.Right, Key.Up, Key.Down,
    };
}
