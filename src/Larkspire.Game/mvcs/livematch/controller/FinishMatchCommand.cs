/*
 * Ends the injected match and keeps its result upload going until it succeeds. Execute leaves,
 * re-arms itself for a later end time, or calls FinishMatch, which passes the model's snapshot to
 * the calculation service. Success announces the match, tracks analytics and invalidates squad
 * dynamics; an error leads to ArmRetry, which comes back through FinishMatchSignal by timer or
 * reconnect. The static AwaitingConnection set is shared between runs, so a match has one
 * reconnect listener at a time.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>
/// Finishes a match at its end time and uploads its result. A failed upload stays pending: the finish is armed
/// again a minute later and sent again as soon as the backend is reachable, until the backend has answered.
/// </summary>
public class FinishMatchCommand : Command
{
    public const long RETRY_DELAY = 60000;
    public const string ERROR_PREFIX = "Cannot finish match";

    // Matches whose upload waits for the backend to be reachable again, so one reconnect sends each once.
    private static readonly HashSet<MatchVO> AwaitingConnection = [];

    [Inject]
    public MatchVO match { get; set; } = null!;

    [Inject]
    public MatchFinishedSignal matchFinishedSignal { get; set; } = null!;

    [Inject]
    public FinishMatchSignal finishMatchSignal { get; set; } = null!;

    [Inject]
    public IMatchCalculationService matchClaculationService { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public MatchResultAvailableSignal matchResultAvailableSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public ISquadDynamicModel squadDynamicModel { get; set; } = null!;

    /// <summary>
    /// Without this signal a failed upload is retried by the timer alone.
    /// </summary>
    [Inject(Optional = true)]
    public ConnectionStatusChangedSignal? connectionStatusChangedSignal { get; set; }

    public override void Execute()
    {
        var now = GameTimer.Now;
        var pending = matchClaculationService.IsUploadPending(match);
        // Being finished is not enough to stop: a match whose upload is still pending has to go
        // through again.
        if (match.isFinished && !pending)
        {
            return;
        }

        // A retry keeps the end time its first finish stamped.
        if ((match.type == MatchType.friendly || match.isMockMatch) && !pending)
        {
            match.endTime = now;
        }

        // With an end at 900,000 and now at 899,000 the finish is armed for 900,000 and this run
        // ends. A match stamped with now just above passes, as does one without an end time.
        if (match.endTime is { } endTime && now < endTime)
        {
            GameTimer.AddTimer(endTime, finishMatchSignal.Dispatch, match);
            return;
        }

        FinishMatch();
        // The match may be marked finished before the backend has answered, so its end is
        // announced here already. The callbacks dispatch the same two signals again, so listeners
        // must cope with hearing them twice.
        if (match.isFinished)
        {
            matchFinishedSignal.Dispatch(match);
            matchResultAvailableSignal.Dispatch(match);
        }
    }

    public void FinishMatch()
    {
        var snapshot = matchModel.GetSnapshotByMatch(match);
        Retain();
        matchClaculationService.FinishMatch(snapshot, (updatedMatch, wasSet) =>
        {
            if (updatedMatch.isFinished)
            {
                matchFinishedSignal.Dispatch(updatedMatch);
                matchResultAvailableSignal.Dispatch(updatedMatch);
                // Analytics are sent only when the service reports the result as set, which keeps
                // other answers out of the counts.
                if (wasSet)
                {
                    TrackMatchResult(snapshot);
                }

                squadDynamicModel.Invalidate(updatedMatch.clubHome);
                if (updatedMatch.type != MatchType.friendly)
                {
                    squadDynamicModel.Invalidate(updatedMatch.clubGuest);
                }
            }
            else
            {
                // Still unfinished, so the match goes through Execute again, which checks its end
                // time anew.
                finishMatchSignal.Dispatch(match);
            }

            Release();
        }, errors =>
        {
            // The end is announced even though the upload failed, so listeners need not wait for a
            // retry to succeed.
            matchFinishedSignal.Dispatch(match);
            matchResultAvailableSignal.Dispatch(match);
            ArmRetry();
            new ErrorHandler(errors, ERROR_PREFIX).Ignore(ErrorCodes.RESOURCE_LOCKED_ERROR).Always(Fail).Handle();
        });
    }

    public void TrackMatchResult(MatchSnapshotVO snapshot)
    {
        // Tracking runs inside the success callback, so an exception is only logged; otherwise it
        // would skip the invalidation and the Release that follow.
        try
        {
            var result = snapshot.match?.result ?? match.result;
            if (result is null)
            {
                return;
            }

            var prefix = "matchResult:" + match.type;
            analyticsService.SendDesignEvent(prefix + ":count", 1f);
            analyticsService.SendDesignEvent(prefix + ":events:goals:goalsHome", result.homeGoals);
            analyticsService.SendDesignEvent(prefix + ":events:goals:goalsGuest", result.guestGoals);
            analyticsService.SendDesignEvent(prefix + ":events:yellowCards", CountEvents(result, MatchEventType.yellowCard));
            analyticsService.SendDesignEvent(prefix + ":events:redCards", CountEvents(result, MatchEventType.redCard));
            analyticsService.SendDesignEvent(prefix + ":events:chances", CountEvents(result, MatchEventType.chance));
            analyticsService.SendDesignEvent(prefix + ":events:corner", CountEvents(result, MatchEventType.corner));
            analyticsService.SendDesignEvent(prefix + ":events:injuries", CountEvents(result, MatchEventType.injury));
            analyticsService.SendDesignEvent(prefix + ":events:substitution", CountEvents(result, MatchEventType.substitution));
            analyticsService.SendDesignEvent(prefix + ":incompleteLineupsAfterFillBE",
                CountIncompleLineups(snapshot.clubGuest?.preFilledLineup, snapshot.clubHome?.preFilledLineup));
            analyticsService.SendDesignEvent(prefix + ":incompleteLineupsAfterFillFE",
                CountIncompleLineups(snapshot.clubGuest?.lineup, snapshot.clubHome?.lineup));
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }
    }

    public static int CountEvents(MatchResultVO result, MatchEventType type) => result.events.Count(matchEvent => matchEvent?.eventType == type);

    /// <summary>
    /// A missing lineup is not counted as incomplete: sizes 10 and 11 give 1, null and 9 give 1,
    /// and two nulls give 0.
    /// </summary>
    public static int CountIncompleLineups(LineupVO? clubGuestLineUp, LineupVO? clubHomeLineUp) =>
        new[] { clubGuestLineUp, clubHomeLineUp }.Count(lineup => lineup is not null && lineup.count < 11);

    // Sent again a minute later and when the backend is reachable again, whichever comes first; a finish that
    // finds nothing pending any more does nothing.
    private void ArmRetry()
    {
        var pendingMatch = match;
        var signal = finishMatchSignal;
        GameTimer.AddTimer(GameTimer.Now + RETRY_DELAY, signal.Dispatch, pendingMatch);
        // Add returns false when the match already waits for a reconnect, so a repeated failure
        // arms another timer but no second listener.
        if (connectionStatusChangedSignal is not { } connection || !AwaitingConnection.Add(pendingMatch))
        {
            return;
        }

        void OnStatus(bool available)
        {
            if (!available)
            {
                return;
            }

            // Listener and set entry go before the dispatch: if that run fails at once, its
            // ArmRetry must find the match absent to register a new listener.
            connection.RemoveListener(OnStatus);
            AwaitingConnection.Remove(pendingMatch);
            signal.Dispatch(pendingMatch);
        }

        connection.AddListener(OnStatus);
    }
}
