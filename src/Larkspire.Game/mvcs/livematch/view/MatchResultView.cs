/*
 * Works out a match's score for a given moment and writes it to a label as home:guest. SetSnapshot
 * passes the game clock to the static Score, which keeps no state, and hands the pair to
 * ShowResult. Until the match is finished the goals are recounted from the event list on each
 * call, so a goal whose moment passes shows up only with the next call.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>The score: the final one after the whistle, while running only the goals whose moment has passed.</summary>
public class MatchResultView : View, ILiveMatchView
{
    public UiLabel? result;
    public SceneObject? closeButton;

    /// <summary>The score to show at <paramref name="now"/>.</summary>
    public static (int Home, int Guest) Score(MatchVO match, long now)
    {
        if (match.isFinished)
        {
            return (match.goalsHome, match.goalsGuest);
        }

        if (match.result?.events is not { } events)
        {
            return (0, 0);
        }

        int home = 0, guest = 0;
        foreach (var matchEvent in events)
        {
            // realTime is an offset from startTime: with a start of 1000 and a goal at 500, the
            // goal counts from now = 1500 on. Offsets below 1 are skipped, and so is a goal whose
            // player or club is missing.
            if (matchEvent.eventType != MatchEventType.goal || matchEvent.realTime < 1 || match.startTime + matchEvent.realTime > now
                || matchEvent.fieldPlayer?.club is not { } club)
            {
                continue;
            }

            // Sides are told apart by object identity, so the scorer's club must be the very
            // instance the match holds; an equal copy would count for neither side.
            if (ReferenceEquals(club, match.clubHome))
            {
                home++;
            }
            else if (ReferenceEquals(club, match.clubGuest))
            {
                guest++;
            }
        }

        return (home, guest);
    }

    public void SetSnapshot(MatchSnapshotVO snapshot, ClubVO? ownClub)
    {
        if (snapshot?.match is { } match)
        {
            var (home, guest) = Score(match, GameTimer.Now);
            ShowResult(home, guest);
        }
    }

    public void ShowResult(int homeGoals, int gestGoals)
    {
        if (Exists(result))
        {
            result.Text = homeGoals.ToString(CultureInfo.InvariantCulture) + ":" + gestGoals.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void StopSounds()
    {
    }

    public void SetExchangePlayerButtonEnabled(bool enabled)
    {
    }
}
