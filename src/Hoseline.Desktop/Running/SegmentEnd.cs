using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;

namespace Hoseline.Desktop.Running;

/// <summary>
/// Input that passes another's through and quits the running host once it has run its share of
/// frames, so that the run loop hands control back for a restart.
/// </summary>
public sealed class SegmentEnd(IInputSource inner) : IInputSource
{
    /// <summary>The frames the running host may run before it is made to quit.</summary>
    public int Frames { get; set; } = int.MaxValue;

    /// <summary>Whether the running host was quit here rather than by the game.</summary>
    public bool Reached { get; set; }

    public void Poll(InputFrame frame)
    {
        inner.Poll(frame);
        var host = GameHost.Current;
        if (host.Clock.frameCount >= Frames && !host.QuitRequested)
        {
            Reached = true;
            host.Quit();
        }
    }
}
