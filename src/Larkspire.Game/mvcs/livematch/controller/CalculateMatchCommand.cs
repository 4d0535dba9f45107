/*
 * Takes the injected match from its start to a calculated result. Execute reuses the snapshot held
 * by the match model when it was read late enough and otherwise loads one through the calculation
 * service. Both paths meet in TryCalculateMatch, which stores the snapshot and starts the
 * calculation, and OnCalculated then announces the result and arms the finish. The command is
 * retained at the start of Execute, so a new path must also end in Release or Fail.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>Calculates an own match that reached its start time and arms its finish at the calculated end.</summary>
public class CalculateMatchCommand : Command
{
    public const string ERROR_BODY_KEY = "dialog_error_match_calulation_body";
    public const string ERROR_HEADLINE_KEY = "dialog_error_match_calulation_headline";
    public const string NO_END_TIME = "Match has no endtime";

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public MatchVO matchVO { get; set; } = null!;

    [Inject]
    public IMatchCalculationService matchCalculationService { get; set; } = null!;

    [Inject]
    public MatchResultAvailableSignal matchResultAvailableSignal { get; set; } = null!;

    [Inject]
    public FinishMatchSignal finishMatchSignal { get; set; } = null!;

    [Inject]
    public MatchStartedSignal matchStartedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        var snapshot = matchModel.GetSnapshotByMatch(matchVO);
        if (IsReadAfterLock(snapshot))
        {
            TryCalculateMatch(snapshot);
        }
        else
        {
            LoadMatchSnapshotFromServer();
        }
    }

    /// <summary>
    /// A snapshot read before the lineup lock (the home preview's) misses later lineup and tactic changes; only one
    /// read at or after the lock is the frozen one.
    /// </summary>
    public static bool IsReadAfterLock(MatchSnapshotVO snapshot)
    {
        // Without a persisted snapshot and its match there is no start time to judge by, so the
        // answer is false and Execute loads from the server.
        if (!snapshot.IsPersistedIndatabase || snapshot.match is not { } match)
        {
            return false;
        }

        // The longer interval of the two clubs decides, and a missing club or lineup counts as 0.
        // With a start at 1,000,000 and intervals of 300,000 and 600,000 the lock is at 400,000: a
        // snapshot read at 400,000 passes, one read at 399,999 does not.
        var lockInterval = Math.Max(snapshot.clubHome?.lineup?.lockInterval ?? 0L, snapshot.clubGuest?.lineup?.lockInterval ?? 0L);
        return snapshot.readTime >= match.startTime - lockInterval;
    }

    public void TryCalculateMatch(MatchSnapshotVO snapshot)
    {
        try
        {
            matchModel.AddMatchSnapshot(matchVO, snapshot);
            matchCalculationService.CalculateMatch(snapshot, OnCalculated, OnCalculationError);
        }
        catch (Exception e)
        {
            ShowCalculationError(e);
            Fail();
        }
    }

    /// <summary>Logs a calculation that raised an error and tells the player in the modal, non-blocking error message.</summary>
    public static void ShowCalculationError(Exception e)
    {
        GameLog.Exception(e);
        UiMessageFactory.ShowDefaultErrorMessage(Localization.Get(ERROR_BODY_KEY) ?? ERROR_BODY_KEY,
            Localization.Get(ERROR_HEADLINE_KEY) ?? ERROR_HEADLINE_KEY, null, false);
    }

    public void LoadMatchSnapshotFromServer() =>
        matchCalculationService.LoadMatchSnapShot(matchVO, snapshot =>
        {
            if (snapshot is null)
            {
                // No snapshot means nothing to calculate: the command ends without a signal or a
                // finish timer.
                Release();
                return;
            }

            TryCalculateMatch(snapshot);
        }, errors => new ErrorHandler(errors, "Cannot load match snapshot").Always(Fail).Handle());

    private void OnCalculated(MatchVO resultMatch)
    {
        // The result goes out before the start signal, so listeners to the start can rely on the
        // result having been announced.
        matchResultAvailableSignal.Dispatch(resultMatch);
        matchStartedSignal.Dispatch(resultMatch);
        if (!resultMatch.isFinished)
        {
            MatchFinishTimer.Arm(resultMatch, finishMatchSignal, NO_END_TIME);
        }

        Release();
    }

    private void OnCalculationError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot calculate match").Ignore(ErrorCodes.RESOURCE_LOCKED_ERROR).Always(Fail).Handle();
}
