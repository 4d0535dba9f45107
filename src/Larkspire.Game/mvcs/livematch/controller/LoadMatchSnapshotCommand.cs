/*
 * Gets a match's snapshot from the model or the service, stores it and announces it. Both sources
 * meet in OnLoaded, which first runs the calculation if a finished match still lacks its result.
 * Execute retains the command up front, so each path through OnLoaded has to end in Release or
 * Fail.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>
/// Loads a match's snapshot for the live screen and the previews, once a run; a finished match opened for the
/// first time is calculated again so its events can be replayed.
/// </summary>
public class LoadMatchSnapshotCommand : Command
{
    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    [Inject]
    public MatchVO matchVO { get; set; } = null!;

    [Inject]
    public IMatchCalculationService matchCalculationService { get; set; } = null!;

    [Inject]
    public MatchSnapshotUpdatedSignal matchSnapshotUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        var snapshot = MatchModel.GetSnapshotByMatch(matchVO);
        // A snapshot that is already persisted skips the service but not OnLoaded, so it can still
        // lead to a calculation.
        if (snapshot.IsPersistedIndatabase)
        {
            OnLoaded(snapshot);
            return;
        }

        matchCalculationService.LoadMatchSnapShot(matchVO, OnLoaded,
            errors => new ErrorHandler(errors, "Cannot load match snapshot").Always(Fail).Handle());
    }

    private void OnLoaded(MatchSnapshotVO? snapshot)
    {
        if (snapshot is null)
        {
            Fail();
            return;
        }

        MatchModel.AddMatchSnapshot(matchVO, snapshot);
        // Only a finished match without a result goes on to the calculation; an open match, or one
        // with its result, is announced as it is.
        if (!matchVO.isFinished || matchVO.result is not null)
        {
            matchSnapshotUpdatedSignal.Dispatch(snapshot);
            Release();
            return;
        }

        // Failures can arrive in two ways: through the error callback, or as an exception thrown
        // before CalculateMatch returns. Without the catch, the second kind would leave the
        // command retained.
        try
        {
            matchCalculationService.CalculateMatch(snapshot, _ =>
            {
                matchSnapshotUpdatedSignal.Dispatch(snapshot);
                Release();
            }, errors => new ErrorHandler(errors, "Cannot calculate match").Ignore(ErrorCodes.RESOURCE_LOCKED_ERROR).Always(Fail).Handle());
        }
        catch (Exception e)
        {
            CalculateMatchCommand.ShowCalculationError(e);
            Fail();
        }
    }
}
