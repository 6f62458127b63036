using Hoseline.Engine.Input;

namespace Hoseline.Engine.Hosting;

/// <summary>Reports the raw input of one frame: the window's keyboard, mouse and gamepad, or a test's script.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> (already cleared) with what is held, typed and pointed at now.</summary>
    void Poll(InputFrame frame);
}
