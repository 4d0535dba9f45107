/*
 * Turns a device id or social profile id into an account through hashed mapping records, and keeps
 * those mappings and the account record in the request's transaction. A first login goes through
 * Create, then MapDevice or Link, then SignIn, which saves the account and writes the reply. The
 * static methods hold no state; they change the record passed in, and it reaches the store only
 * through Save.
 */
using System.Security.Cryptography;
using System.Text;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>Account creation, device and social mappings and the authentication reply, shared by both logins.</summary>
internal static class AccountBook
{
    public const int MaxTimeZoneIdLength = 64;

    /// <summary>
    /// Hashes the UTF-8 bytes into 64 lowercase hex digits. Ids match exactly, so "A" and "a" give
    /// different keys, and changing this would orphan each stored mapping.
    /// </summary>
    public static string KeyOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Null or empty gives null without a store read, so the result of LinkedAccount can be passed
    /// straight in.
    /// </summary>
    public static AccountRecord? Find(RequestContext context, string? accountId) =>
        string.IsNullOrEmpty(accountId) ? null : context.Transaction.Get(AccountCollections.Accounts, accountId);

    public static DeviceRecord? Device(RequestContext context, string deviceId) =>
        context.Transaction.Get(AccountCollections.Devices, KeyOf(deviceId));

    /// <summary>
    /// Points the device at the account, replacing any earlier mapping.
    /// </summary>
    public static void MapDevice(RequestContext context, string deviceId, string accountId, string? secretHash = null)
    {
        var record = Device(context, deviceId) ?? new DeviceRecord();
        record.AccountId = accountId;
        // A null hash keeps the secret already remembered; only a given one replaces it.
        if (secretHash is not null)
            record.SecretHash = secretHash;
        context.Transaction.Put(AccountCollections.Devices, KeyOf(deviceId), accountId, record);
    }

    /// <summary>Whether the device remembers this secret; a device that remembers none matches nothing.</summary>
    public static bool SecretMatches(DeviceRecord device, string secretHash) =>
        device.SecretHash.Length > 0
        && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(device.SecretHash), Encoding.ASCII.GetBytes(secretHash));

    public static string? LinkedAccount(RequestContext context, string profileId) =>
        context.Transaction.Get(AccountCollections.SocialLinks, KeyOf(profileId))?.AccountId;

    /// <summary>
    /// Sets SocialId on the record in memory only, so the caller must save the account afterwards,
    /// as SignIn does. The link is written as a new record, so a friends list stored earlier is not
    /// carried over.
    /// </summary>
    public static void Link(RequestContext context, AccountRecord account, string profileId)
    {
        account.SocialId = profileId;
        context.Transaction.Put(AccountCollections.SocialLinks, KeyOf(profileId), account.Id, new SocialLinkRecord { AccountId = account.Id });
    }

    /// <summary>The balances a new account starts with, "currency1" to "currency6"; a missing one starts at 0.</summary>
    public const string NewAccountProperty = "newAccount";

    public static void RecordFriends(RequestContext context, string profileId, IReadOnlyList<string> friends)
    {
        // Friends live on the link record, so a profile that is not linked has nowhere to keep
        // them.
        if (context.Transaction.Get(AccountCollections.SocialLinks, KeyOf(profileId)) is not { } link)
            return;
        link.Friends = friends.ToList();
        context.Transaction.Put(AccountCollections.SocialLinks, KeyOf(profileId), link.AccountId, link);
    }

    /// <summary>The accounts linked to the friends the own profile last shared; none without a social link.</summary>
    public static IEnumerable<AccountRecord> GameFriends(RequestContext context, AccountRecord account)
    {
        if (account.SocialId.Length == 0
            || context.Transaction.Get(AccountCollections.SocialLinks, KeyOf(account.SocialId)) is not { } link)
            return [];
        // Evaluated lazily, so the store is read while the caller enumerates, which must happen
        // within the transaction. Friends with no link or no stored account drop out at OfType;
        // two profiles linked to one account yield it once.
        return link.Friends
            .Select(friend => Find(context, LinkedAccount(context, friend)))
            .OfType<AccountRecord>()
            .Where(friend => friend.Id != account.Id)
            .DistinctBy(friend => friend.Id);
    }

    public static AccountRecord Create(RequestContext context)
    {
        var account = new AccountRecord { Id = context.Ids.NewId(), CreatedMs = context.NowMs };
        if (context.Configuration.FindProperty(NewAccountProperty) is { } start)
        {
            // Index 0 reads "currency1", matching the ledger's one-based currency numbers.
            // Negative values become 0, and no ledger booking is made.
            for (var index = 0; index < account.Currencies.Length; index++)
                account.Currencies[index] = Math.Max(0, start.GetLong("currency" + (index + 1)) ?? 0);
        }
        Save(context, account);
        return account;
    }

    public static void Save(RequestContext context, AccountRecord account) => Save(context.Transaction, account);

    public static void Save(StoreTransaction transaction, AccountRecord account) =>
        transaction.Put(AccountCollections.Accounts, account.Id, account.Id, account);

    /// <summary>A handshake restored the account's session, which counts as one more session.</summary>
    public static void CountRestoredSession(RequestContext context)
    {
        if (Find(context, context.AccountId) is not { } account)
            return;
        account.SessionCountTotal++;
        Save(context, account);
    }

    /// <summary>Starts the account's session and writes the authentication reply.</summary>
    public static void SignIn(RequestContext context, AccountRecord account, bool newPlayer)
    {
        account.SessionCountTotal++;
        // A missing, empty, overlong or control-character zone leaves the stored one unchanged.
        if (context.Request.GetData(WireKeys.ScriptData)?.GetString(WireKeys.TimeZoneId) is { Length: > 0 and <= MaxTimeZoneIdLength } zone
            && !zone.Any(char.IsControl))
            account.TimeZoneId = zone;
        // Also stores what the caller changed on the record before, such as SocialId from Link.
        Save(context, account);
        var token = context.StartSession(account.Id);
        context.Reply
            .AddString(WireKeys.UserId, account.Id)
            .AddString(WireKeys.AuthToken, token)
            .AddString(WireKeys.DisplayName, account.DisplayName)
            .AddBoolean(WireKeys.NewPlayer, newPlayer);
    }
}
