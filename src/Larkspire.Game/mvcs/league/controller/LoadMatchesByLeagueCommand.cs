using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.matchSchedule.controller;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.controller;

/// <summary>Loads a changed league's matches, unless all of them are held and every club of the league is loaded.</summary>
public class LoadMatchesByLeagueCommand : AbstractLoadMatchesCommand
{
    public const string LEAGUE_ERROR_PREFIX = "Cannot load matches by league";

    [Inject]
    public LeagueVO league { get; set; } = null!;

    /// <summary>None in an offline run, which has no match service of its own yet: nothing is loaded there.</summary>
    [Inject(Optional = true)]
    public IMatchService? matchService { get; set; }

    protected override MatchType matchType => MatchType.league;

    protected override ObjectId? leagueOrTournamentId => league?.id;

    public override void Execute()
    {
        if (league is null || matchService is null || AllHeld())
        {
            return;
        }

        Retain();
        matchService.LoadMatchesByLeague(league, OnSuccess, OnLeagueMatchesError);
    }

    private void OnLeagueMatchesError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, LEAGUE_ERROR_PREFIX).Always(Fail).Handle();

    private bool AllHeld() =>
        matchModel.GetMatchesByLeagueId(league.id).Count >= league.matchCount
        && (league.clubs ?? []).All(club => club?.updateTimeStamp is not null);
}
