namespace Larkspire.LocalBackend.Logging;

/// <summary>Where the backend's log lines go; the host's owner decides (console, log file, a test's list).</summary>
public interface IBackendLog
{
    void Log(string message);

    void Warning(string message);

    void Error(string message);
}
