using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.bet.util;

/// <summary>
/// When a tip may still be placed. From the lineup lock on, the match's result follows from data anyone can
/// calculate, so the backend refuses tips from then; the screens stop offering them at the same moment.
/// </summary>
public static class BetLock
{
    /// <summary>The match's start less the longer of the two lineups' lock intervals.</summary>
    public static long LockTime(MatchSnapshotVO? snapshot)
    {
        if (snapshot?.match is not { } match)
        {
            return long.MinValue;
        }

        var lockInterval = Math.Max(snapshot.clubHome?.lineup?.lockInterval ?? 0L, snapshot.clubGuest?.lineup?.lockInterval ?? 0L);
        return match.startTime - lockInterval;
    }

    /// <summary>A tip is open on an unfinished match before its lock.</summary>
    public static bool IsOpen(MatchSnapshotVO? snapshot, long now) =>
        snapshot?.match is { isFinished: false } && now < LockTime(snapshot);
}
