using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;

namespace Hoseline.Engine.Tests.Hosting;

/// <summary>What game code sees each frame: the scaled time it may move by, and the pause key and the throttle as it reads them.</summary>
public sealed class HoldProbe : Behaviour
{
    public float Moved { get; private set; }

    public List<float> Deltas { get; } = [];

    public int PausePresses { get; private set; }

    public bool Throttle { get; private set; }

    protected override void Update()
    {
        Moved += Time.deltaTime;
        Deltas.Add(Time.deltaTime);
        Throttle = GameInput.GetKey(Key.W) || GameInput.GetAxisRaw(InputBindings.Vertical) > 0f;
        if (GameInput.GetButtonDown(InputBindings.Pause))
        {
            PausePresses++;
        }
    }
}
