/*
 * Books a player of one side and records the card both in the match state and on the participant.
 * The first application draws him through ParticipantPicks, and later ones look the same player up
 * in their own state. Suspensions feed back into ParticipantPicks.Excluded, so a player sent off
 * is not drawn for later events. After a substitution, Invalidate decides whether the card stays
 * on the timeline.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;

/// <summary>A card for a player of the event's side, chosen on the first application.</summary>
public class CardTimelineEvent : AbstractTimelineEvent
{
    /// <summary>
    /// Can change on application: a yellow becomes yellowRed for a player already booked, and
    /// ToEvent reports the changed type.
    /// </summary>
    public CardTypes cardType;
    public SeededRandom rnd;
    public MatchPropertiesVO matchProperties;
    public FieldPlayerVO? fieldPlayer;

    public CardTimelineEvent(CardTypes cardType, SeededRandom rnd, ClubVO? club, int ingameTime, MatchPropertiesVO matchProperties)
        : base(club, ingameTime)
    {
        ArgumentNullException.ThrowIfNull(rnd);
        ArgumentNullException.ThrowIfNull(matchProperties);
        this.cardType = cardType;
        this.rnd = rnd;
        this.matchProperties = matchProperties;
    }

    public override long GetRealTimeDuration() => 3000;

    public override void ApplyForMatchState(MatchStateVO state)
    {
        var side = GetLineup(state);
        // Draws only while no player is held, so a second state gets the same player without using
        // up the random source.
        fieldPlayer ??= ParticipantPicks.Card(side, ParticipantPicks.Excluded(state), matchProperties, rnd)?.fieldPlayer;
        // The player may be missing from this state's side; the card then leaves no trace in the
        // state, though the choice is kept.
        var participant = ParticipantPicks.Playing(side, fieldPlayer);
        if (participant is null)
        {
            return;
        }

        // A second card to a player on a yellow sends him off.
        if (ParticipantPicks.Contains(state.yellowCards, participant))
        {
            // This branch comes first, so even a card created as red is recorded as yellowRed when
            // the player is already on a yellow.
            cardType = CardTypes.yellowRed;
            state.suspensions.Add(participant);
        }
        else if (cardType is CardTypes.red or CardTypes.yellowRed)
        {
            state.suspensions.Add(participant);
        }
        else
        {
            state.yellowCards.Add(participant);
        }
        participant.cards ??= [];
        participant.cards.Add(new MatchStateCardVO { cardType = cardType, inagmeTime = ingameTime });
    }

    /// <summary>A red card of the substituted player goes; a yellow one picks again.</summary>
    public override bool Invalidate(FieldPlayerVO? invalidFieldPlayer)
    {
        if (fieldPlayer is not null && ReferenceEquals(fieldPlayer, invalidFieldPlayer))
        {
            if (cardType is CardTypes.red or CardTypes.yellowRed)
            {
                return false;
            }
            fieldPlayer = null;
        }
        // Reached also when somebody else is substituted: the chosen player is kept, and the card
        // is applied again without a new draw.
        return base.Invalidate(invalidFieldPlayer);
    }

    public override MatchEventVO? ToEvent()
    {
        RequireApplied("Card hat not been applied");
        if (fieldPlayer is null)
        {
            return null;
        }
        var type = cardType switch
        {
            CardTypes.red => MatchEventType.redCard,
            CardTypes.yellowRed => MatchEventType.yellowRedCard,
            _ => MatchEventType.yellowCard,
        };
        var record = Record(type, club);
        record.fieldPlayer = fieldPlayer;
        return record;
    }
}
