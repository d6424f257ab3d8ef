using System.Runtime.InteropServices;

namespace Tollywick.Desktop;

/// <summary>
/// Turns SIGTERM, Ctrl+C and SIGHUP (the terminal it was started from closing) into a request
/// the loop sees at its next frame, so the game saves and releases the window instead of dying
/// mid-write or losing the play since the last save.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration terminate;
    private readonly PosixSignalRegistration interrupt;
    private readonly PosixSignalRegistration hangUp;
    private volatile bool requested;

    public QuitSignal()
    {
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
    }

    public bool Requested => requested;

    public void Dispose()
    {
        terminate.Dispose();
        interrupt.Dispose();
        hangUp.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }
}
