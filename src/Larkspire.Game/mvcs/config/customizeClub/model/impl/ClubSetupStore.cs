/*
 * Saves one club setup per account as JSON text in the local preferences. TryGet, Set and Remove
 * each ask Key for the entry of the current player, and without a player id they do nothing: the
 * first two return false, Remove just returns. Set and Remove also save the store after their
 * change.
 */
using System.Text.Json;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.customizeClub.model.impl;

/// <summary>
/// Keeps the setup as the data cache would ("clubSetupData", the same JSON), but in the local preferences under the
/// account's id, which neither a new cache version nor the cache wipe after a device change touches.
/// </summary>
public class ClubSetupStore : IClubSetupStore
{
    public const string CACHE_KEY = "clubSetupData";

    /// <summary>
    /// The serializer skips public fields by default; reading and writing share these options so
    /// that both see the same members.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    public bool TryGet(out ClubSetupDataVO? setup)
    {
        setup = null;
        // A missing entry reads as the empty default and counts as no setup.
        if (Key() is not { } key || LocalPreferences.Store.GetString(key, "") is not { Length: > 0 } text)
        {
            return false;
        }

        try
        {
            setup = JsonSerializer.Deserialize<ClubSetupDataVO>(text, JsonOptions);
            // The JSON text "null" parses without an error but gives no object, so it counts as
            // none too.
            return setup is not null;
        }
        catch (JsonException exception)
        {
            GameLog.Warning("Cannot read the stored club setup: " + exception.Message);
            return false;
        }
    }

    public bool Set(ClubSetupDataVO setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        if (Key() is not { } key)
        {
            return false;
        }

        var store = LocalPreferences.Store;
        store.SetString(key, JsonSerializer.Serialize(setup, JsonOptions));
        store.Save();
        return true;
    }

    public void Remove()
    {
        if (Key() is not { } key)
        {
            return;
        }

        var store = LocalPreferences.Store;
        store.DeleteKey(key);
        store.Save();
    }

    /// <summary>
    /// The account "42" gives the key "clubSetupData:42", which keeps accounts on one device apart.
    /// </summary>
    public static string KeyOf(string accountId) => CACHE_KEY + ":" + accountId;

    /// <summary>
    /// Read anew on each call, so a change of player switches to that player's entry.
    /// </summary>
    private string? Key() => PlayerModel.MyPlayer?.id?.ToString() is { Length: > 0 } account ? KeyOf(account) : null;
}
