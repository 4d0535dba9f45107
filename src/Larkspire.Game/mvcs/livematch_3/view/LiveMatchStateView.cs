/*
 * Translates the playback mediator's calls into calls on the effect widgets, testing each with
 * Exists first. Showing an event reaches all four, while the forecast concerns the pressure bar
 * and the background sound the event effects. The view keeps no playback state, so timing and
 * order rest with the caller.
 */
using Assets.Scripts.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>
/// Hands each shown event to the four effect widgets of the screen, in a fixed order; a widget the screen does not
/// hold is skipped. Each widget ends its own display.
/// </summary>
public class LiveMatchStateView : View
{
    public UIMatchEventEffects? eventEffects;
    public UIPressureBar? pressureBar;
    public UIMatchSequenceHandler? sequenceHandler;
    public UIGoalSounds? goalSounds;

    public virtual void ShowEvent(MatchEventVO matchEvent, MatchStateVO currentState)
    {
        if (Exists(eventEffects))
        {
            eventEffects.Show(matchEvent, currentState);
        }

        if (Exists(pressureBar))
        {
            pressureBar.Show(matchEvent);
        }

        if (Exists(sequenceHandler))
        {
            sequenceHandler.Show(matchEvent, currentState);
        }

        if (Exists(goalSounds))
        {
            goalSounds.Show(matchEvent, currentState);
        }
    }

    /// <summary>
    /// Empty because the widgets time their own display; the mediator still calls it between
    /// events, and a subclass can override it.
    /// </summary>
    public virtual void HideEvent()
    {
    }

    public virtual void HidePressureBar()
    {
        if (Exists(pressureBar))
        {
            pressureBar.SetBarVisible(false);
        }
    }

    public virtual void SetNextChance(MatchEventVO? matchEvent, MatchVO match)
    {
        if (!Exists(pressureBar))
        {
            return;
        }

        if (matchEvent is not null)
        {
            // The first argument is true for the home club, compared by reference; any other club
            // counts as the guest. The second is the chance's absolute start on the game clock.
            pressureBar.SetNextChance(ReferenceEquals(matchEvent.club, match.clubHome), match.startTime + matchEvent.realTime);
            return;
        }

        // Without a further chance the bar gets no side and runs to the match end.
        if (match.endTime is { } end)
        {
            pressureBar.SetNextChance(null, end);
            return;
        }

        // With no end time either, the current time serves as the target, so the bar still
        // receives a value.
        GameLog.Error("matchEvent is NULL and match has no endTime");
        pressureBar.SetNextChance(null, GameTimer.Now);
    }

    public virtual void StartMatchSound()
    {
        if (Exists(eventEffects))
        {
            eventEffects.StartBackgroundSound();
        }
    }

    public virtual void StopAllSounds()
    {
        if (Exists(eventEffects))
        {
            eventEffects.StopSounds();
        }
    }
}
