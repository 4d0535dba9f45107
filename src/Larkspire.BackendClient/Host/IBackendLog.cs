namespace Larkspire.BackendClient;

/// <summary>The project's log facade, at its three levels.</summary>
public interface IBackendLog
{
    void Log(string message);

    void Warning(string message);

    void Error(string message);
}
