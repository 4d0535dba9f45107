using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>Arms a calculated match's finish: at its end time, at once when that has passed, or at once with an error when it has none.</summary>
public static class MatchFinishTimer
{
    public static void Arm(MatchVO match, FinishMatchSignal finishMatchSignal, string noEndTimeError)
    {
        if (match.endTime is not { } endTime)
        {
            GameLog.Error(noEndTimeError);
            finishMatchSignal.Dispatch(match);
        }
        else if (endTime > GameTimer.Now)
        {
            GameTimer.AddTimer(endTime, finishMatchSignal.Dispatch, match);
        }
        else
        {
            finishMatchSignal.Dispatch(match);
        }
    }
}
