using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.config.scouting.controller;

/// <summary>
/// The salary a signing still owes this season. The share of the season gone is held to 0..1, so before the start
/// the whole salary is due and after the end none, where the unclamped share would ask for more or a negative sum.
/// </summary>
public static class ScoutingSigningCosts
{
    public static long SalaryStillDue(SeasonVO? season, long salary, long now)
    {
        if (season is null)
        {
            return salary;
        }

        var length = season.endTime - season.startTime;
        var passed = now - season.startTime;
        var elapsed = length == 0 ? (passed >= 0 ? 1f : 0f) : Math.Clamp((float)passed / length, 0f, 1f);
        return CurrencyUtil.RoundCurrencyValue((int)((1f - elapsed) * salary));
    }
}
