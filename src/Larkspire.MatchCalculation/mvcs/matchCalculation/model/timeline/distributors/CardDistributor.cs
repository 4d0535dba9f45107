/*
 * Decides the card counts of both sides first, then draws a minute per card and inserts each card
 * into the timeline. The calculation level selects the rules: weighted yellow counts from level
 * 20, and from level 19 the minute spreading and a limit on yellows beside a red. All draws come
 * from one shared source, so moving, adding or skipping a draw changes every later one.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

/// <summary>How many cards each side gets and at which minutes; every draw in the recorded order.</summary>
public class CardDistributor : AbstractMatchEventDistributor
{
    private const int SeparateMinutesLevel = 19;
    private const int WeightedYellowCardsLevel = 20;
    private const int FirstMinute = 10;
    private const int LastMinuteExclusive = 89;

    private readonly SeededRandom rnd;
    /// <summary>
    /// Minutes already given to cards of either side and either colour, filled from level 19 on.
    /// The list belongs to the instance, not to a single Distribute call.
    /// </summary>
    private readonly List<int> usedGameMinutes = [];

    public CardDistributor(SeededRandom rnd)
    {
        ArgumentNullException.ThrowIfNull(rnd);
        this.rnd = rnd;
    }

    public override void Distribute(TimeLine timeline, MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        ArgumentNullException.ThrowIfNull(snapshot);
        var properties = Properties(snapshot);
        var level = properties.matchCalculationLevel;

        // Counts are drawn red before yellow and home before guest, all of them before the first
        // minute is drawn.
        var homeRed = RedCards(properties.homeRedCardProbabilty, properties.maxCardCount);
        var guestRed = RedCards(properties.guestRedCardProbabilty, properties.maxCardCount);
        int homeYellow;
        int guestYellow;
        if (level >= WeightedYellowCardsLevel)
        {
            homeYellow = RandomUtil.GetDistributed(properties.yellowCardProbabilitiesHome!, rnd);
            guestYellow = RandomUtil.GetDistributed(properties.yellowCardProbabilitiesGuest!, rnd);
        }
        else
        {
            homeYellow = rnd.Next(properties.minYellowCardCount, properties.maxYellowCardCount);
            guestYellow = rnd.Next(properties.minYellowCardCount, properties.maxYellowCardCount);
        }
        if (level >= SeparateMinutesLevel)
        {
            // The limit is applied after the draws, so it changes the count but not the number of
            // draws: a side with a red card and three drawn yellows keeps one.
            homeYellow = homeRed > 0 ? Math.Min(homeYellow, 1) : homeYellow;
            guestYellow = guestRed > 0 ? Math.Min(guestYellow, 1) : guestYellow;
        }

        Create(timeline, properties, HomeClub(snapshot), CardTypes.red, homeRed);
        Create(timeline, properties, HomeClub(snapshot), CardTypes.yellow, homeYellow);
        Create(timeline, properties, GuestClub(snapshot), CardTypes.red, guestRed);
        Create(timeline, properties, GuestClub(snapshot), CardTypes.yellow, guestYellow);
    }

    /// <summary>
    /// A probability of 0.1 gives a bound of about 110, and a draw above 50 is a card. At 0.04 the
    /// bound is about 44, which no draw can lift above 50. An allowance of 0 also means no card.
    /// </summary>
    private int RedCards(float probability, int maxCardCount) => OneOccurrence(rnd, ForTheEleven(probability), maxCardCount);

    private void Create(TimeLine timeline, MatchPropertiesVO properties, ClubVO? club, CardTypes type, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var minute = rnd.Next(FirstMinute, LastMinuteExclusive);
            if (properties.matchCalculationLevel >= SeparateMinutesLevel)
            {
                // One step only: the result may share a minute with a later card, as every device has it.
                if (usedGameMinutes.Contains(minute))
                {
                    // Drawing 34 three times gives the minutes 34, 35 and 35.
                    minute++;
                }
                usedGameMinutes.Add(minute);
            }
            timeline.Insert(new CardTimelineEvent(type, rnd, club, minute, properties));
        }
    }
}
