/*
 * Turns calls about the manager's account into backend requests and their replies into records or
 * error dictionaries for the callbacks. LoadPlayer is the longest path: it builds the script data,
 * reads the reply into an AccountReply, writes the local copy and only then checks the minimum
 * version. Init subscribes to pushed messages when a client is present, and Finish ends that. The
 * local copy lives in the preferences, written by ReadAccount through WriteCache and read by
 * GetCachedPlayers, so both must agree on its format.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.timeZone.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.player.service.impl;

/// <summary>
/// The backend side of the manager's account: loading it with the minimum-version check, consent, friends,
/// name, e-mail, the special-offer history, a local copy of the account records, and the pushed account updates.
/// </summary>
public class PlayerService : GameSparksBaseService, IPlayerService
{
    /// <summary>
    /// Holds one JSON object with account ids as keys. Each value is itself a text containing the
    /// JSON of one account, so reading takes two parses.
    /// </summary>
    public const string PLAYER_PREF_KEY_MY_PLAYERS = "GSCache:myPlayers:byPlayerId";

    /// <summary>
    /// Both subscriptions are kept so that Finish can remove the listeners from the same objects;
    /// they are null before Init, after Finish and without a client.
    /// </summary>
    private MessageType<ScriptMessage_playerUpdated>? playerUpdatedMessages;
    private MessageType<SessionTerminatedMessage>? sessionTerminatedMessages;

    [Inject]
    public PlayerUpdatedSignal playerUpdatedSignal { get; set; } = null!;

    [Inject]
    public ITimeZoneService timeZoneService { get; set; } = null!;

    [Inject]
    public LogoutSignal LogoutSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // The client is optional; without one there are no pushes to listen to, and Finish then
        // has nothing to remove.
        if (Client is null)
        {
            return;
        }

        // Null when no message type is found for the code or it has another type; account pushes
        // are then not subscribed, while the session message below still is.
        playerUpdatedMessages = Client.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_playerUpdated.CODE))
            as MessageType<ScriptMessage_playerUpdated>;
        playerUpdatedMessages?.AddListener(OnPlayerUpdated);
        sessionTerminatedMessages = Client.Messages.SessionTerminated;
        sessionTerminatedMessages.AddListener(OnSessionTerminated);
    }

    /// <summary>Ends the push subscriptions of a service that is no longer used.</summary>
    public void Finish()
    {
        playerUpdatedMessages?.RemoveListener(OnPlayerUpdated);
        sessionTerminatedMessages?.RemoveListener(OnSessionTerminated);
        playerUpdatedMessages = null;
        sessionTerminatedMessages = null;
    }

    /// <summary>
    /// ReadAccount has already run when the version check starts, so the local copy is updated even
    /// when the app turns out to be too old.
    /// </summary>
    public void LoadPlayer(Action<PlayerVO> successCallback, Action<string, string?> versionOutDatedCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        var request = new AccountDetailsRequest { ScriptData = LoadPlayerScriptData() };
        SendAndRead(request, ReadAccount, reply =>
        {
            var appVersion = Application.Version;
            var minimum = reply.Minimum;
            if (minimum is null || !VersionUtil.ValidateMinVersion(minimum))
            {
                // Only a minimum that parses as a version is passed on. A refused "2.4" arrives as
                // it is, while a refused "7" or "abc" arrives as null.
                versionOutDatedCallback(appVersion, minimum is not null && IsVersion(minimum) ? minimum : null);
                return;
            }

            // The address comes from the reply's script data, not from the account data, and
            // replaces whatever the deserializer put there, even with null.
            reply.Player.email = reply.Email;
            successCallback(reply.Player);
        }, errorCallback, DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// The reply's content is not used: any success just calls back, and a failure is turned into
    /// the error dictionary by ErrorsOf. The name, e-mail and offer history calls work the same
    /// way.
    /// </summary>
    public void AcceptDsgvo(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Send(new LogEventRequest_acceptDsgvo(), _ => successCallback(), response => errorCallback(ErrorsOf(response)), DEFAULT_RETRY_COUNT);

    /// <summary>
    /// A reply without a friends list gives an empty list, and entries that deserialize to null are
    /// dropped, so the result can be shorter than the reply.
    /// </summary>
    public void LoadFriends(Action<List<PlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new ListGameFriendsRequest(),
            // An entry without an id names no account the game can show, so it is left out rather than failing the list.
            response => (response.Friends ?? []).Where(friend => !string.IsNullOrEmpty(friend.GetString("userId") ?? friend.GetString("id")))
                .Select(friend => deserializer.Deserialize<BackendData, PlayerVO>(friend))
                .OfType<PlayerVO>().ToList(),
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);

    public void SetPlayerName(string playerName, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Send(new ChangeUserDetailsRequest().SetDisplayName(playerName), _ => successCallback(),
            response => errorCallback(ErrorsOf(response)), DEFAULT_RETRY_COUNT);

    public void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Send(new LogEventRequest_setPlayerEmail().Set_email(email), _ => successCallback(),
            response => errorCallback(ErrorsOf(response)), DEFAULT_RETRY_COUNT);

    /// <summary>
    /// Missing history data becomes an empty list, so the success callback need not expect null.
    /// </summary>
    public void LoadSpecialOfferHistory(Action<List<SpecialOfferEntryVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getPlayerOfferHistory(),
            response => deserializer.Deserialize<BackendData, List<SpecialOfferEntryVO>>(response.ScriptData) ?? [],
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// Builds fresh records on each call and does not throw for an unreadable copy. An entry that
    /// fails ends the reading: the error is logged and the accounts read before it are still
    /// returned.
    /// </summary>
    public Dictionary<string, PlayerVO> GetCachedPlayers()
    {
        var result = new Dictionary<string, PlayerVO>(StringComparer.Ordinal);
        var text = LocalPreferences.Store.GetString(PLAYER_PREF_KEY_MY_PLAYERS, "");
        if (string.IsNullOrEmpty(text))
        {
            return result;
        }

        try
        {
            var cache = BackendJson.Parse(text);
            foreach (var accountId in cache.Keys)
            {
                // WriteCache stores each account as text, so any other kind of value means the
                // copy is damaged.
                var record = cache[accountId] as string
                    ?? throw new FormatException($"The cached account {accountId} is not a text");
                if (deserializer.Deserialize<BackendData, PlayerVO>(BackendJson.Parse(record)) is { } player)
                {
                    result[accountId] = player;
                }
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Error("Cannot read the cached accounts: " + e.Message);
        }

        return result;
    }

    public void UpdatePlayerOfferHistoryForProduct(ProductVO product, Action successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(product);
        // These key names are what the backend script receives; the product itself is not sent.
        var entry = new RequestData()
            .AddString("shortCode", product.shortCode)
            .AddNumber("firstSeenAt", product.specialOfferMeta.firstSeenAt)
            .AddNumber("buyTime", product.specialOfferMeta.buyTime);
        Send(new LogEventRequest_updatePlayerOfferHistory().Set_entry(entry), _ => successCallback(),
            response => errorCallback(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    private RequestData LoadPlayerScriptData()
    {
        var scriptData = new RequestData()
            .AddString("platform", Application.Platform.ToString())
            .AddString("version", Application.Version);
        // The time zone is a mere extra: if it cannot be read, the request goes out without
        // timeZoneId instead of the login failing.
        try
        {
            scriptData.AddString("timeZoneId", timeZoneService.getCurrentTimeZoneId());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Error("Cannot read the time zone: " + e.Message);
        }

        return scriptData;
    }

    /// <exception cref="InvalidDataException">The reply holds no account.</exception>
    private AccountReply ReadAccount(AccountDetailsResponse response)
    {
        // Throws before the copy is written, so a reply without an account leaves the stored
        // accounts untouched.
        var player = deserializer.Deserialize<BackendData, PlayerVO>(response.JsonData)
            ?? throw new InvalidDataException("The account reply holds no account");
        WriteCache(response.JsonData, player);
        var scriptData = response.ScriptData;
        // Without script data both values are null, and a null minimum sends LoadPlayer down the
        // outdated-version path.
        return new AccountReply(player, scriptData?.GetString("minANDROIDVersion"), scriptData?.GetString("email"));
    }

    /// <summary>
    /// Reads the whole stored object, replaces this account's entry and writes everything back,
    /// which keeps the other accounts. A failure is only logged, since the load itself has
    /// succeeded by then.
    /// </summary>
    private static void WriteCache(BackendData reply, PlayerVO player)
    {
        try
        {
            var store = LocalPreferences.Store;
            var cache = ReadCacheObject(store.GetString(PLAYER_PREF_KEY_MY_PLAYERS, ""));
            // Built from the raw reply rather than from the record, so fields that PlayerVO does
            // not know are stored too. The two additions mark the entry as a snapshot and date it
            // by the game clock.
            var copy = new RequestData(reply).AddBoolean("isSnapShot", true).AddNumber("updateTimeStamp", GameTimer.Now);
            cache.AddString(player.id!, copy.ToJson());
            store.SetString(PLAYER_PREF_KEY_MY_PLAYERS, cache.ToJson());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Error("Cannot write the cached account: " + e.Message);
        }
    }

    // An empty, unreadable or non-object cache starts afresh: the cache is only a copy.
    private static RequestData ReadCacheObject(string? text) =>
        BackendJson.TryParse(text, out _) is { } parsed ? new RequestData(parsed) : new RequestData();

    /// <summary>
    /// Version.TryParse wants two to four numeric parts: "2.4.1" passes, "7" does not.
    /// </summary>
    private static bool IsVersion(string text) => Version.TryParse(text, out _);

    /// <summary>
    /// Passes a pushed account on through the signal only; the local copy is not touched. The try
    /// covers just the reading, so an exception thrown by a listener is not logged as unreadable
    /// data.
    /// </summary>
    private void OnPlayerUpdated(ScriptMessage_playerUpdated message)
    {
        PlayerVO? player;
        try
        {
            player = deserializer.Deserialize<BackendData, PlayerVO>(message.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Error("Cannot read the pushed account: " + e.Message);
            return;
        }

        if (player is not null)
        {
            playerUpdatedSignal.Dispatch(player);
        }
    }

    /// <summary>
    /// Logout is handed to the dialog as its callback, so it happens when the dialog calls it and
    /// not when the message arrives.
    /// </summary>
    private void OnSessionTerminated(SessionTerminatedMessage message) =>
        messageFactory.ShowDefaultErrorMessage(Text("dialog_body_session_expired"), Text("dialog_headline_session_expired"),
            LogoutSignal.Dispatch, false);

    /// <summary>
    /// Falls back to the key itself, so the dialog shows some text even without a translation.
    /// </summary>
    private static string Text(string key) => Localization.Get(key, true) ?? key;

    /// <summary>
    /// Carries the account with the two script data values from ReadAccount to the version check in
    /// LoadPlayer.
    /// </summary>
    private sealed record AccountReply(PlayerVO Player, string? Minimum, string? Email);
}
