/*
 * Sends the cup requests to the backend, turns the replies into value objects and listens for
 * pushed tournament updates. The three load methods pass a request and a reader to the inherited
 * helpers, which report through the caller's callbacks. Init runs after injection and attaches the
 * listener, and Finish detaches it before the service is destroyed. A pushed tournament leaves
 * through the updated signal, so interested code must listen there.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.tournament.config;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.service.api;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tournament.service.impl.gamesparks;

/// <summary>The backend's cup service; a pushed tournament refreshes the shared record and is announced, never made current.</summary>
public class GSTournamentService : GameSparksBaseService, ITournamentService
{
    public const string TOURNAMENT_PROPERTY = "Tournament";

    /// <summary>
    /// Undoes the listener added by Init; null while nothing is attached.
    /// </summary>
    private Action? unsubscribe;

    [Inject]
    public TournamentUpdatedSignal tournamentUpdatedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // With no client, or no message type registered under this code, the pattern does not
        // match and the service runs without pushes. Finish then has nothing to undo.
        if (Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_tournamentUpdated.CODE)) is not MessageType<ScriptMessage_tournamentUpdated> messages)
        {
            return;
        }

        messages.AddListener(OnTournamentUpdated);
        // The closure keeps the very message object the listener was added to, so removal does not
        // depend on looking it up again through Client.
        unsubscribe = () => messages.RemoveListener(OnTournamentUpdated);
    }

    [PreDestroy]
    public void Finish()
    {
        unsubscribe?.Invoke();
        // Clearing the action makes a second Finish harmless.
        unsubscribe = null;
    }

    public void LoadCurrentTournament(ClubVO club, Action<TournamentVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(club);
        ArgumentNullException.ThrowIfNull(successCallback);
        // A null club or success callback throws before anything is sent. The reader hands the
        // deserializer null when the reply has no script data or no tournament, and the success
        // callback accepts a null tournament.
        SendAndRead(new LogEventRequest_getCurrentTournamentByClubId().Set_clubId(deserializer.Serialize<ObjectId, BackendData>(club.id)),
            response => deserializer.Deserialize<BackendData, TournamentVO>(response.ScriptData?.GetData("tournament")),
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void LoadClubTournamentStatisticsByClub(ClubVO club, Action<List<ClubTournamentStatisticVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(club);
        ArgumentNullException.ThrowIfNull(successCallback);
        // Follows the same path as the current tournament, but reads a list from the reply's
        // "statistics".
        SendAndRead(new LogEventRequest_getClubTournamentStatisticsByClubId().Set_clubId(deserializer.Serialize<ObjectId, BackendData>(club.id)),
            response => deserializer.DeserializeList<BackendData, ClubTournamentStatisticVO>(response.ScriptData?.GetDataList("statistics")),
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void LoadTournamentConfiguration(Action<List<TournamentConfigurationVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // The configurations come from a backend property, not from an event request of their own:
        // the list is read under "tournaments" within it.
        LoadProperty(TOURNAMENT_PROPERTY, "tournaments", successCallback, errorCallback);
    }

    public void OnTournamentUpdated(ScriptMessage_tournamentUpdated message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Data is null)
        {
            return;
        }

        // A push that yields no tournament is dropped without a signal, so listeners receive a
        // record each time.
        if (ReadPushed<TournamentVO>(message, "tournament") is { } tournament)
        {
            tournamentUpdatedSignal.Dispatch(tournament);
        }
    }
}
