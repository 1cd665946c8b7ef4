using System.Runtime.InteropServices;

namespace Emberband.Desktop;

/// <summary>Turns Ctrl+C, a request to terminate and the loss of the terminal into a wish to shut down in order.</summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool received;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, Receive));
    }

    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    /// <summary>A second signal takes its usual course, in case the game hangs.</summary>
    void Receive(PosixSignalContext context)
    {
        context.Cancel = !received;
        received = true;
    }
}
