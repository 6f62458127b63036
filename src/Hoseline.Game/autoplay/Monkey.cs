using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Autoplay;

/// <summary>
/// A source of random input laid over the run's own, for shaking out faults: it clicks buttons
/// that a click would reach now (and holds hold buttons down a while), presses and holds the keys
/// the game uses — long enough that a truck drives —, moves, clicks and drags the pointer
/// anywhere, and types into a focused field. Everything it does goes through input, as a
/// player's hands would; the same seed gives the same presses on the same game.
/// </summary>
public sealed class Monkey(IInputSource hands, int seed) : IInputSource
{
    private static readonly Key[] GameKeys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space,
        Key.H, Key.E, Key.F, Key.C, Key.Tab, Key.Enter, Key.Escape, Key.LeftShift,
    ];

    /// <summary>The keys that are held rather than tapped more often than not: driving, walking and running.</summary>
    private static readonly HashSet<Key> DrivingKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.LeftShift];

    private const string Typeable = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 -'.";

    private readonly Random _random = new(seed);
    private readonly SortedDictionary<Key, int> _keysLeft = [];
    private readonly Queue<(Vector2 At, bool Down)> _gesture = new();
    private Vector2 _pointer;
    private bool _pointerShown;

    public void Poll(InputFrame frame)
    {
        hands.Poll(frame);
        var host = GameHost.Current;
        if (_gesture.Count == 0)
        {
            Plan(host);
        }

        Point(frame);
        PressKeys(frame);
        if (host.EventSystem.FocusedField is not null)
        {
            Type(frame);
        }
    }

    /// <summary>The buttons and hold buttons a click at their middle would reach now, with that point in window pixels.</summary>
    public static List<(Selectable Control, Vector2 Centre)> Reachable(GameHost host)
    {
        var found = new List<(Selectable, Vector2)>();
        var events = host.EventSystem;
        foreach (var canvas in events.Canvases.ToList())
        {
            foreach (var control in canvas.GetComponentsInChildren<Selectable>())
            {
                if (control is not (Button or HoldButton) || !control.isActiveAndEnabled || !control.IsInteractable() || Alpha(control.gameObject) <= 0f)
                {
                    continue;
                }

                var centre = control.rectTransform.rect.centre * canvas.scaleFactor;
                var onScreen = centre.X >= 0f && centre.Y >= 0f && centre.X < host.Window.Width && centre.Y < host.Window.Height;
                if (onScreen && EventSystem.HandlerOf(events.Raycast(centre)) == control)
                {
                    found.Add((control, centre));
                }
            }
        }

        return found;
    }

    /// <summary>The opacity the enabled canvas groups at and above the object leave it.</summary>
    private static float Alpha(GameObject obj)
    {
        var alpha = 1f;
        for (var t = obj.transform; t is not null; t = t.parent)
        {
            foreach (var group in t.gameObject.GetComponents<CanvasGroup>())
            {
                alpha *= group.enabled ? group.alpha : 1f;
            }
        }

        return alpha;
    }

    /// <summary>Chooses what the pointer does next: mostly nothing, often a button, now and then a click, a drag or a move anywhere.</summary>
    private void Plan(GameHost host)
    {
        var roll = _random.NextDouble();
        if (roll < 0.05)
        {
            ClickAButton(host);
        }
        else if (roll < 0.06)
        {
            var at = Anywhere(host);
            _gesture.Enqueue((at, true));
            _gesture.Enqueue((at, false));
        }
        else if (roll < 0.065)
        {
            Drag(Anywhere(host), Anywhere(host), _random.Next(10, 60));
        }
        else if (roll < 0.09)
        {
            _gesture.Enqueue((Anywhere(host), false));
        }
    }

    private void ClickAButton(GameHost host)
    {
        var reachable = Reachable(host);
        if (reachable.Count == 0)
        {
            return;
        }

        var (control, centre) = reachable[_random.Next(reachable.Count)];
        var frames = control is HoldButton ? _random.Next(20, 120) : 1;
        for (var i = 0; i < frames; i++)
        {
            _gesture.Enqueue((centre, true));
        }

        _gesture.Enqueue((centre, false));
    }

    /// <summary>Goes down at one point, slides to the other over the frames, and comes up there.</summary>
    private void Drag(Vector2 from, Vector2 to, int frames)
    {
        for (var i = 0; i <= frames; i++)
        {
            _gesture.Enqueue((Vector2.Lerp(from, to, i / (float)frames), true));
        }

        _gesture.Enqueue((to, false));
    }

    private Vector2 Anywhere(GameHost host) =>
        new(_random.NextSingle() * host.Window.Width, _random.NextSingle() * host.Window.Height);

    private void Point(InputFrame frame)
    {
        if (_gesture.TryDequeue(out var step))
        {
            _pointer = step.At;
            _pointerShown = true;
            if (step.Down)
            {
                frame.MouseButtonsHeld.Add(MouseButton.Left);
            }
        }

        if (_pointerShown)
        {
            frame.PointerPosition = _pointer;
            frame.PointerInWindow = true;
        }
    }

    /// <summary>Now and then a key goes down: the driving keys mostly held for a while, the rest tapped for a frame.</summary>
    private void PressKeys(InputFrame frame)
    {
        if (_random.NextDouble() < 0.03)
        {
            var key = GameKeys[_random.Next(GameKeys.Length)];
            var held = DrivingKeys.Contains(key) && _random.NextDouble() < 0.7;
            _keysLeft.TryAdd(key, held ? _random.Next(20, 150) : 1);
        }

        foreach (var (key, left) in _keysLeft.ToList())
        {
            frame.KeysHeld.Add(key);
            if (left <= 1)
            {
                _keysLeft.Remove(key);
            }
            else
            {
                _keysLeft[key] = left - 1;
            }
        }
    }

    /// <summary>While a field has the keyboard: a character now and then, and sometimes one rubbed out.</summary>
    private void Type(InputFrame frame)
    {
        var roll = _random.NextDouble();
        if (roll < 0.2)
        {
            frame.TypedCharacters.Add(Typeable[_random.Next(Typeable.Length)]);
        }
        else if (roll < 0.23)
        {
            frame.KeysHeld.Add(Key.Backspace);
        }
    }
}
