/*
 * Contract between the tactic commands and the backend or offline run; results arrive through
 * callbacks, so a caller must retain itself first.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.tactic.service.api;

/// <summary>The tactic catalogue and a club's chosen options per match.</summary>
public interface ITacticService
{
    void LoadTacticSetings(Action<List<TacticSettingVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>
    /// The callback may receive null when there is no instance; LoadTacticSettingInstanceCommand
    /// then stores and signals nothing.
    /// </summary>
    void LoadTacticSetingsInstance(MatchVO match, ClubVO club, Action<TacticSettingsInstanceVO?> callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void SetTacticSettings(MatchVO match, ClubVO club, TacticSettingsInstanceVO settingsInstance, Action callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
