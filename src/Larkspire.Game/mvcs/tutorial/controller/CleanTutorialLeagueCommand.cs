using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.controller;

/// <summary>
/// Takes the offline tutorial league away once the tutorial leaves its offline data: its matches with their timers and
/// snapshots, its leagues, and the current league. Everything not marked as offline data stays.
/// </summary>
public class CleanTutorialLeagueCommand : Command
{
    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    [Inject]
    public ILeagueModel LeagueModel { get; set; } = null!;

    public override void Execute()
    {
        foreach (var match in MatchModel.GetAll().Where(match => match.isMockMatch))
        {
            GameTimer.RemoveAllTimers<MatchVO>(match);
            MatchModel.Remove(match);
            MatchModel.RemoveSnapshotByMatch(match);
        }

        foreach (var league in LeagueModel.GetAll().Where(league => league.isMockLeague))
        {
            LeagueModel.Remove(league);
        }

        LeagueModel.Current = null;
    }
}
