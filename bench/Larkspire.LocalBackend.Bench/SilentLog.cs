using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Bench;

/// <summary>The backend's log lines would only slow the samples down; a refusal is thrown by the bench itself.</summary>
internal sealed class SilentLog : IBackendLog
{
    public void Log(string message)
    {
    }

    public void Warning(string message)
    {
    }

    public void Error(string message) => Console.Error.WriteLine(message);
}
