/*
 * Turns field player calls into backend requests and backend pushes into signals. A load builds
 * its request, sends it through the base class's SendAndRead and hands over what its reader lambda
 * makes of the reply; a reader that throws ends in the error callback. The market search goes
 * through LoadCachedRequest instead, where the callback also decides how long the reply stays
 * valid. Separately, Init subscribes to three push messages, whose handlers share Announce, and
 * Finish undoes that. Ids travel as objects built by Oid.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks;

/// <summary>
/// The backend side of field players. Every list is read through the registry's field player reader, so it holds
/// the model's shared records; the transfer market search is answered from the data cache for an hour.
/// </summary>
public class FieldPlayerService : GameSparksBaseService, IFieldPlayerService
{
    public const string BALANCING_PROPERTY = "fieldPlayerSkillBalance";
    /// <summary>
    /// Added to GameTimer.Now to form an expiry time, so it has to be in the clock's unit,
    /// milliseconds.
    /// </summary>
    public const long SEARCH_CACHE_DURATION = ONE_HOUR;

    /// <summary>
    /// The message types found by Init are kept so that Finish unsubscribes from the same ones;
    /// each is null when there is no client or no matching type.
    /// </summary>
    private MessageType<ScriptMessage_fieldPlayerUpdated>? updatedMessages;
    private MessageType<ScriptMessage_fieldPlayerRemovedFromClub>? removedMessages;
    private MessageType<ScriptMessage_fieldPlayerBought>? boughtMessages;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdateSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerRemovedFromClubSignal fieldPlayerRemovedFromClubSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerJoinedSignal fieldPlayerJoinedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    /// <summary>
    /// Without a client the service can still be built; Init then finds no message types and
    /// subscribes to nothing.
    /// </summary>
    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        updatedMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_fieldPlayerUpdated.CODE)) as MessageType<ScriptMessage_fieldPlayerUpdated>;
        removedMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_fieldPlayerRemovedFromClub.CODE))
            as MessageType<ScriptMessage_fieldPlayerRemovedFromClub>;
        boughtMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_fieldPlayerBought.CODE)) as MessageType<ScriptMessage_fieldPlayerBought>;
        updatedMessages?.AddListener(OnFieldPlayerUpdated);
        removedMessages?.AddListener(OnFieldPlayerRemovedFromClub);
        boughtMessages?.AddListener(OnFieldPlayerBought);
    }

    /// <summary>Ends the push subscriptions of a service that is no longer used.</summary>
    public void Finish()
    {
        // Listeners are removed before the fields are cleared, since the fields are the only way
        // back to the message types. A second call finds null and does nothing.
        updatedMessages?.RemoveListener(OnFieldPlayerUpdated);
        removedMessages?.RemoveListener(OnFieldPlayerRemovedFromClub);
        boughtMessages?.RemoveListener(OnFieldPlayerBought);
        updatedMessages = null;
        removedMessages = null;
        boughtMessages = null;
    }

    public void LoadSkillPointsBalancing(Action<FieldPlayerBalancingVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        LoadProperty<FieldPlayerBalancingVO>(BALANCING_PROPERTY, balancing =>
        {
            // A reply can be read and still hold nothing. It is turned into an error here, so the
            // success callback can rely on a balancing.
            if (balancing is null)
            {
                errorCallback?.Invoke(DeserializeError("The field player balancing is empty"));
                return;
            }

            successCallback(balancing);
        }, errorCallback);
    }

    public void LoadFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        if (club is null)
        {
            // The callback runs before this method returns, so a caller must have its own state
            // ready before calling.
            successCallback([]);
            return;
        }

        // Only the very record held as the own club asks for a new squad value; a copy of it does not.
        var request = new LogEventRequest_getFieldPlayersByClub()
            .Set_recalculateSquadValue(ReferenceEquals(club, clubModel.MyClub) ? 1 : 0)
            .Set_clubId(Oid(club.id));
        SendAndRead(request, response => ReadPlayers(response.ScriptData, "fieldPlayers"), successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void LoadFieldPlayersByIds(List<ObjectId>? fieldPlayerIds, Action<List<FieldPlayerVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // The pattern matches neither null nor an empty list, so both skip the request.
        if (fieldPlayerIds is not { Count: > 0 })
        {
            successCallback([]);
            return;
        }

        // Each id becomes its own object with an $oid entry, and the whole list travels inside one
        // wrapper object.
        var wrapper = new RequestData().AddObjectList("fieldPlayerIds", fieldPlayerIds.Select(id => (BackendData?)Oid(id)));
        SendAndRead(new LogEventRequest_getFieldPlayersByIds().Set_listWrapper(wrapper), response => ReadPlayers(response.ScriptData, "fieldPlayers"),
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void SeachForFieldPlayers(ObjectId? realmId, FieldPlayerQueryVO query, Action<List<FieldPlayerVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(query);
        ArgumentNullException.ThrowIfNull(successCallback);
        var request = new LogEventRequest_searchFieldPlayers()
            .Set_realmId(Oid(realmId))
            .Set_query(deserializer.Serialize<FieldPlayerQueryVO, BackendData>(query));
        // The callback returns the time at which the cached reply expires: now plus one hour for a
        // readable reply, now for an unreadable one. The cache is looked up by the request, so
        // realm and query must both be set on it beforehand.
        LoadCachedRequest(request, LogEventResponseProvider, response =>
        {
            List<FieldPlayerVO> players;
            try
            {
                players = ReadPlayers(response.ScriptData, "result");
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                errorCallback?.Invoke(DeserializeError(e.Message));
                // An unreadable reply must not answer the next search: it expires at once.
                return GameTimer.Now;
            }

            // Called outside the try block, so an exception thrown by the caller's own callback is
            // not reported as an unreadable reply.
            successCallback(players);
            return GameTimer.Now + SEARCH_CACHE_DURATION;
        }, response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void MarkFPToLoan(FieldPlayerVO fp, Action<FieldPlayerVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fp);
        // A reply without a player throws inside the reader and so reaches the error callback; the
        // success callback is not called with null.
        SendAndRead(new LogEventRequest_markFPToLoan().Set_fieldPlayerId(Oid(fp.id)),
            response => deserializer.Deserialize<BackendData, FieldPlayerVO>(response.ScriptData?.GetData("fieldPlayer"))
                ?? throw new InvalidDataException("The reply holds no field player"),
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void AcceptFPLoanOffer(LetterVO letter, Action<LetterVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(letter);
        // The offer id is passed on in the backend form it has in the letter. Missing pairs, a
        // missing key or a value of another type all give null, and the request is still sent.
        var loanOfferId = letter.keyValuePairs?.GetValueOrDefault("loanOfferId") as BackendData;
        var request = new LogEventRequest_acceptFPLoanOffer().Set_letterId(Oid(letter.id)).Set_loanOfferId(loanOfferId);
        SendAndRead(request,
            response => deserializer.Deserialize<BackendData, LetterVO>(response.ScriptData?.GetData("offerLetter"))
                ?? throw new InvalidDataException("The reply holds no letter that can be handled"),
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void LoadLoansByClubAndSeason(ClubVO? club, SeasonVO? season, Action<List<LoanVO?>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        var request = new LogEventRequest_loadAcceptedLoans().Set_clubId(Oid(club?.id)).Set_seasonId(Oid(season?.id));
        // A reply without a loans list gives an empty result. Elements are read one by one and
        // nulls are not filtered out, so the result has as many entries as the reply. A null club
        // or season does not stop the request; its id is sent as null.
        SendAndRead(request, response => (response.ScriptData?.GetDataList("loans") ?? [])
            .Select(element => deserializer.Deserialize<BackendData, LoanVO>(element)).ToList(), successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void LoadFormerFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        if (club is null)
        {
            // Null, where LoadFieldPlayers gives an empty list: a caller can tell that no club was
            // asked about from a club without former players.
            successCallback(null);
            return;
        }

        // The cast only makes the reader's result type match the nullable list of the callback; it
        // changes nothing at run time.
        SendAndRead(new LogEventRequest_getFormerFieldPlayersForClub().Set_clubId(Oid(club.id)),
            response => (List<FieldPlayerVO>?)ReadPlayers(response.ScriptData, "formerFieldPlayers"), successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    // A player without a usable id makes the reader throw, which fails the whole reply through its error callback.
    private List<FieldPlayerVO> ReadPlayers(BackendData? scriptData, string key) =>
        deserializer.DeserializeList<BackendData, FieldPlayerVO>(scriptData?.GetDataList(key));

    private void OnFieldPlayerUpdated(ScriptMessage_fieldPlayerUpdated message) => Announce(message, fieldPlayerUpdateSignal);

    private void OnFieldPlayerRemovedFromClub(ScriptMessage_fieldPlayerRemovedFromClub message) => Announce(message, fieldPlayerRemovedFromClubSignal);

    /// <summary>
    /// A purchase is announced as a player joining, not as an update, so listeners of the update
    /// signal do not hear of it from here.
    /// </summary>
    private void OnFieldPlayerBought(ScriptMessage_fieldPlayerBought message) => Announce(message, fieldPlayerJoinedSignal);

    // Listeners read the player's club at once, so a push that reads as no player is dropped.
    private void Announce(GameScriptMessage message, Signal<FieldPlayerVO> signal)
    {
        if (ReadPushed<FieldPlayerVO>(message, "field player") is { } player)
        {
            signal.Dispatch(player);
        }
    }

    /// <summary>
    /// A null id gives no object at all instead of an object with an empty $oid; callers pass
    /// optional ids straight through.
    /// </summary>
    private static RequestData? Oid(ObjectId? id) => id is null ? null : new RequestData().AddString("$oid", id.ToString());
}
