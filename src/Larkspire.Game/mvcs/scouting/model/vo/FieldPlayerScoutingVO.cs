using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.scouting.model.vo;

/// <summary>One listed player with what the club knows of him.</summary>
public class FieldPlayerScoutingVO
{
    /// <summary>No player can be scouted beyond this known level.</summary>
    public const int MAX_SCOUTING_LEVEL = 6;

    public FieldPlayerVO? fieldPlayer;

    /// <summary>Ticks left on the list; orders the list and picks the price.</summary>
    public int remainingTicks;

    /// <summary>The list that holds the entry.</summary>
    public ScoutingVO? scouting;

    /// <summary>The club's latest run of this player.</summary>
    public FieldPlayerScoutingInstanceVO? instance;

    /// <summary>The model's one slot record, shared by every entry.</summary>
    public ScoutingSlotsVO? slots;

    public int baseScoutingLevel;

    public int interestLevel;

    public List<PricingVO>? pricing => scouting?.pricing;

    /// <summary>The price its remaining ticks pick, held to the list's prices; none while the list has none.</summary>
    public PricingVO? Price
    {
        get
        {
            if (pricing is not { Count: > 0 } prices)
            {
                return null;
            }

            return prices[Math.Clamp(remainingTicks, 0, prices.Count - 1)];
        }
    }

    /// <summary>What the club knows at that time: a run counts in full only from its end.</summary>
    public int GetKnownScoutingLevel(long now)
    {
        if (instance is null)
        {
            return baseScoutingLevel;
        }

        return baseScoutingLevel + instance.level - (instance.finishTimeStamp >= now ? 1 : 0);
    }

    /// <summary>Whether the run's level and the scouts' base have reached the top.</summary>
    public bool IsFullyScouted => instance is not null && instance.level + baseScoutingLevel >= MAX_SCOUTING_LEVEL;
}
