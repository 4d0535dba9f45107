using System.Security.Cryptography;
using System.Text;

namespace Larkspire.LocalBackend.Store;

/// <summary>
/// Sessions by token. A token is 256 random bits in base64url and only its SHA-256 is stored. An
/// account has at most one live session; one unused for 30 days no longer resolves and is removed by the
/// store's upkeep in bounded slices.
/// </summary>
public sealed class SessionStore
{
    public const long UnusedLimitMs = 30L * 24 * 60 * 60 * 1000;

    /// <summary>Starts a new session for the account, ending its older one; returns the token.</summary>
    public string Create(StoreTransaction transaction, string account, long nowMs)
    {
        // Two logins of one account at once would each end only the sessions they see and both stay live.
        transaction.LockAccount(account);
        EndForAccount(transaction, account);
        var token = System.Buffers.Text.Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        using var command = transaction.Command(
            "INSERT INTO sessions (tokenHash, account, created, lastUsed) VALUES (@hash, @account, @now, @now)");
        command.AddParameter("@hash", HashOf(token));
        command.AddParameter("@account", account);
        command.AddParameter("@now", nowMs);
        command.ExecuteNonQuery();
        return token;
    }

    /// <summary>The account of a live session, marking the session used; null for an unknown or expired token.</summary>
    public string? Resolve(StoreTransaction transaction, string? token, long nowMs)
    {
        if (string.IsNullOrEmpty(token))
            return null;
        var hash = HashOf(token);
        using var find = transaction.Command("SELECT account FROM sessions WHERE tokenHash = @hash AND lastUsed >= @cutoff");
        find.AddParameter("@hash", hash);
        find.AddParameter("@cutoff", nowMs - UnusedLimitMs);
        if (find.ExecuteScalar() is not string account)
            return null;
        using var touch = transaction.Command("UPDATE sessions SET lastUsed = @now WHERE tokenHash = @hash");
        touch.AddParameter("@now", nowMs);
        touch.AddParameter("@hash", hash);
        touch.ExecuteNonQuery();
        return account;
    }

    public bool IsLive(StoreTransaction transaction, string account)
    {
        using var command = transaction.Command("SELECT count(*) FROM sessions WHERE account = @account");
        command.AddParameter("@account", account);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }

    /// <summary>Whether the session of this token hash is still there (not ended nor replaced).</summary>
    public bool HoldsLive(StoreTransaction transaction, string tokenHash)
    {
        using var command = transaction.Command("SELECT count(*) FROM sessions WHERE tokenHash = @hash");
        command.AddParameter("@hash", tokenHash);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }

    /// <summary>Ends every account's session.</summary>
    public static void EndAll(StoreTransaction transaction)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        using var command = transaction.Command("DELETE FROM sessions");
        command.ExecuteNonQuery();
    }

    public void EndForAccount(StoreTransaction transaction, string account)
    {
        using var command = transaction.Command("DELETE FROM sessions WHERE account = @account");
        command.AddParameter("@account", account);
        command.ExecuteNonQuery();
    }

    /// <summary>Removes at most <paramref name="maxRows"/> sessions unused for 30 days; returns how many went.</summary>
    public int RemoveUnused(StoreTransaction transaction, long nowMs, int maxRows)
    {
        using var command = transaction.Command(
            "DELETE FROM sessions WHERE tokenHash IN (SELECT tokenHash FROM sessions WHERE lastUsed < @cutoff ORDER BY lastUsed LIMIT @rows)");
        command.AddParameter("@cutoff", nowMs - UnusedLimitMs);
        command.AddParameter("@rows", maxRows);
        return command.ExecuteNonQuery();
    }

    /// <summary>The form a token is kept in.</summary>
    public static string HashOf(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
