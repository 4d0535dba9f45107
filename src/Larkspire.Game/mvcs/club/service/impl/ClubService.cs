/*
 * Requests clubs from the backend, turns the replies into ClubVO objects and keeps two separate
 * stores of raw club JSON. The data cache holds computer-run clubs by club id: LoadClubsByIds
 * fills it and reads it before asking the backend. The local preferences hold the own club's
 * record by account id: LoadClub and the pushed updates write it through CacheClubData, and
 * GetCachedClubs reads it back. Init subscribes to the pushes once injection is done, and Finish
 * ends that subscription. Unreadable or unwritable stored data is logged and does not reach the
 * callers as an exception.
 */
using System.Globalization;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.club.service.impl;

/// <summary>
/// The backend side of clubs: the own club, clubs by id, the club setup, and the pushed club updates. Computer-run
/// clubs are served from the data cache for a week; the own club's last record is kept in the preferences.
/// </summary>
public class ClubService : GameSparksBaseService, IClubService
{
    public const string PLAYER_PREF_KEY_MY_CLUBS = "GSCache:myClubs:byPlayerId";
    public const string CLUB_CACHE_KEY_FORMAT = "ClubById:{0}";
    public const long NPC_CLUB_CACHE_DURATION = ONE_WEEK;

    private MessageType<ScriptMessage_clubUpdated>? clubUpdatedMessages;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public IPlayerService playerService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // The client is optional: without one, or without a matching message type, the field stays
        // null and no pushed updates arrive, while the rest of the service is unaffected.
        clubUpdatedMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_clubUpdated.CODE))
            as MessageType<ScriptMessage_clubUpdated>;
        clubUpdatedMessages?.AddListener(OnClubUpdated);
    }

    /// <summary>Ends the push subscription of a service that is no longer used.</summary>
    public void Finish()
    {
        // Clearing the field afterwards makes a second call do nothing.
        clubUpdatedMessages?.RemoveListener(OnClubUpdated);
        clubUpdatedMessages = null;
    }

    public void LoadClub(PlayerVO? player, Action<ClubVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        var owner = player ?? playerModel.MyPlayer;
        SendAndRead(new LogEventRequest_getClubByUser().Set_userId(owner?.id?.ToString()), response =>
        {
            // A success without a club would leave the caller with nothing to hold, so it counts as unreadable.
            var data = response.ScriptData?.GetData("club") ?? throw new InvalidDataException("The reply holds no club");
            // An exception thrown in this reader marks the reply as unreadable, so the club is
            // cached only after it has been deserialized.
            var club = deserializer.Deserialize<BackendData, ClubVO>(data) ?? throw new InvalidDataException("The reply's club has no id");
            CacheClubData(club, data);
            return club;
        }, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Takes what it can from the cache and requests only the rest. The caller's list is changed:
    /// ids found in the cache are removed from it. The result holds cached clubs first, in reverse
    /// order of their ids, then the backend's clubs in reply order, so callers must match by id and
    /// not by position. With no ids, or with all of them cached, the success callback runs before
    /// this method returns.
    /// </summary>
    public void LoadClubsByIds(List<string>? clubIds, Action<List<ClubVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        var result = new List<ClubVO>();
        if (clubIds is not { Count: > 0 })
        {
            successCallback(result);
            return;
        }

        // Runs backwards so that RemoveAt shifts only entries already visited: with [a, b, c] and
        // b cached, removing index 1 moves c there, and the loop goes on to a at index 0.
        for (var i = clubIds.Count - 1; i >= 0; i--)
        {
            if (GetClubFromCache(clubIds[i]) is { } cached)
            {
                result.Add(cached);
                clubIds.RemoveAt(i);
            }
        }

        if (clubIds.Count == 0)
        {
            successCallback(result);
            return;
        }

        // Each id is wrapped in an object of its own under the key "$oid", and the list of these
        // goes under "clubIds".
        var wrapper = new RequestData().AddObjectList("clubIds", clubIds.Select(id => (BackendData?)new RequestData().AddString("$oid", id)));
        SendAndRead(new LogEventRequest_getClubsByIds().Set_listWrapper(wrapper), response =>
        {
            var expiresAt = GameTimer.Now + NPC_CLUB_CACHE_DURATION;
            foreach (var element in response.ScriptData?.GetDataList("clubs") ?? [])
            {
                // An element that yields no club is skipped, so the result can be shorter than the
                // list of ids.
                if (deserializer.Deserialize<BackendData, ClubVO>(element) is not { } club)
                {
                    continue;
                }

                if (club.isNpc)
                {
                    // The raw element is stored, not the ClubVO, so that GetClubFromCache can run
                    // it through the same deserializer. Clubs run by people are not stored and are
                    // requested each time.
                    CacheService.Set(CacheKey(club.id!), new RequestData(element).ToJson(), expiresAt);
                }

                result.Add(club);
            }

            return result;
        }, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void SetupClub(string clubName, string logoName, string cityName, Color primaryLogoColor, Color secondaryLogoColor, string jerseyName,
        Action<string, string> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        var request = new LogEventRequest_setupUser()
            .Set_clubName(clubName)
            .Set_newLogoName(logoName)
            .Set_cityName(cityName)
            .Set_primaryColor(HtmlColor.ToHtmlRGBA(primaryLogoColor))
            .Set_secondaryColor(HtmlColor.ToHtmlRGBA(secondaryLogoColor))
            .Set_tertiaryColor("")
            .Set_jerseyName(jerseyName);
        // The reply's content is not read: success hands back the name and logo passed in. Neither
        // the club model nor the stored record is touched here.
        Send(request, _ => successCallback(clubName, logoName), response => errorCallback(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Reads what CacheClubData wrote: a JSON object whose keys are account ids and whose values
    /// are club records, each itself JSON held as text and so parsed a second time. The result is
    /// keyed by club id instead. An exception at one record ends the loop, but the clubs read
    /// before it are still returned.
    /// </summary>
    public Dictionary<string, ClubVO> GetCachedClubs()
    {
        var result = new Dictionary<string, ClubVO>(StringComparer.Ordinal);
        var players = playerService.GetCachedPlayers();
        var text = LocalPreferences.Store.GetString(PLAYER_PREF_KEY_MY_CLUBS, "");
        if (string.IsNullOrEmpty(text))
        {
            return result;
        }

        try
        {
            var cache = BackendJson.Parse(text);
            foreach (var accountId in cache.Keys)
            {
                var record = cache[accountId] as string ?? throw new FormatException($"The cached club of {accountId} is not a text");
                if (deserializer.Deserialize<BackendData, ClubVO>(BackendJson.Parse(record)) is not { } club)
                {
                    continue;
                }

                // The club is pointed at the player object from the player cache, so both share
                // one instance; without a match it keeps the player from its own record.
                if (club.player?.id is { } playerId && players.TryGetValue(playerId.ToString(), out var cachedPlayer))
                {
                    club.player = cachedPlayer;
                }

                result[club.id!.ToString()] = club;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Error("Cannot read the cached clubs: " + e.Message);
        }

        return result;
    }

    public static string CacheKey(string clubId) => string.Format(CultureInfo.InvariantCulture, CLUB_CACHE_KEY_FORMAT, clubId);

    /// <summary>
    /// Gives null for a missing, empty or unreadable entry alike, which leaves the id in the list
    /// for LoadClubsByIds to request.
    /// </summary>
    private ClubVO? GetClubFromCache(string id)
    {
        if (!CacheService.TryGet(CacheKey(id), out var text) || string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return deserializer.Deserialize<BackendData, ClubVO>(BackendJson.Parse(text));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Error("Cannot read the cached club " + id + ": " + e.Message);
            return null;
        }
    }

    // Only the own club is kept: the preference is the copy the next start shows before the backend answers.
    private void CacheClubData(ClubVO club, BackendData data)
    {
        // Ownership is tested by reference: the club's player must be the very object the player
        // model holds, and another object with the same id does not count.
        if (club.player is not { } owner || !ReferenceEquals(owner, playerModel.MyPlayer) || owner.id is null)
        {
            return;
        }

        try
        {
            var store = LocalPreferences.Store;
            // Existing records are carried over, so other accounts on this device keep theirs;
            // text that cannot be parsed is replaced by a fresh object.
            var cache = BackendJson.TryParse(store.GetString(PLAYER_PREF_KEY_MY_CLUBS, ""), out _) is { } parsed
                ? new RequestData(parsed)
                : new RequestData();
            var copy = new RequestData(data).AddBoolean("isSnapshot", true).AddNumber("updateTimeStamp", GameTimer.Now);
            cache.AddString(owner.id.ToString(), copy.ToJson());
            store.SetString(PLAYER_PREF_KEY_MY_CLUBS, cache.ToJson());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only logged, because LoadClub calls this while reading a reply, and a failed write
            // should not turn a loaded club into an error.
            GameLog.Error("Cannot write the cached club: " + e.Message);
        }
    }

    private void OnClubUpdated(ScriptMessage_clubUpdated message)
    {
        ClubVO? club;
        try
        {
            club = message.Data is { } data ? deserializer.Deserialize<BackendData, ClubVO>(data) : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Error("Cannot read the pushed club: " + e.Message);
            return;
        }

        if (club is null)
        {
            return;
        }

        CacheClubData(club, message.Data!);
        // Listeners run outside the try block, so an exception of theirs is not logged as an
        // unreadable club. The club model is not updated here; the signal alone carries the club.
        clubUpdatedSignal.Dispatch(club);
    }
}
