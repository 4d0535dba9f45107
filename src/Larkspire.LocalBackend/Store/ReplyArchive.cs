using System.Security.Cryptography;
using System.Text;

namespace Larkspire.LocalBackend.Store;

/// <summary>
/// Successful replies kept per (account, request id), so a resent request is answered again instead of
/// being run twice. Each reply keeps the hash of its request, so an id reused for another request is told
/// apart. Each account keeps every reply of the last ten minutes and at least its last 512; older ones are
/// pruned in bounded slices between requests, never while one is answered.
/// </summary>
public sealed class ReplyArchive
{
    public const long KeepMs = 10 * 60 * 1000;
    public const int KeepAtLeast = 512;

    public ArchivedReply? Find(StoreTransaction transaction, string account, string requestId) =>
        Found(transaction.FirstRows([FindQuery(account, requestId)])[0]);

    /// <summary>The lookup of <see cref="Find"/>, to be sent with other queries; <see cref="Found"/> reads its row.</summary>
    internal static StoreQuery FindQuery(string account, string requestId) =>
        new("SELECT reply, requestHash FROM replies WHERE account = @account AND requestId = @requestId", 2, ("@account", account), ("@requestId", requestId));

    internal static ArchivedReply? Found(object?[]? row) => row is null ? null : new ArchivedReply((string)row[0]!, (string?)row[1]);

    /// <summary>Stores the reply in the request's own transaction, so it exists exactly when the request's writes do.</summary>
    public void Store(StoreTransaction transaction, string account, string requestId, string requestHash, string replyText, long nowMs)
    {
        using var insert = transaction.Command(
            "INSERT INTO replies (account, requestId, requestHash, reply, storedAt) VALUES (@account, @requestId, @hash, @reply, @now) " +
            "ON CONFLICT(account, requestId) DO UPDATE SET requestHash = excluded.requestHash, reply = excluded.reply, storedAt = excluded.storedAt");
        insert.AddParameter("@account", account);
        insert.AddParameter("@requestId", requestId);
        insert.AddParameter("@hash", requestHash);
        insert.AddParameter("@reply", replyText);
        insert.AddParameter("@now", nowMs);
        insert.ExecuteNonQuery();
    }

    /// <summary>
    /// Looks at most <paramref name="maxRows"/> replies after <paramref name="afterSeq"/>, oldest first, and removes
    /// those past the ten minutes that are not among their account's last 512. The pass is over at the first reply
    /// still inside the ten minutes, or at the end of the archive.
    /// </summary>
    public PruneSlice Prune(StoreTransaction transaction, long afterSeq, int maxRows, long nowMs)
    {
        var cutoff = nowMs - KeepMs;
        var lastSeq = afterSeq;
        var seen = 0;
        var passEnded = false;
        var accounts = new HashSet<string>(StringComparer.Ordinal);
        using (var scan = transaction.Command("SELECT seq, account, storedAt FROM replies WHERE seq > @after ORDER BY seq LIMIT @rows"))
        {
            scan.AddParameter("@after", afterSeq);
            scan.AddParameter("@rows", maxRows);
            using var reader = scan.ExecuteReader();
            while (reader.Read())
            {
                seen++;
                if (reader.GetInt64(2) >= cutoff)
                {
                    passEnded = true;
                    break;
                }
                lastSeq = reader.GetInt64(0);
                accounts.Add(reader.GetString(1));
            }
        }
        passEnded |= seen < maxRows;
        var removed = 0;
        foreach (var account in accounts)
        {
            if (OldestKept(transaction, account) is not { } oldestKept)
                continue;
            using var delete = transaction.Command(
                "DELETE FROM replies WHERE account = @account AND seq > @after AND seq <= @last AND seq < @kept AND storedAt < @cutoff");
            delete.AddParameter("@account", account);
            delete.AddParameter("@after", afterSeq);
            delete.AddParameter("@last", lastSeq);
            delete.AddParameter("@kept", oldestKept);
            delete.AddParameter("@cutoff", cutoff);
            removed += delete.ExecuteNonQuery();
        }
        return new PruneSlice(lastSeq, removed, passEnded);
    }

    /// <summary>The hash a request is known by: its event key and its body in canonical form.</summary>
    public static string RequestHash(string? eventKey, string canonicalBody)
    {
        var text = (eventKey ?? "") + "\n" + canonicalBody;
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>The sequence number of the account's 512th newest reply; null when it has fewer, so all are kept.</summary>
    private static long? OldestKept(StoreTransaction transaction, string account)
    {
        using var command = transaction.Command("SELECT seq FROM replies WHERE account = @account ORDER BY seq DESC LIMIT 1 OFFSET @skip");
        command.AddParameter("@account", account);
        command.AddParameter("@skip", KeepAtLeast - 1);
        return command.ExecuteScalar() is long seq ? seq : null;
    }
}
