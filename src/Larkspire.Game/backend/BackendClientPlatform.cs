using Larkspire.BackendClient;
using Larkspire.Engine;

namespace com.quorvane.larkspire.backend;

/// <summary>
/// The backend client's component in the scene. Game code finds it to read the device id the client
/// authenticates with, and adds its exception logger to <see cref="ExceptionReporter"/>. Until someone does,
/// an exception thrown by a backend callback is logged at exception level.
/// </summary>
public sealed class BackendClientPlatform : Behaviour
{
    private IBackendClient? client;

    /// <summary>Gets every exception that a backend callback throws.</summary>
    public event Action<Exception>? ExceptionReporter;

    /// <summary>The run's client; none until attached.</summary>
    public IBackendClient? Client => client;

    /// <summary>The device id the client authenticates with; empty until attached.</summary>
    public string DeviceId { get; private set; } = "";

    /// <summary>Binds the component to the run's client; once.</summary>
    public void Attach(IBackendClient backendClient)
    {
        ArgumentNullException.ThrowIfNull(backendClient);
        if (client is not null)
        {
            throw new InvalidOperationException("The backend client's component is already attached to a client.");
        }

        client = backendClient;
        DeviceId = backendClient.DeviceId;
        backendClient.CallbackFailed += Report;
    }

    protected override void OnDestroy()
    {
        if (client is not null)
        {
            client.CallbackFailed -= Report;
        }
    }

    // Each reporter on its own: one that throws must not keep the exception from the others.
    private void Report(Exception exception)
    {
        if (ExceptionReporter is not { } reporters)
        {
            Log.Exception(exception, "A backend callback threw");
            return;
        }

        foreach (var reporter in reporters.GetInvocationList().Cast<Action<Exception>>())
        {
            try
            {
                reporter(exception);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, "A backend exception reporter threw");
            }
        }
    }
}
