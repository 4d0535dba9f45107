namespace Larkspire.LocalBackend.Store;

/// <summary>
/// Successful replies kept per (account, request id), so a resent request is answered again instead of
/// being run twice. Each account keeps every reply of the last ten minutes and at least its last 512.
/// </summary>
public sealed class ReplyArchive
{
    public const long KeepMs = 10 * 60 * 1000;
    public const int KeepAtLeast = 512;

    public string? Find(StoreTransaction transaction, string account, string requestId)
    {
        using var command = transaction.Command("SELECT reply FROM replies WHERE account = $account AND requestId = $requestId");
        command.Parameters.AddWithValue("$account", account);
        command.Parameters.AddWithValue("$requestId", requestId);
        return command.ExecuteScalar() as string;
    }

    /// <summary>Stores the reply in the request's own transaction, so it exists exactly when the request's writes do.</summary>
    public void Store(StoreTransaction transaction, string account, string requestId, string replyText, long nowMs)
    {
        using (var insert = transaction.Command(
            "INSERT INTO replies (account, requestId, reply, storedAt) VALUES ($account, $requestId, $reply, $now) " +
            "ON CONFLICT(account, requestId) DO UPDATE SET reply = excluded.reply, storedAt = excluded.storedAt"))
        {
            insert.Parameters.AddWithValue("$account", account);
            insert.Parameters.AddWithValue("$requestId", requestId);
            insert.Parameters.AddWithValue("$reply", replyText);
            insert.Parameters.AddWithValue("$now", nowMs);
            insert.ExecuteNonQuery();
        }
        using var prune = transaction.Command(
            "DELETE FROM replies WHERE account = $account AND storedAt < $cutoff AND seq NOT IN " +
            "(SELECT seq FROM replies WHERE account = $account ORDER BY seq DESC LIMIT $keep)");
        prune.Parameters.AddWithValue("$account", account);
        prune.Parameters.AddWithValue("$cutoff", nowMs - KeepMs);
        prune.Parameters.AddWithValue("$keep", KeepAtLeast);
        prune.ExecuteNonQuery();
    }
}
