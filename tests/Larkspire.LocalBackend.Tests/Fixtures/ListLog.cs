/*
 * Collects log lines in memory, each marked with a one-letter level that the filtered views select
 * by. Adding and reading take the same lock, so several threads may log while a test reads.
 */
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Tests.Fixtures;

public sealed class ListLog : IBackendLog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            // Returns a copy, so a caller can enumerate it while logging goes on.
            lock (lines)
                return lines.ToList();
        }
    }

    public IReadOnlyList<string> Warnings => Lines.Where(line => line.StartsWith("W ", StringComparison.Ordinal)).ToList();

    public IReadOnlyList<string> Errors => Lines.Where(line => line.StartsWith("E ", StringComparison.Ordinal)).ToList();

    public void Log(string message) => Add("L " + message);

    public void Warning(string message) => Add("W " + message);

    public void Error(string message) => Add("E " + message);

    private void Add(string line)
    {
        lock (lines)
            lines.Add(line);
    }
}
