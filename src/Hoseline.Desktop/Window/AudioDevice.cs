using Hoseline.Engine.Logging;
using Raylib_cs;

namespace Hoseline.Desktop.Window;

/// <summary>The sound device, opened with the window unless muted. Without one the game runs the same, silent.</summary>
public sealed class AudioDevice : IDisposable
{
    private AudioDevice()
    {
    }

    /// <summary>Opens the default device; null, with one info line, when there is none.</summary>
    public static AudioDevice? Open(Logger log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("No sound device could be opened; the game runs without sound.");
            return null;
        }

        log.Info("Sound device opened.");
        return new AudioDevice();
    }

    public void Dispose() => Raylib.CloseAudioDevice();
}
