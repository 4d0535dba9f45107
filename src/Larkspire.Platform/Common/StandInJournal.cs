using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Larkspire.Platform.Common;

/// <summary>
/// One JSON line per stand-in call and answer in "&lt;data&gt;/standins/journal.jsonl", with an in-memory copy for tests.
/// Arguments pass through the redactor first.
/// </summary>
public sealed class StandInJournal
{
    private readonly object gate = new();
    private readonly List<JournalEntry> entries = [];
    private readonly string path;
    private readonly SecretRedactor redactor;
    private readonly TimeProvider clock;
    private readonly Func<long> frame;
    private static readonly JsonSerializerOptions LineOptions = new() { WriteIndented = false };

    private long seq;

    public StandInJournal(StandInStorage storage, SecretRedactor redactor, TimeProvider clock, Func<long> frame)
    {
        path = Path.Combine(storage.RootFolder(), "journal.jsonl");
        this.redactor = redactor;
        this.clock = clock;
        this.frame = frame;
    }

    public string FilePath => path;

    public IReadOnlyList<JournalEntry> Entries
    {
        get
        {
            lock (gate)
            {
                return entries.ToList();
            }
        }
    }

    public IReadOnlyList<JournalEntry> Of(string standIn) => Entries.Where(e => e.StandIn == standIn).ToList();

    public void Record(string standIn, string op, params (string Key, object? Value)[] args)
    {
        var redacted = args.Select(a => new KeyValuePair<string, object?>(a.Key, redactor.RedactEntry(a.Key, a.Value)));
        var argsObject = JsonValues.ToObject(redacted);
        lock (gate)
        {
            var entry = new JournalEntry(++seq, frame(), clock.GetUtcNow().ToUnixTimeMilliseconds(), standIn, op, argsObject);
            entries.Add(entry);
            Append(entry);
        }
    }

    private void Append(JournalEntry entry)
    {
        var line = new JsonObject
        {
            ["seq"] = entry.Seq,
            ["frame"] = entry.Frame,
            ["utcMs"] = entry.UtcMs,
            ["standIn"] = entry.StandIn,
            ["op"] = entry.Op,
            ["args"] = entry.Args.DeepClone(),
        };
        using var stream = StandInStorage.OpenAppend(path);
        stream.Write(Encoding.UTF8.GetBytes(line.ToJsonString(LineOptions) + "\n"));
    }
}
