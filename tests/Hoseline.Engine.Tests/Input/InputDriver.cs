using Hoseline.Engine.Input;

namespace Hoseline.Engine.Tests.Input;

/// <summary>Plays the backend's part: fills one reused frame per step and hands it to the state.</summary>
internal sealed class InputDriver(InputBindings? bindings = null)
{
    public const float FrameTime = 1f / 60f;

    public InputFrame Raw { get; } = new();

    public InputState State { get; } = bindings is null ? new InputState() : new InputState(bindings);

    public InputState Step(Action<InputFrame>? fill = null, float deltaTime = FrameTime)
    {
        Raw.Clear();
        fill?.Invoke(Raw);
        State.BeginFrame(Raw, deltaTime);
        return State;
    }

    public InputState Keys(params Key[] keys) => Step(f => f.KeysHeld.UnionWith(keys));

    /// <summary>Holds the keys for whole 60 Hz frames covering <paramref name="seconds"/>.</summary>
    public InputState HoldKeys(float seconds, params Key[] keys)
    {
        var frames = (int)MathF.Round(seconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            Keys(keys);
        }

        return State;
    }

    public InputState Pointer(float x, float y, bool inWindow = true) => Step(f =>
    {
        f.PointerPosition = new(x, y);
        f.PointerInWindow = inWindow;
    });

    public InputState Pad(Action<InputFrame> fill) => Step(f =>
    {
        f.GamepadConnected = true;
        fill(f);
    });
}
