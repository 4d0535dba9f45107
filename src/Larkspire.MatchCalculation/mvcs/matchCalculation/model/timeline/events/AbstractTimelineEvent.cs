using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;

/// <summary>
/// An event pinned to a minute of a match's timeline. One timeline is played into several states, so an event
/// is applied once per state, and the choices of its first application hold for later states until invalidated.
/// </summary>
public abstract class AbstractTimelineEvent
{
    private const float LatestIngameTime = 100f;

    // A timeline is played into one or two states as a rule, so the first is kept without a collection.
    private MatchStateVO? firstAppliedState;
    private List<MatchStateVO>? laterAppliedStates;

    public float ingameTime;
    public ClubVO club;
    public bool isApplied;

    protected AbstractTimelineEvent(ClubVO? club, float ingameTime)
    {
        if (club is null)
        {
            throw new ArgumentException("invalid club given", nameof(club));
        }
        if (ingameTime > LatestIngameTime || ingameTime < 0f)
        {
            throw new ArgumentException("invalid ingame time " + ingameTime.ToString(CultureInfo.InvariantCulture), nameof(ingameTime));
        }
        this.club = club;
        this.ingameTime = ingameTime;
    }

    public abstract long GetRealTimeDuration();

    public virtual void Apply(MatchStateVO state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (IsAppliedForMatchState(state))
        {
            return;
        }
        ApplyForMatchState(state);
        if (firstAppliedState is null)
        {
            firstAppliedState = state;
        }
        else
        {
            (laterAppliedStates ??= []).Add(state);
        }
        isApplied = true;
    }

    public abstract void ApplyForMatchState(MatchStateVO state);

    /// <summary>Forgets one state it was applied to, its choices kept, so that the state may be reset and played again.</summary>
    public void ForgetState(MatchStateVO state)
    {
        if (ReferenceEquals(firstAppliedState, state))
        {
            firstAppliedState = null;
        }
        laterAppliedStates?.Remove(state);
    }

    /// <summary>Forgets every application; false asks the caller to remove the event from the timeline.</summary>
    public virtual bool Invalidate(FieldPlayerVO? invalidFieldPlayer)
    {
        firstAppliedState = null;
        laterAppliedStates?.Clear();
        isApplied = false;
        return true;
    }

    /// <summary>The record the result carries and the live screens replay; none when the event found nobody.</summary>
    public abstract MatchEventVO? ToEvent();

    public float GetIngameTime() => ingameTime;

    public bool IsAppliedForMatchState(MatchStateVO state)
    {
        if (ReferenceEquals(firstAppliedState, state))
        {
            return true;
        }
        if (laterAppliedStates is null)
        {
            return false;
        }
        foreach (var applied in laterAppliedStates)
        {
            if (ReferenceEquals(applied, state))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The side of the event's club; both sides refer to the one club object of the club model.</summary>
    public MatchStateLineupVO GetLineup(MatchStateVO state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (ReferenceEquals(club, state.homeLineup.club))
        {
            return state.homeLineup;
        }
        if (ReferenceEquals(club, state.guestLineup.club))
        {
            return state.guestLineup;
        }

        var snapshot = state.Snapshot;
        var match = snapshot.match;
        GameLog.Error("Calculate Match where given club is neither home or guest. Is MockMatch: "
            + $"{match?.isMockMatch}, match: {match?.id}, match home: {match?.clubHome?.id}, match guest: {match?.clubGuest?.id}, "
            + $"snapshot home: {snapshot.clubHome?.club?.id}, snapshot guest: {snapshot.clubGuest?.club?.id}");
        return ReferenceEquals(club, match?.clubHome) ? state.homeLineup : state.guestLineup;
    }

    /// <summary>The record every kind starts from: the event's minute and kind.</summary>
    protected MatchEventVO Record(MatchEventType type, ClubVO? eventClub) => new()
    {
        eventType = type,
        ingameTime = ingameTime,
        club = eventClub,
    };

    protected void RequireApplied(string message)
    {
        if (!isApplied)
        {
            throw new InvalidOperationException(message);
        }
    }

    /// <summary>One more goal or goal try for the event's side; nothing when the club plays neither side.</summary>
    protected void CountForSide(MatchStateVO state, Action<MatchStateVO> home, Action<MatchStateVO> guest)
    {
        if (ReferenceEquals(club, state.homeLineup.club))
        {
            home(state);
        }
        else if (ReferenceEquals(club, state.guestLineup.club))
        {
            guest(state);
        }
    }
}
