using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;

namespace com.quorvane.larkspire.util;

public static class TrainingCampUtil
{
    public const string ForceTrainingCampOnKey = DebugSwitches.TrainingCampOn;

    /// <summary>
    /// A camp can be booked on a configured match day within the hours before the next match, once per match.
    /// Times are compared as single-precision floats, which makes the window coarse by about two minutes.
    /// </summary>
    public static bool IsTrainingCampAvailable(TrainingsCampTimeSlotsVO? trainingsCampTimeSlotsVO, IClubModel? clubModel, IMatchModel? matchModel)
    {
        if (DebugSwitches.IsOneSet(ForceTrainingCampOnKey))
        {
            return true;
        }

        var now = GameTimer.Now;
        var club = clubModel?.MyClub;
        var nextMatch = club is null ? null : matchModel?.GetNextMatch(club);
        var matchDay = nextMatch?.matchDay ?? -1;
        var startTime = nextMatch?.startTime ?? now;

        if (trainingsCampTimeSlotsVO?.matchDays is not { } matchDays || !matchDays.Contains(matchDay))
        {
            return false;
        }

        var window = trainingsCampTimeSlotsVO.openHoursInAdvance * 60f * 60f * 1000f;
        if ((float)startTime - (float)now > window)
        {
            return false;
        }

        return club?.player?.lastTrainingsCamp is not { } lastCamp || (float)lastCamp < (float)startTime - window;
    }
}
