using System.Runtime.InteropServices;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;

namespace Hoseline.Desktop.Running;

/// <summary>
/// Turns Ctrl+C and a termination request into a quit at the end of the current frame, so that
/// an interrupted run still writes its saved data, its log and its report.
/// </summary>
public sealed class InterruptHandler : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    public InterruptHandler(GameHost host, Logger log)
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            log.Info($"{context.Signal} received: quitting after this frame.");
            host.Quit();
        }

        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit)];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
