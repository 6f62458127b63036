namespace Hoseline.Engine.Hosting;

/// <summary>Mirrors the engine's audio state to a sound device after each frame. Optional: the game runs the same without one.</summary>
public interface IAudioOutput
{
    void Mirror(GameHost host);
}
