/*
 * Results come back through callbacks, not return values; the three loads give their error
 * callback a dictionary, while the two setters report failure without arguments.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.mvcs.game.service.api;

/// <summary>The lineup feature's door to the backend: lineups, their team skill and the two catalogues.</summary>
public interface ILineupService
{
    void LoadAllFormations(Action<List<FormationVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void LoadLineup(ClubVO? club, Action<LineupVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void SetLineup(LineupVO? lineup, Action? successCallback, Action? errorCallback);

    void LoadTeamSkills(Action<List<TeamSkillVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>
    /// Success hands back a lineup, unlike SetLineup, whose success callback takes nothing; it may
    /// be null.
    /// </summary>
    void SetTeamSkill(LineupVO lineup, TeamSkillVO teamskill, Action<LineupVO?> callback, Action? errorCallback);
}
