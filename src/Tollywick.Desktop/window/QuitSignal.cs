using System.Runtime.InteropServices;

namespace Tollywick.Desktop;

/// <summary>
/// Turns SIGTERM and Ctrl+C into a request the loop sees at its next frame, so the game saves
/// and releases the window instead of dying mid-write.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration terminate;
    private readonly PosixSignalRegistration interrupt;
    private volatile bool requested;

    public QuitSignal()
    {
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
    }

    public bool Requested => requested;

    public void Dispose()
    {
        terminate.Dispose();
        interrupt.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }
}
