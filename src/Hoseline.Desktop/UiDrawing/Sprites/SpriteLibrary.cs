using Hoseline.Desktop.Scenes;
using Hoseline.Engine.Logging;

namespace Hoseline.Desktop.UiDrawing.Sprites;

/// <summary>The named pictures images can show, all drawn in code. An unknown name is warned about once and drawn as a plain rectangle.</summary>
public sealed class SpriteLibrary(Logger log)
{
    private static readonly Dictionary<string, Action<IconPen>> Drawers = new(StringComparer.Ordinal)
    {
        ["siren"] = GameIcons.Siren,
        ["siren_off"] = GameIcons.SirenOff,
        ["hose"] = GameIcons.Hose,
        ["water"] = GameIcons.Water,
        ["steering_wheel"] = GameIcons.SteeringWheel,
        ["coin"] = GameIcons.Coin,
        ["lock"] = GameIcons.Lock,
        ["star"] = GameIcons.Star,
        ["truck"] = GameIcons.Truck,
        ["fire"] = GameIcons.Fire,
        ["pause"] = ControlIcons.Pause,
        ["play"] = ControlIcons.Play,
        ["home"] = ControlIcons.Home,
        ["restart"] = ControlIcons.Restart,
        ["settings"] = ControlIcons.Settings,
        ["close"] = ControlIcons.Close,
        ["check"] = ControlIcons.Check,
        ["arrow_left"] = ArrowIcons.Left,
        ["arrow_right"] = ArrowIcons.Right,
        ["arrow_up"] = ArrowIcons.Up,
        ["arrow_down"] = ArrowIcons.Down,
        ["card_normal"] = MenuIcons.CardNormal,
        ["card_selected"] = MenuIcons.CardSelected,
        [AppIconCard.SpriteName] = AppIcon.Draw,
    };

    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => Drawers.Keys;

    /// <summary>The drawer of a sprite, or null (warning the first time) for a name no drawer has.</summary>
    public Action<IconPen>? Find(string name)
    {
        if (Drawers.TryGetValue(name, out var drawer))
        {
            return drawer;
        }

        if (_warned.Add(name))
        {
            log.Warning($"No sprite is named '{name}'; a plain rectangle is drawn instead.");
        }

        return null;
    }
}
