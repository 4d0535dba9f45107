namespace Larkspire.BackendClient.Testing;

/// <summary>Keeps every log line, by level, for assertions.</summary>
public sealed class RecordingBackendLog : IBackendLog
{
    private readonly List<string> logs = [];
    private readonly List<string> warnings = [];
    private readonly List<string> errors = [];

    public IReadOnlyList<string> Logs => logs;

    public IReadOnlyList<string> Warnings => warnings;

    public IReadOnlyList<string> Errors => errors;

    public IEnumerable<string> All => logs.Concat(warnings).Concat(errors);

    public void Log(string message) => logs.Add(message);

    public void Warning(string message) => warnings.Add(message);

    public void Error(string message) => errors.Add(message);
}
