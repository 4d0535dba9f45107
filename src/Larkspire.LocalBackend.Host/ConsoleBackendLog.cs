using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Host;

/// <summary>The host's log: one line per message on standard error, with its level and UTC time.</summary>
public sealed class ConsoleBackendLog : IBackendLog
{
    private readonly object gate = new();

    public void Log(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        var line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level} {message}";
        lock (gate)
            Console.Error.WriteLine(line);
    }
}
