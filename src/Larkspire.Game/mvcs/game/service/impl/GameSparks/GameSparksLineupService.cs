/*
 * Turns lineup calls into backend requests and their responses into value objects, using the send,
 * property and deserializer members of its base class. Catalogues are read as properties, while
 * lineups and team skills go through log event requests. Apart from these calls, Init subscribes
 * to pushed lineup messages after injection, and Finish ends that subscription before destruction.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.service.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.service.impl.GameSparks;

/// <summary>
/// Lineups over the backend. Every lineup read goes through the registry's lineup reader, so a held lineup is
/// refilled in place; a pushed "lineupUpdated" reaches the lineup signal.
/// </summary>
public class GameSparksLineupService : GameSparksBaseService, ILineupService
{
    public const string FORMATIONS_PROPERTY = "formations_new";
    public const string TEAM_SKILLS_PROPERTY = "TeamSkills";

    private MessageType<ScriptMessage_lineupUpdated>? lineupUpdatedMessages;

    [Inject]
    public LineupUpdatedSignal lineupUpdatedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // Without a client, or if the type found is not the expected one, this stays null and no
        // pushes are heard; requests do not depend on it.
        lineupUpdatedMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_lineupUpdated.CODE))
            as MessageType<ScriptMessage_lineupUpdated>;
        lineupUpdatedMessages?.AddListener(LineupUpdateListener);
    }

    [PreDestroy]
    public void Finish()
    {
        lineupUpdatedMessages?.RemoveListener(LineupUpdateListener);
        // Finish can run again, or without Init, because a null field skips the removal.
        lineupUpdatedMessages = null;
    }

    public void LoadAllFormations(Action<List<FormationVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // A missing property becomes an empty list, so the callback never gets null.
        LoadProperty<List<FormationVO>>(FORMATIONS_PROPERTY, formations => callback(formations ?? []), errorCallback);
    }

    public void LoadLineup(ClubVO? club, Action<LineupVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (club is null)
        {
            // No club means no lineup: the callback gets null at once, before this method returns,
            // and no request is sent.
            callback(null);
            return;
        }

        SendAndRead(new LogEventRequest_getLineup().Set_clubId(deserializer.Serialize<ObjectId, BackendData>(club.id)), ReadLineup, callback,
            errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void SetLineup(LineupVO? lineup, Action? successCallback, Action? errorCallback)
    {
        if (lineup is null)
        {
            // A null lineup counts as a failure here, whereas LoadLineup answers a null club
            // through its success callback.
            errorCallback?.Invoke();
            return;
        }

        // The response is ignored on both paths, so callers learn only whether the request
        // succeeded.
        Send(new LogEventRequest_setLineup().Set_lineup(deserializer.Serialize<LineupVO, BackendData>(lineup)), _ => successCallback?.Invoke(),
            _ => errorCallback?.Invoke(), DEFAULT_RETRY_COUNT);
    }

    public void LoadTeamSkills(Action<List<TeamSkillVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        LoadProperty<List<TeamSkillVO>>(TEAM_SKILLS_PROPERTY, skills => callback(skills ?? []), errorCallback);
    }

    public void SetTeamSkill(LineupVO lineup, TeamSkillVO teamskill, Action<LineupVO?> callback, Action? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(lineup);
        ArgumentNullException.ThrowIfNull(teamskill);
        ArgumentNullException.ThrowIfNull(callback);
        var request = new LogEventRequest_setTeamSkillForLineup().Set_lineupId(deserializer.Serialize<ObjectId, BackendData>(lineup.id))
            .Set_teamskillId(teamskill.id?.ToString());
        // The answer is read just like LoadLineup's, but error details are dropped because this
        // error callback takes no arguments.
        SendAndRead(request, ReadLineup, callback, _ => errorCallback?.Invoke(), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Shared by both lineup requests; a response without script data passes null to the
    /// deserializer.
    /// </summary>
    private LineupVO? ReadLineup(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, LineupVO>(response.ScriptData?.GetData("lineup"));

    private void LineupUpdateListener(ScriptMessage_lineupUpdated message)
    {
        // A push that yields no lineup is dropped, so the signal's listeners never receive null
        // from here.
        if (ReadPushed<LineupVO>(message, "lineup") is { } lineup)
        {
            lineupUpdatedSignal.Dispatch(lineup);
        }
    }
}
