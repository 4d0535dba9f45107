using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>The backend's tuning of the calculation, sent with each snapshot.</summary>
public class MatchPropertiesVO
{
    /// <summary>Real-time length in ms of the 90 in-game minutes, before event durations are added.</summary>
    public long defaultMatchDuration = 180000;

    /// <summary>As sent; not read.</summary>
    public long defaultMatchIngameDuration;

    public int minSequencesTotal;
    public int maxSequencesTotal;
    public int minSequencesUnsuccessful;
    public int maxSequencesUnsuccessful;
    public int maxCardCount;
    public int maxYellowCardCount;
    public int minYellowCardCount;

    /// <summary>Weight of each number of yellow cards, as (count, weight).</summary>
    public List<KeyValuePair<int, int>>? yellowCardProbabilitiesHome;

    public List<KeyValuePair<int, int>>? yellowCardProbabilitiesGuest;
    public List<int>? injuryProbabilitiesHome;
    public List<int>? injuryProbabilitiesGuest;
    public int maxInjuriesCount;
    public float homeInjuryProbabilty;
    public float guestInjuryProbabilty;
    public float homeRedCardProbabilty;
    public float guestRedCardProbabilty;

    /// <summary>Injury weight boost for tired players.</summary>
    public float injuryProbabilitiesLowFreshnessBoost = 0.15f;

    /// <summary>Freshness below which that boost applies.</summary>
    public int injuryProbabilitiesLowFreshness = 6;

    public float strengthDeltaInfluence = 1.5f;
    public float strengthDeltaInfluenceLow = 1.25f;
    public float strengthDeltaInfluenceBalanced = 1.0f;
    public float balancedStrengthDeltaTrashold = 1.1f;
    public float lowStrengthDeltaTrashold = 1.2f;
    public float highStrengthDeltaTrashold = 1.3f;

    /// <summary>The game clock's time of reading.</summary>
    public long updateTimeStamp;

    /// <summary>As sent; not read.</summary>
    public int maxGoalsCount = 6;

    /// <summary>Rules level: behaviour switches on at fixed levels, lower levels keep the earlier rules.</summary>
    public int matchCalculationLevel;

    public float pressureActionFactor = 1.0f;
    public float importantMatchBonus = 1.2f;
    public float commitmentBoost = 0.1f;

    /// <summary>As sent; not read.</summary>
    public float enduranceBoost = 0.1f;

    /// <summary>As sent; not read.</summary>
    public bool sendCalculationData;

    public float ticketRevenuesLeagueMatchFactor = 1.0f;
    public float ticketRevenuesFriendlyMatchFactor = 0.5f;
    public int betTrendReward = 10;
    public int betResultReward = 25;
    public float penaltyProbability;
    public float cornerProbability;
    public float freeKickProbability;

    /// <summary>Delay in ms between ordering a substitution and its taking effect.</summary>
    public long substitutionExecutionOffset = 10000;

    /// <summary>Weight of a position when a scorer is picked.</summary>
    public Dictionary<FieldPlayerPosition, int>? goalProbability = DefaultGoalProbability();

    public Dictionary<FieldPlayerPosition, int>? injuryProbality;
    public Dictionary<FieldPlayerPosition, int>? cardProbality;
    public Dictionary<ClubTacticOptionName, TacticAndFormationBonusVO>? tacticAndFormationBonusMap;
    public int boostForUsedRole;
    public int boostForSimpleTeamskill;
    public int boostForMediumTeamskill;
    public int boostForEliteTeamskill;

    /// <summary>The scorer weights of a new record; none for no position and the bench.</summary>
    public static Dictionary<FieldPlayerPosition, int> DefaultGoalProbability() => new()
    {
        [FieldPlayerPosition.striker] = 100,
        [FieldPlayerPosition.rightWing] = 50,
        [FieldPlayerPosition.leftWing] = 50,
        [FieldPlayerPosition.centerAttackingMidfielder] = 30,
        [FieldPlayerPosition.centerMidfielder] = 20,
        [FieldPlayerPosition.centerDefensiveMidfielder] = 10,
        [FieldPlayerPosition.leftMidfielder] = 5,
        [FieldPlayerPosition.rightMidfielder] = 5,
        [FieldPlayerPosition.leftBack] = 2,
        [FieldPlayerPosition.rightBack] = 2,
        [FieldPlayerPosition.centerBack] = 2,
        [FieldPlayerPosition.goalkeeper] = 1,
    };
}
