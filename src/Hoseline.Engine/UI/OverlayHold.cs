using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.UI;

/// <summary>
/// The game held behind an overlay, as an app on a phone stands behind a full-screen ad. While a
/// canvas holds it: scaled time stands (the time scale itself is left as it is, so the game's
/// own pauses and fast-forwards apply again afterwards), the game's input actions, keys and
/// buttons read nothing, the sounds pause, and the pointer and the keyboard reach that canvas
/// alone. A hold taken during a frame holds the rest of that frame; a release frees the game
/// from the next frame on, so the key or click that ends a hold never reaches the game.
/// </summary>
public sealed class OverlayHold
{
    private readonly GameClock _clock;
    private readonly AudioSystem _audio;
    private readonly InputState _input;
    private readonly List<Canvas> _holders = [];

    internal OverlayHold(GameClock clock, AudioSystem audio, InputState input)
    {
        _clock = clock;
        _audio = audio;
        _input = input;
    }

    /// <summary>The canvas holding the game now, the latest of several, or null.</summary>
    public Canvas? Holder
    {
        get
        {
            _holders.RemoveAll(c => !c.Exists());
            return _holders.Count == 0 ? null : _holders[^1];
        }
    }

    /// <summary>Whether the game is held in this frame: at its start, or from some point in it.</summary>
    public bool HeldThisFrame
    {
        get => _input.HeldThisFrame;
        private set => _input.HeldThisFrame = value;
    }

    /// <summary>Holds the game behind <paramref name="overlay"/> from now on, until it is released or destroyed.</summary>
    public void Take(Canvas overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        if (!_holders.Contains(overlay))
        {
            _holders.Add(overlay);
        }

        HeldThisFrame = true;
        _clock.StandForRestOfFrame();
        _audio.paused = true;
    }

    /// <summary>Ends the hold of <paramref name="overlay"/>; the game runs again from the next frame, unless another canvas holds it.</summary>
    public void Release(Canvas overlay) => _holders.Remove(overlay);

    /// <summary>At the start of a frame: held for the whole of it, or free for the whole of it so far.</summary>
    internal void BeginFrame()
    {
        HeldThisFrame = Holder is not null;
        _audio.paused = HeldThisFrame;
    }
}
