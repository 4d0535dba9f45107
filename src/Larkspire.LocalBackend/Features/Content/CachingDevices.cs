using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Features.Content;

/// <summary>The device each account last asked for caching information from.</summary>
internal static class CachingDevices
{
    /// <summary>Stores the device id and gives the one stored before, or null on the account's first call.</summary>
    public static string? Swap(StoreTransaction transaction, string account, string deviceId)
    {
        string? previous;
        using (var read = transaction.Command("SELECT deviceId FROM cachingDevices WHERE account = @account"))
        {
            read.AddParameter("@account", account);
            previous = read.ExecuteScalar() as string;
        }
        using var write = transaction.Command(
            "INSERT INTO cachingDevices (account, deviceId) VALUES (@account, @device) " +
            "ON CONFLICT(account) DO UPDATE SET deviceId = excluded.deviceId");
        write.AddParameter("@account", account);
        write.AddParameter("@device", deviceId);
        write.ExecuteNonQuery();
        return previous;
    }
}
