/*
 * Keeps unanswered requests in one file per user, oldest first, and replaces the file's content as
 * a whole when the queue changes. Load is the base of the other operations: Add and Remove read
 * the queue through it, so they also clear the path and drop unreadable or expired lines before
 * they write their own change. Nothing is cached between calls, and reading and writing are
 * separate steps without a lock, so calls for one user must come one at a time.
 */
using System.Security.Cryptography;
using System.Text;

namespace Larkspire.BackendClient;

/// <summary>
/// Durable requests in one JSON-lines file per user. The queue is bounded in size and age,
/// so a request the backend never accepts cannot grow the file for ever.
/// </summary>
public sealed class FileDurableRequestStore : IDurableRequestStore
{
    /// <summary>
    /// Add applies this limit; Load returns however many valid entries the file holds.
    /// </summary>
    public const int MaxEntries = 100;

    public static readonly TimeSpan MaxAge = TimeSpan.FromDays(7);

    private const string CreatedAtKey = "createdAt";
    private const string MaxResponseTimeKey = "maxResponseTimeMs";
    private const string TextKey = "text";
    private const string RequestIdKey = "requestId";

    private readonly string folder;
    private readonly IBackendLog log;
    private readonly TimeProvider time;

    public FileDurableRequestStore(string dataFolder, IBackendLog log, TimeProvider? time = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        folder = dataFolder;
        this.log = log;
        this.time = time ?? TimeProvider.System;
    }

    public IReadOnlyList<DurableEntry> Load(string userId)
    {
        var path = PathFor(userId);
        // Must run before the existence check: File.Exists is false for a folder, so Load would
        // report an empty queue and a later Write would fail.
        ClearWay(path);
        if (!File.Exists(path))
        {
            return [];
        }

        var entries = new List<DurableEntry>();
        var changed = false;
        foreach (var line in File.ReadAllLines(path))
        {
            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }

            var entry = Parse(line);
            if (entry is null)
            {
                log.Warning("A durable request line could not be read and was dropped.");
                changed = true;
                continue;
            }

            // An entry exactly seven days old is kept, and so is one dated in the future, whose
            // age is negative.
            if (time.GetUtcNow() - entry.CreatedAt > MaxAge)
            {
                log.Warning($"The durable request {entry.RequestId} was never answered within {MaxAge.TotalDays} days and was dropped.");
                changed = true;
                continue;
            }

            entries.Add(entry);
        }

        // Writing the survivors back means a dropped line is warned about once, not on each load.
        // When none survive, Write deletes the file.
        if (changed)
        {
            Write(path, entries);
        }

        return entries;
    }

    public void Add(string userId, DurableEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var entries = Load(userId).ToList();
        // For a repeated id the stored entry stands, with its own text, time and place in the
        // queue.
        if (entries.Any(e => e.RequestId == entry.RequestId))
        {
            return;
        }

        entries.Add(entry);
        // The new entry is last, so it survives the trimming: with 100 stored, the count reaches
        // 101 and index 0 goes.
        while (entries.Count > MaxEntries)
        {
            log.Warning($"The durable request queue is full; the oldest request {entries[0].RequestId} was dropped.");
            entries.RemoveAt(0);
        }

        Write(PathFor(userId), entries);
    }

    public void Remove(string userId, string requestId)
    {
        var entries = Load(userId).ToList();
        if (entries.RemoveAll(e => e.RequestId == requestId) > 0)
        {
            Write(PathFor(userId), entries);
        }
    }

    // User ids come from the backend; they never form a path themselves.
    private string PathFor(string userId)
    {
        ArgumentException.ThrowIfNullOrEmpty(userId);
        // The name uses the first 32 hex digits, which are 16 bytes of the hash. Changing this
        // rule would leave queues already on disk unfound.
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(userId)));
        return Path.Combine(folder, $"durable-{hash[..32]}.jsonl");
    }

    // A folder where the queue file belongs would fail every write: it is moved aside, and the queue starts empty.
    private void ClearWay(string path)
    {
        if (!Directory.Exists(path))
        {
            return;
        }

        var aside = $"{path}.set-aside-{time.GetUtcNow():yyyyMMdd'T'HHmmssfff}";
        Directory.Move(path, aside);
        log.Warning($"A folder stood where the durable request queue {Path.GetFileName(path)} belongs; it was moved to {aside} and the queue starts empty.");
    }

    private static void Write(string path, List<DurableEntry> entries)
    {
        // An empty queue is stored as no file, which Load reads back as an empty list.
        if (entries.Count == 0)
        {
            File.Delete(path);
            return;
        }

        var text = new StringBuilder();
        foreach (var entry in entries)
        {
            // The JSON writer escapes line breaks inside the text, so each entry stays on one
            // line, as Load's line-by-line reading needs.
            text.Append(new RequestData()
                .AddString(RequestIdKey, entry.RequestId)
                .AddNumber(MaxResponseTimeKey, entry.MaxResponseTimeMs)
                .AddNumber(CreatedAtKey, entry.CreatedAt.ToUnixTimeMilliseconds())
                .AddString(TextKey, entry.Text)
                .ToJson()).Append('\n');
        }

        PrivateFile.WriteAllText(path, text.ToString());
    }

    private static DurableEntry? Parse(string line)
    {
        var data = BackendJson.TryParse(line, out _);
        var requestId = data?.GetString(RequestIdKey);
        var text = data?.GetString(TextKey);
        // Parsed numbers are doubles. A present-day millisecond count, about 1.7e12, is far below
        // 2^53 and so comes back exact.
        var created = data?.GetDouble(CreatedAtKey);
        var maxResponse = data?.GetDouble(MaxResponseTimeKey);
        if (requestId is null || text is null || created is not { } createdMs || maxResponse is not { } maxMs
            || maxMs is < 0 or > int.MaxValue || Math.Abs(createdMs) > 8.64e15)
        {
            return null;
        }

        return new DurableEntry(requestId, text, (int)maxMs, DateTimeOffset.FromUnixTimeMilliseconds((long)createdMs));
    }
}
