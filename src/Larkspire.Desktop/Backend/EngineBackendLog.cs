using Larkspire.BackendClient;
using Larkspire.Engine;

namespace Larkspire.Desktop.Backend;

/// <summary>
/// The client's and the local backend's log lines in the engine's log. The client masks secrets before it
/// writes, so the lines are passed on as they are. Safe from the backend's worker thread.
/// </summary>
public sealed class EngineBackendLog : IBackendLog
{
    private readonly EngineLog log;

    public EngineBackendLog(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
    }

    public void Log(string message) => log.Info(message);

    public void Warning(string message) => log.Warning(message);

    public void Error(string message) => log.Error(message);
}
