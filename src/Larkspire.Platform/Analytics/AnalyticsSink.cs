using System.Text;
using System.Text.Json.Nodes;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Analytics;

/// <summary>
/// Records every analytics SDK call, in memory and as JSON lines in "&lt;data&gt;/standins/analytics.jsonl", flushed once per
/// frame and rotated once at 10 MB. Secrets are masked first. Nothing is ever sent anywhere.
/// </summary>
public sealed class AnalyticsSink
{
    public const long MaxFileBytes = 10 * 1024 * 1024;

    private readonly object gate = new();
    private readonly List<AnalyticsRecord> records = [];
    private readonly StringBuilder pending = new();
    private readonly StandInEnvironment environment;
    private readonly long maxFileBytes;
    private long seq;
    /// <summary>
    /// True from the moment a flush is due until Flush starts, so a batch posts one flush however
    /// many calls it holds. Guarded by the gate.
    /// </summary>
    private bool flushPosted;

    public AnalyticsSink(StandInEnvironment environment, long maxFileBytes = MaxFileBytes)
    {
        this.environment = environment;
        this.maxFileBytes = maxFileBytes;
        FilePath = Path.Combine(environment.Storage.RootFolder(), "analytics.jsonl");
    }

    public string FilePath { get; }

    /// <summary>
    /// Replaces the last extension: "analytics.jsonl" becomes "analytics.1.jsonl".
    /// </summary>
    public string RotatedFilePath => Path.ChangeExtension(FilePath, ".1.jsonl");

    public IReadOnlyList<AnalyticsRecord> Records
    {
        get
        {
            lock (gate)
            {
                // A copy, so a caller can enumerate it while other threads record.
                return records.ToList();
            }
        }
    }

    public IReadOnlyList<AnalyticsRecord> Of(string backend) => Records.Where(r => r.Backend == backend).ToList();

    public void Record(string backend, string call, params (string Name, object? Value)[] args)
    {
        var redacted = args.Select(a => new KeyValuePair<string, object?>(a.Name, environment.Redactor.RedactEntry(a.Name, a.Value))).ToList();
        lock (gate)
        {
            // Numbered inside the lock, so that sequence, list and pending text share one order;
            // the first record gets 1.
            var record = new AnalyticsRecord(++seq, environment.Frame(), environment.Clock.GetUtcNow().ToUnixTimeMilliseconds(), backend, call, redacted);
            records.Add(record);
            pending.Append(ToLine(record)).Append('\n');
            if (flushPosted)
            {
                return;
            }

            flushPosted = true;
        }

        // Posted after the lock is released, so the dispatcher is not entered with the gate held.
        environment.Dispatcher.Post("analytics flush", Flush);
    }

    /// <summary>Writes what was recorded since the last flush.</summary>
    public void Flush()
    {
        string text;
        lock (gate)
        {
            // Cleared even when nothing is pending; otherwise no later Record would post a flush
            // again.
            flushPosted = false;
            if (pending.Length == 0)
            {
                return;
            }

            text = pending.ToString();
            pending.Clear();
        }

        var bytes = Encoding.UTF8.GetBytes(text);
        // Counts the new batch too: with a limit of 100, a file of 80 and a batch of 30, the file
        // is moved away and the batch starts a new one. A batch is not split, even if it alone
        // exceeds the limit.
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length + bytes.Length > maxFileBytes)
        {
            File.Move(FilePath, RotatedFilePath, overwrite: true);
        }

        using var stream = StandInStorage.OpenAppend(FilePath);
        stream.Write(bytes);
    }

    /// <summary>Reads a sink file back with the recorded kinds.</summary>
    public static List<AnalyticsRecord> ReadFile(string path) => File.ReadLines(path)
        .Where(line => line.Length > 0)
        .Select(line => JsonNode.Parse(line)!.AsObject())
        .Select(line => new AnalyticsRecord(
            line["seq"]!.GetValue<long>(),
            line["frame"]!.GetValue<long>(),
            line["utcMs"]!.GetValue<long>(),
            line["backend"]!.GetValue<string>(),
            line["call"]!.GetValue<string>(),
            line["args"]!.AsObject().Select(a => new KeyValuePair<string, object?>(a.Key, AnalyticsValue.FromJson(a.Value))).ToList()))
        .ToList();

    private static string ToLine(AnalyticsRecord record)
    {
        var args = new JsonObject();
        foreach (var arg in record.Args)
        {
            // Assigning by key lets a repeated argument name keep its last value in the file,
            // while the record in memory holds both.
            args[arg.Key] = AnalyticsValue.ToJson(arg.Value);
        }

        return new JsonObject
        {
            ["seq"] = record.Seq,
            ["frame"] = record.Frame,
            ["utcMs"] = record.UtcMs,
            ["backend"] = record.Backend,
            ["call"] = record.Call,
            ["args"] = args,
        }.ToJsonString();
    }
}
