using com.quorvane.larkspire.mvcs.common.model.vo;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.matchSchedule.controller;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tournament.controller;

/// <summary>Loads a changed tournament's matches once it has begun, unless all of them are held.</summary>
public class LoadMatchesByTournamentCommand : AbstractLoadMatchesCommand
{
    public const string TOURNAMENT_ERROR_PREFIX = "Cannot load matches by tournament";

    [Inject]
    public TournamentVO tournament { get; set; } = null!;

    /// <summary>None in an offline run, which has no match service of its own yet: nothing is loaded there.</summary>
    [Inject(Optional = true)]
    public IMatchService? matchService { get; set; }

    protected override MatchType matchType => MatchType.tournament;

    protected override ObjectId? leagueOrTournamentId => tournament?.id;

    public override void Execute()
    {
        if (tournament is not { isStarted: true } || matchService is null
            || matchModel.GetMatchesByTournamentId(tournament.id).Count >= tournament.expectedMatches)
        {
            return;
        }

        Retain();
        matchService.LoadMatchesByTournament(tournament, OnSuccess, OnError);
    }

    protected override void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, TOURNAMENT_ERROR_PREFIX).Always(Fail).Handle();
}
