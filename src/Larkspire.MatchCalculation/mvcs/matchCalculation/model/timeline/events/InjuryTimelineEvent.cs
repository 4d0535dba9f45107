/*
 * Injures one player of a side and adds him to the state's injured players, whom later picks
 * exclude. The first application draws him, and later ones look the same player up in their own
 * state. Unlike a card, the event stays on the timeline after any substitution, and draws somebody
 * else if its player was the one replaced.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;

/// <summary>An injury of a player of the event's side, chosen on the first application.</summary>
public class InjuryTimelineEvent : AbstractTimelineEvent
{
    public FieldPlayerVO? fieldPlayer;
    public SeededRandom rnd;
    public MatchPropertiesVO matchProperties;

    public InjuryTimelineEvent(SeededRandom rnd, ClubVO? club, int ingameTime, MatchPropertiesVO matchProperties) : base(club, ingameTime)
    {
        ArgumentNullException.ThrowIfNull(rnd);
        ArgumentNullException.ThrowIfNull(matchProperties);
        this.rnd = rnd;
        this.matchProperties = matchProperties;
    }

    public override long GetRealTimeDuration() => 3000;

    public override void ApplyForMatchState(MatchStateVO state)
    {
        var side = GetLineup(state);
        fieldPlayer ??= ParticipantPicks.Injury(side, ParticipantPicks.Excluded(state), matchProperties, rnd)?.fieldPlayer;
        if (fieldPlayer is null)
        {
            return;
        }

        // Searches from the end of the list, so if a player is listed twice his last entry is
        // injured, whereas a card goes to the first.
        var participant = ParticipantPicks.Playing(side, fieldPlayer, last: true);
        if (participant is null)
        {
            // Dropping the choice lets the next state draw again, and until then ToEvent returns
            // null.
            fieldPlayer = null;
            GameLog.Warning("Cannot find state fieldPlayer for injury event");
            return;
        }
        state.injuredPlayers.Add(participant);
        participant.injury = new MatchStateInjuryVO { ingameTime = ingameTime };
    }

    public override bool Invalidate(FieldPlayerVO? invalidFieldPlayer)
    {
        // A null argument matches only an event without a player, where clearing changes nothing.
        if (ReferenceEquals(fieldPlayer, invalidFieldPlayer))
        {
            fieldPlayer = null;
        }
        return base.Invalidate(invalidFieldPlayer);
    }

    public override MatchEventVO? ToEvent()
    {
        RequireApplied("Injury hat not been applied");
        if (fieldPlayer is null)
        {
            return null;
        }
        var record = Record(MatchEventType.injury, club);
        record.fieldPlayer = fieldPlayer;
        return record;
    }
}
