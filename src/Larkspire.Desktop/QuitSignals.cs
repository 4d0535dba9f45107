using System.Runtime.InteropServices;

namespace Larkspire.Desktop;

/// <summary>
/// Turns SIGTERM and SIGINT into a request to quit, which the main loop carries out between frames, so the game
/// ends as a closed window ends it: the backend's client and the backend stop and keep what they hold.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile string? received;

    public QuitSignals()
    {
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT])
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // The process is not ended here; the main loop ends the game.
                context.Cancel = true;
                received ??= context.Signal.ToString();
            }));
        }
    }

    /// <summary>The first signal received, or null.</summary>
    public string? Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
