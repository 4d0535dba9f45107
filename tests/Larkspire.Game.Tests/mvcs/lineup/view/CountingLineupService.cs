/*
 * Wraps another ILineupService and hands calls on with their arguments and callbacks unchanged, so
 * the wrapped service still does the work. Only SetLineup does more: it raises a counter, from
 * which a test can tell how often a lineup was sent.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.service.api;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace Larkspire.Game.Tests.mvcs.lineup.view;

/// <summary>The run's lineup service, counting the lineups sent with "setLineup".</summary>
internal sealed class CountingLineupService(ILineupService inner) : ILineupService
{
    /// <summary>
    /// Can be set from outside, so that a test can return it to zero just before the action it
    /// wants to measure.
    /// </summary>
    public int SetLineups { get; set; }

    public void LoadAllFormations(Action<List<FormationVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) => inner.LoadAllFormations(callback, errorCallback);

    public void LoadLineup(ClubVO? club, Action<LineupVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) => inner.LoadLineup(club, callback, errorCallback);

    public void SetLineup(LineupVO? lineup, Action? successCallback, Action? errorCallback)
    {
        // Counted before the call is passed on, so a save that is refused or throws is included
        // too.
        SetLineups++;
        inner.SetLineup(lineup, successCallback, errorCallback);
    }

    public void LoadTeamSkills(Action<List<TeamSkillVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) => inner.LoadTeamSkills(callback, errorCallback);

    public void SetTeamSkill(LineupVO lineup, TeamSkillVO teamskill, Action<LineupVO?> callback, Action? errorCallback) => inner.SetTeamSkill(lineup, teamskill, callback, errorCallback);
}
