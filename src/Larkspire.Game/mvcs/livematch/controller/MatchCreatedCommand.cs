/*
 * Registers a new match and decides what happens next by whether it is already finished. A
 * finished one only announces its result; an open one refreshes the unfinished list and arms two
 * timers, one for kick-off and one for the foreign match calculation.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>Takes in a newly created match: a finished one shows its result, an open one gets its start and the foreign loop a nudge.</summary>
public class MatchCreatedCommand : Command
{
    /// <summary>
    /// Milliseconds, the unit of the start time it is added to: ten seconds after kick-off.
    /// </summary>
    public const long FOREIGN_MATCH_DELAY = 10000;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public MatchVO Match { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public UnfinishedMatchesUpdatedSignal unfinishedMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public MatchResultAvailableSignal matchResultAvailableSignal { get; set; } = null!;

    [Inject]
    public StartMatchSignal startMatchSignal { get; set; } = null!;

    [Inject]
    public CalculateForeignMatchSignal calculateForeignMatchSignal { get; set; } = null!;

    public override void Execute()
    {
        // Must come before the unfinished matches are queried below, or the list sent out would
        // lack this match.
        matchModel.Add(Match);
        if (Match.isFinished)
        {
            matchResultAvailableSignal.Dispatch(Match);
            return;
        }

        unfinishedMatchesUpdatedSignal.Dispatch(matchModel.GetUnfinishedMatches(clubModel.MyClub));
        GameTimer.AddTimer(Match.startTime, startMatchSignal.Dispatch, Match);
        // The signal carries this planned time, not the moment the timer fires: a start of 1000000
        // gives 1010000 for both.
        var foreignAt = Match.startTime + FOREIGN_MATCH_DELAY;
        GameTimer.AddTimer(foreignAt, () => calculateForeignMatchSignal.Dispatch(foreignAt));
    }
}
