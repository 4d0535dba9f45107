using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchSchedule.controller;

/// <summary>
/// The base of the commands that load a list of matches: it stores them, reports the own finished results, asks
/// for the clubs never loaded and announces the own unfinished matches. The match start timers come with the
/// match life cycle.
/// </summary>
public abstract class AbstractLoadMatchesCommand : Command
{
    public const string ERROR_PREFIX = "Cannot load matches by type ";
    public const string CLUB_ERROR_PREFIX = "Cannot load the clubs of matches";

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IClubService clubService { get; set; } = null!;

    [Inject]
    public MatchResultAvailableSignal matchResultAvailableSignal { get; set; } = null!;

    [Inject]
    public UnfinishedMatchesUpdatedSignal unfinishedMatchesUpdatedSignal { get; set; } = null!;

    protected abstract MatchType matchType { get; }

    protected abstract ObjectId? leagueOrTournamentId { get; }

    protected virtual void OnMatchesLoaded(List<MatchVO> matches)
    {
        var myClub = clubModel.MyClub;
        var missing = new List<ClubVO>();
        var ownUnfinished = new List<MatchVO>();
        foreach (var match in matches ?? [])
        {
            if (match is null)
            {
                continue;
            }

            matchModel.Add(match);
            CollectMissing(match.clubHome, missing);
            CollectMissing(match.clubGuest, missing);
            if (myClub is null || (!ReferenceEquals(match.clubHome, myClub) && !ReferenceEquals(match.clubGuest, myClub)))
            {
                continue;
            }

            if (match.isFinished)
            {
                matchResultAvailableSignal.Dispatch(match);
            }
            else
            {
                ownUnfinished.Add(match);
            }
        }

        if (missing.Count > 0)
        {
            clubService.LoadClubsByIds(missing.Select(club => club.id!.ToString()).ToList(), _ => { },
                errors => ErrorHandler.LogError(errors, CLUB_ERROR_PREFIX));
        }

        unfinishedMatchesUpdatedSignal.Dispatch(ownUnfinished);
        Release();
    }

    protected virtual void OnMatchesError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX + matchType);
        Fail();
    }

    private static void CollectMissing(ClubVO? club, List<ClubVO> missing)
    {
        if (club is { updateTimeStamp: null, id: not null } && !missing.Contains(club))
        {
            missing.Add(club);
        }
    }
}
