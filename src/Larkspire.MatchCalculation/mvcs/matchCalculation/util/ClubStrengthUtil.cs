/*
 * Computes a side's lineup strength from its participants and, separately, a boost fraction from
 * its match snapshot. Both ApplyMatchBoostsNew overloads get the fraction from MatchBoost, which
 * adds up the home, preparation, squad, legend, tactic, role and team skill bonuses, and then add
 * that share of the strength to the strength. The important match bonus stands apart: it is an
 * amount of strength and not part of that sum. The methods keep no state between calls, and most
 * bonus steps read a missing lineup as no bonus, while the tactic step throws once it has a bonus
 * map.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.util;

/// <summary>
/// A side's lineup strength at a minute and the boost that multiplies its strength for a match. The goal engine
/// rests on these figures, so every step keeps its precision and operand order.
/// </summary>
public static class ClubStrengthUtil
{
    public static readonly float LINE_UP_MAX_VALUE = 1100f;
    public static readonly float MATCH_STRENGTH_MAX_VALUE = 1760f;
    public static readonly float PREPARATION_MATCH_STRENGTH_BONUS = 0.06f;

    /// <summary>
    /// Tactics beyond the third add nothing to the preparation bonus.
    /// </summary>
    private const int MaxPreparedTactics = 3;
    private const int FullLineup = 11;
    private const float PreparedTacticBonus = 0.16f;
    private const float FullLineupBonus = 0.08f;
    private const float BenchBonus = 0.09f;
    private const float PreparationBase = 0.35f;
    private const float SquadDynamicScale = 0.1f;
    private const float Percent = 0.01f;
    private const int FormationRatingOffset = 4;

    /// <summary>The participants' strengths, each in single precision, summed in list order.</summary>
    public static float CalculateLineupStrength(MatchStateLineupVO msLineup, ClubPreparationInstanceVO? cpi, float ingameTime, int matchCalculationLevel)
    {
        ArgumentNullException.ThrowIfNull(msLineup);
        var sum = 0f;
        foreach (var participant in msLineup.participants)
        {
            // The cast rounds each strength to single precision before it is added; summing in
            // double and rounding once could give other last bits. Injured and sent-off
            // participants stay in the list but add 0.
            sum += (float)FieldPlayerStrengthUtil.CalculateCurrentStrength(participant, cpi, (double)ingameTime, matchCalculationLevel);
        }
        return sum;
    }

    public static float ApplyMatchBoostsNew(MatchPropertiesVO properties, MatchSnapshotClubVO myClub, MatchSnapshotClubVO opponentClub, float strength)
    {
        var boost = MatchBoost(properties, myClub, opponentClub);
        // A boost of 0.25 on a strength of 800 gives 200 + 800 = 1000.
        return boost * strength + strength;
    }

    public static double ApplyMatchBoostsNew(MatchPropertiesVO properties, MatchSnapshotClubVO myClub, MatchSnapshotClubVO opponentClub, double strength)
    {
        // The boost is still summed in single precision and only then widened, so both overloads
        // start from the same fraction; only the multiplication and addition here run in double.
        double boost = MatchBoost(properties, myClub, opponentClub);
        return boost * strength + strength;
    }

    /// <summary>Above 1 the home boost is a percentage, else a fraction: 1.0 doubles.</summary>
    public static float CalculateHomeBonus(float homeBoost) => homeBoost > 1f ? homeBoost / 100f : homeBoost;

    /// <summary>
    /// The weights add up to 1 at best: 0.09 for the bench, 3 * 0.16 + 0.08 for tactics and a full
    /// lineup, and the base of 0.35. The result therefore runs from 0.35 * 0.06 = 0.021, with
    /// nothing prepared, to 0.06.
    /// </summary>
    public static float CalculatePreparationBonus(TacticSettingsInstanceVO? tacticSettings, LineupVO? lineup)
    {
        var prepared = 0;
        foreach (var (setting, option) in tacticSettings?.settings ?? [])
        {
            // The "side" and "commitment" settings do not count, nor does an option whose locaKey
            // contains "default". An option without a locaKey counts as prepared.
            if (setting.ToString() is not ("side" or "commitment") && !(option.locaKey?.Contains("default", StringComparison.Ordinal) ?? false))
            {
                prepared++;
            }
        }
        prepared = Math.Min(prepared, MaxPreparedTactics);
        // Needs exactly eleven slots whose player has an id; the bench bonus below needs at least
        // two such players.
        var fullLineup = lineup is not null && lineup.slots.Count(slot => slot?.fieldPlayer?.id is not null) == FullLineup ? FullLineupBonus : 0f;
        var bench = lineup is not null && lineup.bench.Count(player => player?.id is not null) > 1 ? BenchBonus : 0f;
        return (bench + (prepared * PreparedTacticBonus + fullLineup) + PreparationBase) * PREPARATION_MATCH_STRENGTH_BONUS;
    }

    /// <summary>The influence-weighted share of the listed properties, scaled to 0.1; 0.1 when nothing has influence.</summary>
    public static float CalculateSquadDynamicBonus(SquadDynamicVO? squadDynamic)
    {
        var influences = 0f;
        var weighted = 0;
        foreach (var property in squadDynamic?.properties ?? [])
        {
            // Skipped properties add to neither sum, so they do not dilute the share of the
            // others.
            if (property.key is null || !squadDynamic!.renderableKeys.Contains(property.key))
            {
                continue;
            }
            influences += property.influence;
            var share = (property.value + 100) / 200f;
            // Maps a value from -100 to 100 onto a share from 0 to 1 and rounds each product to a
            // whole number before summing. Halves go to the even neighbour: value 0 with influence
            // 5 gives 2.5, which becomes 2, and alone yields 2 / 5 * 0.1 = 0.04.
            weighted += (int)MathF.Round(share * property.influence, MidpointRounding.ToEven);
        }
        // The zero check avoids a division by zero and also gives a side without squad dynamics
        // the full 0.1. As influences is a float, the division keeps its fraction.
        return influences == 0f ? SquadDynamicScale : weighted / influences * SquadDynamicScale;
    }

    /// <summary>
    /// Adds 0.01 for each player in a slot with an active legend skill, however many such skills he
    /// has; the bench is not looked at.
    /// </summary>
    public static float CalculateBonusFromLegendaryPlayers(LineupVO? lineup)
    {
        var bonus = 0f;
        foreach (var slot in lineup?.slots ?? [])
        {
            if (slot?.fieldPlayer is { } player && HasActiveLegendSkill(player))
            {
                bonus += Percent;
            }
        }
        return bonus;
    }

    private static bool HasActiveLegendSkill(FieldPlayerVO player)
    {
        if (player.skillSlots is not { } skills)
        {
            return false;
        }
        // Limits the search to the active slots that exist: 5 active slots with 3 skills checks 3,
        // and a negative count checks none. A legend skill beyond the active slots does not count.
        var active = Math.Min(Math.Max(0, player.activeSkillSlots), skills.Count);
        for (var i = 0; i < active; i++)
        {
            if (skills[i]?.type == FieldPlayerSkill.legend)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The bonuses of the side's pass, defence and offence tactics against the opponent's lineup and formation.</summary>
    public static float CalculateTacticAndFormationBoost(
        Dictionary<ClubTacticOptionName, TacticAndFormationBonusVO>? tacticAndFormationBonusMap, MatchSnapshotClubVO myClub, MatchSnapshotClubVO opponentClub)
    {
        ArgumentNullException.ThrowIfNull(myClub);
        ArgumentNullException.ThrowIfNull(opponentClub);
        // Without a map the result is 0 before a lineup is asked for, so a missing lineup throws
        // only when there is a map.
        if (tacticAndFormationBonusMap is null)
        {
            return 0f;
        }

        var myStrength = LineupUtil.CalculateStrength(Lineup(myClub), true);
        var opponentStrength = LineupUtil.CalculateStrength(Lineup(opponentClub), true);
        var tactics = LiveMatchUtil.GetClubTactics(myClub);
        var opponentRating = Lineup(opponentClub).formation?.rating ?? 0f;
        // The three bonuses are whole percentages, so 3, 4 and -2 total 5 and return 0.05. The
        // side tactic is not looked up.
        var total = TacticBonus(tacticAndFormationBonusMap, tactics.passTactic, myStrength, opponentStrength, opponentRating);
        total += TacticBonus(tacticAndFormationBonusMap, tactics.defenseTactic, myStrength, opponentStrength, opponentRating);
        total += TacticBonus(tacticAndFormationBonusMap, tactics.offenseTactic, myStrength, opponentStrength, opponentRating);
        return total * Percent;
    }

    /// <summary>
    /// A tactic without an entry in the map counts 0 instead of failing.
    /// </summary>
    private static int TacticBonus(Dictionary<ClubTacticOptionName, TacticAndFormationBonusVO> bonusMap, ClubTacticOptionName tactic,
        float myStrength, float opponentStrength, float opponentRating) =>
        bonusMap.TryGetValue(tactic, out var entry) ? GetBonusFromMapForTactic(entry, myStrength, opponentStrength, opponentRating) : 0;

    public static int GetBonusFromMapForTactic(TacticAndFormationBonusVO bonusMap, float myLineupStrength, float opponentLineupStrength, float opponentFormationRating)
    {
        ArgumentNullException.ThrowIfNull(bonusMap);
        // Equal strengths earn no lineup bonus; any difference, however small, picks one of the
        // two values.
        var lineupBonus = myLineupStrength < opponentLineupStrength ? bonusMap.lineUpBonusAgainstStrongerTeam
            : myLineupStrength > opponentLineupStrength ? bonusMap.lineUpBonusAgainstWeakerTeam
            : 0;
        var formationBonuses = bonusMap.formationBonuses ?? throw new KeyNotFoundException("The tactic bonus has no formation bonuses.");
        // The cast drops the fraction toward zero and the offset moves a rating of -4 to entry 0.
        // A rating of 2.7 reads entry 6, and a missing formation, taken as 0, reads entry 4.
        return lineupBonus + formationBonuses[(int)opponentFormationRating + FormationRatingOffset];
    }

    /// <summary>
    /// Each distinct role pays once: a property value of 2 with 5 distinct roles gives 2 * 5 * 0.01
    /// = 0.1.
    /// </summary>
    public static float CalculateBonusForUsedRoles(int bonusPropertyValue, LineupVO? lineup) =>
        bonusPropertyValue * CountUniqueRoles(lineup) * Percent;

    // The count of the unique roles without their list: a bit a role, a list only for a role beyond the bits.
    private static int CountUniqueRoles(LineupVO? lineup)
    {
        var seen = 0UL;
        List<FieldPlayerRole>? beyond = null;
        var count = 0;
        foreach (var slot in lineup?.slots ?? [])
        {
            if (FieldPlayerRoleUtil.GetFieldPlayerRole(slot?.fieldPlayer) is not { } role)
            {
                continue;
            }
            // The unsigned cast sends negative roles to the list too. The limit matters because a
            // 64-bit shift wraps: role 64 would land on the bit of role 0 and go uncounted.
            if ((uint)role < 64)
            {
                var bit = 1UL << (int)role;
                count += (seen & bit) == 0 ? 1 : 0;
                seen |= bit;
            }
            else if (!(beyond ??= []).Contains(role))
            {
                beyond.Add(role);
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Lists roles in the order of the slots where they first appear. CountUniqueRoles must follow
    /// the same rule for what counts as a role, or the count and this list drift apart.
    /// </summary>
    public static List<FieldPlayerRole> GetUniqueRolesInLineup(LineupVO? lineup)
    {
        var roles = new List<FieldPlayerRole>();
        foreach (var slot in lineup?.slots ?? [])
        {
            if (FieldPlayerRoleUtil.GetFieldPlayerRole(slot?.fieldPlayer) is { } role && !roles.Contains(role))
            {
                roles.Add(role);
            }
        }
        return roles;
    }

    /// <summary>The team skill's boost by its size, when the lineup fulfils it.</summary>
    public static float CalculateBonusForUsedTeamSkill(MatchPropertiesVO properties, LineupVO? lineup)
    {
        ArgumentNullException.ThrowIfNull(properties);
        if (lineup?.teamSkill is not { } teamSkill || teamSkill.id is null || teamSkill.id.IsNullOrEmpty()
            || !TeamSkillUtil.CheckValidityOfTeamSkill(lineup, teamSkill, null))
        {
            return 0f;
        }
        // Only sizes 2, 4 and 5 pay; a fulfilled skill of any other size, 3 included, gives 0.
        return teamSkill.requiredSkills!.Count switch
        {
            2 => properties.boostForSimpleTeamskill * Percent,
            4 => properties.boostForMediumTeamskill * Percent,
            5 => properties.boostForEliteTeamskill * Percent,
            _ => 0f,
        };
    }

    /// <summary>
    /// Returns an amount of strength, not a fraction: a bonus of 0.05 on a team strength of 1000
    /// gives 50. The caller has to add it.
    /// </summary>
    public static float CalculateImportantMatchBonus(MatchSnapshotVO matchSnapshot, bool isHomeClub, float teamStrength)
    {
        ArgumentNullException.ThrowIfNull(matchSnapshot);
        var side = isHomeClub ? matchSnapshot.clubHome : matchSnapshot.clubGuest;
        var match = matchSnapshot.match;
        // Either the side's own mark or the match's flag for that side is enough; both together
        // still pay once.
        var marked = side is { markedAsImportant: true }
            || (isHomeClub ? match is { isImportantForHomeClub: true } : match is { isImportantForGuestClub: true });
        // Checked before the mark is used, so a snapshot without properties throws even for an
        // unmarked match.
        var properties = matchSnapshot.calculationProperties ?? throw new ArgumentException("The snapshot has no calculation properties.", nameof(matchSnapshot));
        return marked ? properties.importantMatchBonus * teamStrength : 0f;
    }

    // Added from left to right in single precision.
    private static float MatchBoost(MatchPropertiesVO properties, MatchSnapshotClubVO myClub, MatchSnapshotClubVO opponentClub)
    {
        ArgumentNullException.ThrowIfNull(properties);
        ArgumentNullException.ThrowIfNull(myClub);
        // Float addition depends on order, so moving a term can change the last bits of the
        // result. The sum does not start from nothing: a side with no home boost, settings,
        // lineup, squad dynamics or bonus map still gets 0.021 + 0.1 = 0.121.
        var sum = CalculateHomeBonus(myClub.homeBoost);
        sum += CalculatePreparationBonus(myClub.tacticSettings, myClub.lineup);
        sum += CalculateSquadDynamicBonus(myClub.squadDynamic);
        sum += CalculateBonusFromLegendaryPlayers(myClub.lineup);
        sum += CalculateTacticAndFormationBoost(properties.tacticAndFormationBonusMap, myClub, opponentClub);
        sum += CalculateBonusForUsedRoles(properties.boostForUsedRole, myClub.lineup);
        sum += CalculateBonusForUsedTeamSkill(properties, myClub.lineup);
        return sum;
    }

    private static LineupVO Lineup(MatchSnapshotClubVO side) =>
        side.lineup ?? throw new ArgumentException("The side has no lineup.", nameof(side));
}
