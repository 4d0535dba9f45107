using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.youthAcademy.controller;

/// <summary>
/// The game-clock timers of the academy: a candidate's leaving, a perk's end on him, and the one reload of the
/// club's perk set. Their signals reach commands only while the academy screen's context binds them.
/// </summary>
public static class YouthAcademyTimers
{
    /// <summary>Arms the timers over the candidates and answers those still in the academy, in list order.</summary>
    public static List<YouthPlayerVO> ArmCandidates(List<YouthPlayerVO> candidates, RemoveYouthPlayerSignal removeSignal, UnApplyPerkSignal unApplySignal)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        ArgumentNullException.ThrowIfNull(removeSignal);
        ArgumentNullException.ThrowIfNull(unApplySignal);
        var now = GameTimer.Now;
        var kept = new List<YouthPlayerVO>(candidates.Count);
        foreach (var candidate in candidates)
        {
            if (candidate.expiteTimeStamp < now)
            {
                continue;
            }

            GameTimer.AddTimer(candidate.expiteTimeStamp, removeSignal.Dispatch, candidate);
            kept.Add(candidate);
            if (candidate.perk is not { } perk)
            {
                continue;
            }

            if (perk.endTimeStamp < now)
            {
                candidate.perk = null;
            }
            else
            {
                GameTimer.AddTimer(perk.endTimeStamp, unApplySignal.Dispatch, perk);
            }
        }

        return kept;
    }

    /// <summary>The club has one perk set, so one reload timer at its first perk's end replaces any earlier one.</summary>
    public static void ArmReload(List<AcademyPerkVO> perks, ReloadPerksSignal reloadSignal)
    {
        ArgumentNullException.ThrowIfNull(perks);
        ArgumentNullException.ThrowIfNull(reloadSignal);
        GameTimer.RemoveAllTimers<List<AcademyPerkVO>>();
        if (perks.Count > 0)
        {
            GameTimer.AddTimer(perks[0].endTimeStamp, reloadSignal.Dispatch, perks);
        }
    }

    /// <summary>The candidate's one expiry timer, at his stay's end as it now stands.</summary>
    public static void RearmExpiry(YouthPlayerVO candidate, RemoveYouthPlayerSignal removeSignal)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        ArgumentNullException.ThrowIfNull(removeSignal);
        GameTimer.RemoveAllTimers(candidate);
        GameTimer.AddTimer(candidate.expiteTimeStamp, removeSignal.Dispatch, candidate);
    }
}
