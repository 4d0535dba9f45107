/*
 * Turns the tactic calls into backend requests and their answers into value objects. The catalogue
 * is read as a shared property, while a club's choice is loaded and saved by log events keyed by
 * club and match id. Sending, retrying and error extraction come from the base class. Null
 * arguments throw at once instead of reaching the error callback.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tactic.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.tactic.service.impl.gamesparks;

/// <summary>The tactic catalogue (property "TacticSettings") and the chosen options over the backend.</summary>
public class GamesparksTacticService : GameSparksBaseService, ITacticService
{
    public const string TACTIC_SETTINGS_PROPERTY = "TacticSettings";

    public void LoadTacticSetings(Action<List<TacticSettingVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // A missing property becomes an empty list, so callers never have to handle null here.
        LoadProperty<List<TacticSettingVO>>(TACTIC_SETTINGS_PROPERTY, settings => callback(settings ?? []), errorCallback);
    }

    public void LoadTacticSetingsInstance(MatchVO match, ClubVO club, Action<TacticSettingsInstanceVO?> callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(club);
        ArgumentNullException.ThrowIfNull(callback);
        var request = new LogEventRequest_getTacticSettingInstance().Set_clubId(IdOf(club.id)).Set_matchId(IdOf(match.id));
        // The instance sits under "tacticSettings" in the script data; an answer without script
        // data passes null to the deserializer, and the callback accepts a null instance.
        SendAndRead(request, response => deserializer.Deserialize<BackendData, TacticSettingsInstanceVO>(response.ScriptData?.GetData("tacticSettings")),
            callback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void SetTacticSettings(MatchVO match, ClubVO club, TacticSettingsInstanceVO settingsInstance, Action callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(club);
        ArgumentNullException.ThrowIfNull(settingsInstance);
        ArgumentNullException.ThrowIfNull(callback);
        // Sends the whole instance, not just the option that changed, so it must already contain
        // the new choice when this is called.
        var request = new LogEventRequest_setTacticSettingsForMatch().Set_clubId(IdOf(club.id)).Set_matchId(IdOf(match.id))
            .Set_settings(deserializer.Serialize<TacticSettingsInstanceVO, BackendData>(settingsInstance));
        // The answer's content is not read; an answer without errors is enough. With no error
        // callback a failure is dropped silently.
        Send(request, _ => callback(), response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Ids travel in the backend's own data form, so both requests convert them here and not as
    /// plain text.
    /// </summary>
    private BackendData? IdOf(ObjectId? id) => deserializer.Serialize<ObjectId, BackendData>(id);
}
