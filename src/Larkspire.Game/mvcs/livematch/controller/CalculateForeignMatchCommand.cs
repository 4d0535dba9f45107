using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>
/// One run of the background loop that calculates other clubs' matches for the backend: while the switch is off
/// it only looks again a minute later; otherwise it calculates the handed-out match, arms its finish and the next
/// run after the backend's delay. A delay of zero or a failed calculation ends the loop.
/// </summary>
public class CalculateForeignMatchCommand : Command
{
    public const long SWITCHED_OFF_DELAY = 60000;
    public const string NO_END_TIME = "match has no endtime";

    [Inject]
    public IMatchCalculationService matchCalculationService { get; set; } = null!;

    [Inject]
    public CalculateForeignMatchSignal caclulateForeignMatchSignal { get; set; } = null!;

    [Inject]
    public FinishMatchSignal finishSignal { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    public override void Execute()
    {
        if (!LiveMatchUtil.CanCalculateForeignMatches)
        {
            ArmNextRun(SWITCHED_OFF_DELAY);
            return;
        }

        Retain();
        matchCalculationService.LoadMatchSnapShotToCalculate(OnMatchSnapShotLoaded,
            errors => new ErrorHandler(errors, "Cannot load match snapshot").Always(Fail).Handle());
    }

    public void OnMatchSnapShotLoaded(MatchSnapshotVO? snapShot, long delay)
    {
        if (snapShot?.match is not { } match)
        {
            if (delay > 0)
            {
                ArmNextRun(delay);
            }

            Release();
            return;
        }

        try
        {
            matchModel.AddMatchSnapshot(match, snapShot);
            matchCalculationService.CalculateMatch(snapShot, calculated => OnMatchCalculated(calculated, delay),
                errors => new ErrorHandler(errors, "Cannot calculate foreign match:").Ignore(ErrorCodes.RESOURCE_LOCKED_ERROR).Always(Fail).Handle());
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
            Fail();
        }
    }

    public void OnMatchCalculated(MatchVO match, long delay)
    {
        if (!match.isFinished)
        {
            MatchFinishTimer.Arm(match, finishSignal, NO_END_TIME);
        }

        if (delay > 0)
        {
            ArmNextRun(delay);
        }

        Release();
    }

    private void ArmNextRun(long delay)
    {
        var at = GameTimer.Now + delay;
        var signal = caclulateForeignMatchSignal;
        GameTimer.AddTimer(at, () => signal.Dispatch(at));
    }
}
