/*
 * Lays the backend's tuning values over a newly created MatchPropertiesVO. Deserialize copies the
 * plain values key by key, converts the yellow card lists, and leaves the structured parts to
 * ReadBonusMap and DeserializeProbabilities. Both of those fill local maps and assign them only
 * when complete, so an exception never leaves a half-filled map behind. ReadNamed turns the
 * position and tactic names into enum members for both, and it falls back to a default where the
 * other checks throw.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads the backend's tuning of the match calculation. A missing key keeps the record's initial value; a weight
/// left out or a position or tactic given twice fails the read, since the calculation would draw from wrong weights.
/// </summary>
public class MatchPropertiesDeserializer : BaseDeserializer, IDeserializer<BackendData, MatchPropertiesVO>
{
    public MatchPropertiesVO? Deserialize(BackendData? data)
    {
        var properties = new MatchPropertiesVO();
        // The record goes back as its constructor left it: no timestamp is set here and
        // DeserializeProbabilities does not run.
        if (data is null)
        {
            return properties;
        }

        // Each key must match the backend's spelling letter for letter, as in
        // "homeInjuryProbabilty" or "lowStrengthDeltaTrashold". Respelling one would raise no
        // error; the value would just stay at its initial setting.
        DeserializeValue(data.GetLong("defaultMatchDuration"), ref properties.defaultMatchDuration);
        DeserializeValue(data.GetLong("defaultMatchIngameDuration"), ref properties.defaultMatchIngameDuration);
        DeserializeValue(data.GetInt("minSequencesTotal"), ref properties.minSequencesTotal);
        DeserializeValue(data.GetInt("maxSequencesTotal"), ref properties.maxSequencesTotal);
        DeserializeValue(data.GetInt("minSequencesUnsuccessful"), ref properties.minSequencesUnsuccessful);
        DeserializeValue(data.GetInt("maxSequencesUnsuccessful"), ref properties.maxSequencesUnsuccessful);
        DeserializeValue(data.GetInt("maxCardCount"), ref properties.maxCardCount);
        DeserializeValue(data.GetInt("maxInjuriesCount"), ref properties.maxInjuriesCount);
        DeserializeValue(data.GetFloat("homeInjuryProbabilty"), ref properties.homeInjuryProbabilty);
        DeserializeValue(data.GetFloat("guestInjuryProbabilty"), ref properties.guestInjuryProbabilty);
        DeserializeValue(data.GetFloat("homeRedCardProbabilty"), ref properties.homeRedCardProbabilty);
        DeserializeValue(data.GetFloat("guestRedCardProbabilty"), ref properties.guestRedCardProbabilty);
        DeserializeValue(data.GetInt("minYellowCardCount"), ref properties.minYellowCardCount);
        DeserializeValue(data.GetInt("maxYellowCardCount"), ref properties.maxYellowCardCount);
        DeserializeValue(data.GetFloat("strengthDeltaInfluence"), ref properties.strengthDeltaInfluence);
        DeserializeValue(data.GetFloat("strengthDeltaInfluenceLow"), ref properties.strengthDeltaInfluenceLow);
        DeserializeValue(data.GetFloat("strengthDeltaInfluenceBalanced"), ref properties.strengthDeltaInfluenceBalanced);
        DeserializeValue(data.GetFloat("balancedStrengthDeltaTrashold"), ref properties.balancedStrengthDeltaTrashold);
        DeserializeValue(data.GetFloat("lowStrengthDeltaTrashold"), ref properties.lowStrengthDeltaTrashold);
        DeserializeValue(data.GetFloat("highStrengthDeltaTrashold"), ref properties.highStrengthDeltaTrashold);
        DeserializeValue(data.GetInt("maxGoalsCount"), ref properties.maxGoalsCount);
        DeserializeValue(data.GetInt("matchCalculationLevel"), ref properties.matchCalculationLevel);
        DeserializeValue(data.GetFloat("commitmentBoost"), ref properties.commitmentBoost);
        DeserializeValue(data.GetFloat("importantMatchBonus"), ref properties.importantMatchBonus);
        DeserializeValue(data.GetFloat("pressureActionFactor"), ref properties.pressureActionFactor);
        DeserializeValue(data.GetFloat("enduranceBoost"), ref properties.enduranceBoost);
        DeserializeValue(data.GetBoolean("sendCalculationData"), ref properties.sendCalculationData);
        DeserializeValue(data.GetFloat("ticketRevenuesLeagueMatchFactor"), ref properties.ticketRevenuesLeagueMatchFactor);
        DeserializeValue(data.GetFloat("ticketRevenuesFriendlyMatchFactor"), ref properties.ticketRevenuesFriendlyMatchFactor);
        DeserializeValue(data.GetInt("betTrendReward"), ref properties.betTrendReward);
        DeserializeValue(data.GetInt("betResultReward"), ref properties.betResultReward);
        DeserializeValue(data.GetFloat("penaltyProbability"), ref properties.penaltyProbability);
        DeserializeValue(data.GetFloat("freeKickProbability"), ref properties.freeKickProbability);
        DeserializeValue(data.GetFloat("cornerProbability"), ref properties.cornerProbability);
        DeserializeValue(data.GetFloat("injuryProbabilitiesLowFreshnessBoost"), ref properties.injuryProbabilitiesLowFreshnessBoost);
        DeserializeValue(data.GetInt("injuryProbabilitiesLowFreshness"), ref properties.injuryProbabilitiesLowFreshness);
        DeserializeValue(data.GetLong("substitutionExecutionOffset"), ref properties.substitutionExecutionOffset);
        // The list needs converting to key-value pairs first, so it cannot go through
        // DeserializeValue; the null test gives the same rule that a missing key changes nothing.
        if (data.GetIntList("yellowCardProbabilitiesHome") is { } yellowHome)
        {
            properties.yellowCardProbabilitiesHome = RandomUtil.ConvertListToKVPList(yellowHome);
        }

        if (data.GetIntList("yellowCardProbabilitiesGuest") is { } yellowGuest)
        {
            properties.yellowCardProbabilitiesGuest = RandomUtil.ConvertListToKVPList(yellowGuest);
        }

        // Unlike the yellow card lists, the injury lists are stored as plain numbers without
        // conversion.
        DeserializeValue(data.GetIntList("injuryProbabilitiesHome"), ref properties.injuryProbabilitiesHome);
        DeserializeValue(data.GetIntList("injuryProbabilitiesGuest"), ref properties.injuryProbabilitiesGuest);
        ReadBonusMap(data, properties);
        DeserializeValue(data.GetInt("boostForUsedRole"), ref properties.boostForUsedRole);
        DeserializeValue(data.GetInt("boostForSimpleTeamskill"), ref properties.boostForSimpleTeamskill);
        DeserializeValue(data.GetInt("boostForMediumTeamskill"), ref properties.boostForMediumTeamskill);
        DeserializeValue(data.GetInt("boostForEliteTeamskill"), ref properties.boostForEliteTeamskill);
        // Runs even when its key is missing, because it is also what puts the default maps in
        // place.
        DeserializeProbabilities(data, properties);
        // Set last, so only a record whose data was read to the end carries this time.
        properties.updateTimeStamp = GameTimer.Now;
        return properties;
    }

    public BackendData? Serialize(MatchPropertiesVO? obj) => throw new NotImplementedException();

    /// <summary>Fills the three position maps from "fieldPlayerProbs", or with the defaults when it is missing or no list.</summary>
    public void DeserializeProbabilities(BackendData data, MatchPropertiesVO properties)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(properties);
        // The raw value is tested for being a list, which lets the code below tell a missing key,
        // taken quietly, from a value of the wrong type, which is logged.
        if (data.ContainsKey("fieldPlayerProbs") && data["fieldPlayerProbs"] is IReadOnlyList<object?>)
        {
            // Three local maps are filled side by side and handed over together after the loop, so
            // a throw leaves the maps in properties as they were.
            var goal = new Dictionary<FieldPlayerPosition, int>();
            var injury = new Dictionary<FieldPlayerPosition, int>();
            var card = new Dictionary<FieldPlayerPosition, int>();
            foreach (var element in data.GetDataList("fieldPlayerProbs") ?? [])
            {
                var position = ReadPosition(element);
                // ReadPosition gives none for a missing or unknown "pos" as well as for a literal
                // none. Such an element is skipped before its weights are read, so missing weights
                // do not matter there.
                if (position == FieldPlayerPosition.none)
                {
                    continue;
                }

                // Looking in one map is enough: each accepted position is added to all three or
                // the read throws.
                if (goal.ContainsKey(position))
                {
                    throw new FormatException("The position " + position + " has its probabilities twice.");
                }

                // All three weights are needed for each position: an element with "goal" and
                // "injury" but no "card" fails the read.
                goal[position] = RequiredWeight(element, "goal", position);
                injury[position] = RequiredWeight(element, "injury", position);
                card[position] = RequiredWeight(element, "card", position);
            }

            // The maps hold exactly the positions that were listed; nothing is filled in from the
            // defaults, so an empty list gives three empty maps.
            properties.goalProbability = goal;
            properties.injuryProbality = injury;
            properties.cardProbality = card;
            return;
        }

        // Reached with the key present only when its value is no list; the defaults below apply
        // after the warning.
        if (data.ContainsKey("fieldPlayerProbs"))
        {
            GameLog.Warning("oh I cannot get the fp probs list ");
        }

        properties.goalProbability = MatchPropertiesVO.DefaultGoalProbability();
        // Only the keys of the default goal map are used here: each of its positions gets the same
        // weight of 100.
        var shared = MatchPropertiesVO.DefaultGoalProbability().Keys.ToDictionary(position => position, _ => 100);
        // Both properties hold this one dictionary, so a change made through one shows in the
        // other. The maps read from data above are separate.
        properties.injuryProbality = shared;
        properties.cardProbality = shared;
    }

    /// <summary>
    /// Three cases: a missing key returns quietly, a value that is no list is logged, and both
    /// leave the record's map as it is. A list replaces the whole map and is not merged into it.
    /// </summary>
    private static void ReadBonusMap(BackendData data, MatchPropertiesVO properties)
    {
        if (!data.ContainsKey("tacticAndFormationBoostMap"))
        {
            return;
        }

        if (data["tacticAndFormationBoostMap"] is not IReadOnlyList<object?>)
        {
            GameLog.Warning("oops! I cannot get the tacticAndFormationBoostMap props from BE");
            return;
        }

        var map = new Dictionary<ClubTacticOptionName, TacticAndFormationBonusVO>();
        foreach (var element in data.GetDataList("tacticAndFormationBoostMap") ?? [])
        {
            // An element without a known tactic is filed under DefenseTactics_Pressing, so it
            // collides with a real entry for that tactic, or with a second such element, and the
            // read then throws.
            var tactic = ReadNamed(element, "tactic", ClubTacticOptionName.DefenseTactics_Pressing);
            var bonus = new TacticAndFormationBonusVO();
            // Missing bonuses leave the initial values of the new record.
            DeserializeValue(element.GetInt("lineUpBonusAgainstStrongerTeam"), ref bonus.lineUpBonusAgainstStrongerTeam);
            DeserializeValue(element.GetInt("lineUpBonusAgainstWeakerTeam"), ref bonus.lineUpBonusAgainstWeakerTeam);
            if (element.GetIntList("formationBonuses") is { } formationBonuses)
            {
                bonus.formationBonuses = [.. formationBonuses];
            }

            // TryAdd refuses a key that is already there instead of overwriting it, which is how a
            // repeated tactic is noticed.
            if (!map.TryAdd(tactic, bonus))
            {
                throw new FormatException("The tactic " + tactic + " has its bonuses twice.");
            }
        }

        properties.tacticAndFormationBonusMap = map;
    }

    /// <summary>
    /// Uses none as the fallback, which DeserializeProbabilities takes as the sign to skip the
    /// element.
    /// </summary>
    private static FieldPlayerPosition ReadPosition(BackendData element) => ReadNamed(element, "pos", FieldPlayerPosition.none);

    // A number or name that names no member is logged and gives the default.
    private static E ReadNamed<E>(BackendData element, string key, E fallback)
        where E : struct, Enum
    {
        // A missing key is not an error: the fallback is returned without a log entry.
        if (!element.ContainsKey(key))
        {
            return fallback;
        }

        // Starts at the fallback, so the result is already right if the helper leaves the variable
        // alone.
        var value = fallback;
        DeserializeEnum(element, key, ref value, true);
        // An enum variable can hold a number that belongs to no member, so the value is checked
        // here before it is used as a map key.
        if (Enum.IsDefined(value))
        {
            return value;
        }

        GameLog.Error("Faild to Parse Enum " + typeof(E).FullName + " value: " + element[key]);
        return fallback;
    }

    /// <summary>
    /// Only a missing or unreadable weight throws; an explicit 0 is accepted. The message names the
    /// position and the key, so the faulty element can be found.
    /// </summary>
    private static int RequiredWeight(BackendData element, string key, FieldPlayerPosition position) =>
        element.GetInt(key) ?? throw new FormatException("The position " + position + " has no \"" + key + "\" weight.");
}
