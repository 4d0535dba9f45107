/*
 * Fixes the numbers that ClubStrengthUtil gives for each part of a club's strength, and then for
 * their sum. Small builders make players, skills, lineups and tactic settings, and each test
 * changes only the values its bonus depends on. Most expected values are written as the
 * calculation itself, in single precision and in a set order of operations, because floats are
 * compared exactly and another order could round differently. The match boost test near the end
 * joins the parts that the earlier tests check one by one.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

public sealed class ClubStrengthUtilTests
{
    /// <summary>
    /// Shared by all the tests of the class and raised atomically, so each player gets an id of its
    /// own.
    /// </summary>
    private static int ids;

    /// <summary>
    /// The fixed 20 digits and a four-digit hexadecimal counter make a 24-digit id; the first
    /// player's ends in 0001. Two active slots mean that a skill in the third slot does not count,
    /// which several tests rely on.
    /// </summary>
    private static FieldPlayerVO Player(params FieldPlayerSkillVo[] skills) => new()
    {
        id = $"5f1a2b3c4d5e6f7a8b9c{Interlocked.Increment(ref ids):x4}",
        activeSkillSlots = 2,
        skillSlots = [.. skills],
    };

    /// <summary>
    /// Skills share the item id "item" unless a test names one. That matters only to the team skill
    /// test, which matches by item id.
    /// </summary>
    private static FieldPlayerSkillVo Skill(FieldPlayerSkill type, string itemId = "item", InventoryItemType itemType = InventoryItemType.tacticSkill) =>
        new() { type = type, item = new InventoryItemVO { id = itemId, type = itemType } };

    /// <summary>
    /// Given players fill the first slots, plain ones follow up to the placed count, and the rest
    /// stay null. Lineup(10, 2) has ten players, one empty slot and two on the bench. Given players
    /// are placed even when the count is 0.
    /// </summary>
    private static LineupVO Lineup(int placed, int benched, params FieldPlayerVO[] players) => new()
    {
        slots = Enumerable.Range(0, 11).Select(i => new LineupSlotVO { fieldPlayer = i < players.Length ? players[i] : i < placed ? Player() : null }).ToArray(),
        bench = Enumerable.Range(0, 5).Select(i => i < benched ? Player() : null).ToArray(),
    };

    /// <summary>
    /// The ids become dictionary keys, so naming the same id twice in one call throws.
    /// </summary>
    private static TacticSettingsInstanceVO Settings(params (string Id, string LocaKey)[] chosen) => new()
    {
        settings = chosen.ToDictionary(c => ObjectId.FromString(c.Id)!, c => new TacticOptionVO { locaKey = c.LocaKey }),
    };

    /// <summary>
    /// The boundary belongs to the fractions: 1 stays 1, while 5 is read as five percent and gives
    /// 0.05.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f)]
    [InlineData(5f, 0.05f)]
    [InlineData(0.1f, 0.1f)]
    public void A_home_boost_above_1_is_a_percentage_and_otherwise_a_fraction(float homeBoost, float expected)
    {
        Assert.Equal(expected, ClubStrengthUtil.CalculateHomeBonus(homeBoost));
    }

    [Theory]
    [InlineData(11, 2, 3, 0.09f, 0.08f)]
    [InlineData(11, 1, 3, 0f, 0.08f)]
    [InlineData(10, 2, 1, 0.09f, 0f)]
    public void The_preparation_bonus_counts_prepared_tactics_up_to_three_a_full_eleven_and_a_bench(
        int placed, int benched, int prepared, float benchBonus, float fullBonus)
    {
        // Nine chosen options still count as three, and the shorter set of three options counts as
        // one, so it is not the plain number of options that matters.
        var settings = prepared == 3
            ? Settings(("side", "tactic_left"), ("commitment", "tactic_hard"), ("passing", "short"), ("gameplayoffense", "power"),
                ("gameplaydefensive", "pressing"), ("a", "x"), ("b", "y"), ("c", "y"), ("d", "tactic_default_pass"))
            : Settings(("side", "tactic_left"), ("passing", "short"), ("gameplayoffense", "tactic_default_offense"));

        var bonus = ClubStrengthUtil.CalculatePreparationBonus(settings, Lineup(placed, benched));

        // The first case gives (0.09 + 0.48 + 0.08 + 0.35) * 0.06 = 0.06. With one player on the
        // bench its 0.09 falls away, leaving 0.91 * 0.06. With ten placed and one prepared tactic
        // it is 0.60 * 0.06.
        Assert.Equal((benchBonus + (prepared * 0.16f + fullBonus) + 0.35f) * 0.06f, bonus);
    }

    [Fact]
    public void Without_tactic_settings_or_lineup_only_the_base_of_the_preparation_bonus_counts()
    {
        // Both arguments may be null; what is left is 0.35 * 0.06 = 0.021.
        Assert.Equal(0.35f * 0.06f, ClubStrengthUtil.CalculatePreparationBonus(null, null));
    }

    [Fact]
    public void The_squad_dynamic_bonus_weighs_the_listed_properties_by_influence_rounding_halves_to_even()
    {
        // A value of 0 earns half its influence, 100 all of it and -50 a quarter. The quarter of
        // 10 is 2.5, which rounds to 2; rounding halves up would give 28 of 40. The unlisted key's
        // influence of 1000 would swamp the result if it were counted.
        var dynamic = new SquadDynamicVO
        {
            properties =
            [
                new SquadDynamicPropertyVO { key = "age", value = 0, influence = 10 },
                new SquadDynamicPropertyVO { key = "morale", value = 100, influence = 20 },
                new SquadDynamicPropertyVO { key = "teamplay", value = -50, influence = 10 },
                new SquadDynamicPropertyVO { key = "unlisted", value = 100, influence = 1000 },
            ],
        };

        // 5 + 20 + round(2.5) = 27 of 40.
        Assert.Equal(27 / 40f * 0.1f, ClubStrengthUtil.CalculateSquadDynamicBonus(dynamic));
    }

    [Fact]
    public void A_squad_dynamic_without_influence_gives_a_tenth()
    {
        // With a total influence of 0 there is nothing to divide by, so the result is the full
        // 0.1, whatever the value of 80 says. A missing squad dynamic gives the same.
        var dynamic = new SquadDynamicVO { properties = [new SquadDynamicPropertyVO { key = "age", value = 80, influence = 0 }] };

        Assert.Equal(0.1f, ClubStrengthUtil.CalculateSquadDynamicBonus(dynamic));
        Assert.Equal(0.1f, ClubStrengthUtil.CalculateSquadDynamicBonus(null));
    }

    [Fact]
    public void Each_placed_player_with_an_active_legend_slot_adds_a_hundredth_once()
    {
        // The first player has two legend skills but counts once, the second counts through the
        // second slot, and the third's legend lies beyond the two active slots. That makes two
        // hundredths.
        var lineup = Lineup(0, 0,
            Player(Skill(FieldPlayerSkill.legend), Skill(FieldPlayerSkill.legend)),
            Player(Skill(FieldPlayerSkill.none), Skill(FieldPlayerSkill.legend)),
            Player(Skill(FieldPlayerSkill.none), Skill(FieldPlayerSkill.none), Skill(FieldPlayerSkill.legend)));

        Assert.Equal(0.01f + 0.01f, ClubStrengthUtil.CalculateBonusFromLegendaryPlayers(lineup));
        Assert.Equal(0f, ClubStrengthUtil.CalculateBonusFromLegendaryPlayers(null));
    }

    /// <summary>
    /// The formation part is picked by the rating plus 4, rounded down: -2 takes entry 2, which is
    /// 20, 1.9 takes entry 5, which is 50, and -4 takes entry 0. Equal strengths earn no lineup
    /// part at all.
    /// </summary>
    [Theory]
    [InlineData(500f, 600f, -2f, 5 + 20)]
    [InlineData(700f, 600f, -2f, 3 + 20)]
    [InlineData(600f, 600f, 1.9f, 0 + 50)]
    [InlineData(600f, 600f, -4f, 0 + 0)]
    public void A_tactic_bonus_is_the_lineup_part_against_a_stronger_or_weaker_side_plus_the_formation_part(
        float mine, float opponents, float rating, int expected)
    {
        var bonus = new TacticAndFormationBonusVO { lineUpBonusAgainstStrongerTeam = 5, lineUpBonusAgainstWeakerTeam = 3, formationBonuses = [0, 10, 20, 30, 40, 50] };

        Assert.Equal(expected, ClubStrengthUtil.GetBonusFromMapForTactic(bonus, mine, opponents, rating));
    }

    [Fact]
    public void The_tactic_and_formation_boost_adds_the_pass_defence_and_offence_bonuses_read_crosswise()
    {
        static TacticOptionVO Option(ClubTacticOptionName name) => new() { name = name };
        // A rating of -3 selects entry 1 of each formation list below.
        var opponentFormation = new FormationVO { rating = -3f };
        // The offence option sits under the defensive key and the defence option under the
        // offensive key, so the test shows which key each bonus is read from.
        var mine = new MatchSnapshotClubVO
        {
            lineup = new LineupVO { strength = 500f, legendFactor = 0f },
            tacticSettings = new TacticSettingsInstanceVO
            {
                settings = new()
                {
                    [ObjectId.FromString("passing")!] = Option(ClubTacticOptionName.PassingTactics_ShortPass),
                    [ObjectId.FromString("side")!] = Option(ClubTacticOptionName.SideTactics_Left),
                    [ObjectId.FromString("gameplaydefensive")!] = Option(ClubTacticOptionName.OffenseTactics_PowerPlay),
                    [ObjectId.FromString("gameplayoffense")!] = Option(ClubTacticOptionName.DefenseTactics_Pressing),
                },
            },
        };
        // The opponent's 600 against 500 makes it the stronger side, so the bonuses against a
        // stronger team apply.
        var opponent = new MatchSnapshotClubVO { lineup = new LineupVO { strength = 600f, legendFactor = 0f, formation = opponentFormation } };
        // The lineup bonuses differ in size by powers of ten, so a part left out or counted twice
        // shows in the sum. The side tactic's 5000 must not appear.
        var map = new Dictionary<ClubTacticOptionName, TacticAndFormationBonusVO>
        {
            [ClubTacticOptionName.PassingTactics_ShortPass] = new() { lineUpBonusAgainstStrongerTeam = 4, formationBonuses = [0, 1] },
            [ClubTacticOptionName.OffenseTactics_PowerPlay] = new() { lineUpBonusAgainstStrongerTeam = 20, formationBonuses = [0, 2] },
            [ClubTacticOptionName.DefenseTactics_Pressing] = new() { lineUpBonusAgainstStrongerTeam = 300, formationBonuses = [0, 3] },
            [ClubTacticOptionName.SideTactics_Left] = new() { lineUpBonusAgainstStrongerTeam = 5000, formationBonuses = [0, 4] },
        };

        // The parts add up to 330, which gives about 3.3. Without a bonus map the boost is 0.
        Assert.Equal((4 + 1 + 20 + 2 + 300 + 3) * 0.01f, ClubStrengthUtil.CalculateTacticAndFormationBoost(map, mine, opponent));
        Assert.Equal(0f, ClubStrengthUtil.CalculateTacticAndFormationBoost(null, mine, opponent));
    }

    [Fact]
    public void The_roles_bonus_counts_each_special_role_of_the_lineup_once()
    {
        // Two players share tacticSkill8, which gives one role. The second-slot skill gives
        // another, and the third-slot skill is inactive, so two roles remain.
        var lineup = Lineup(0, 0,
            Player(Skill(FieldPlayerSkill.tacticSkill8)),
            Player(Skill(FieldPlayerSkill.tacticSkill8)),
            Player(Skill(FieldPlayerSkill.none), Skill(FieldPlayerSkill.tacticSkill19)),
            Player(Skill(FieldPlayerSkill.none), Skill(FieldPlayerSkill.none), Skill(FieldPlayerSkill.tacticSkill17)));

        Assert.Equal([FieldPlayerRole.PlayMaker, FieldPlayerRole.CornerKick], ClubStrengthUtil.GetUniqueRolesInLineup(lineup));
        // Two roles at 10 each make 20 hundredths, or 0.2.
        Assert.Equal(10 * 2 * 0.01f, ClubStrengthUtil.CalculateBonusForUsedRoles(10, lineup));
    }

    /// <summary>
    /// The number of required skills picks the boost: two take the simple one, four the medium and
    /// five the elite. Three match none of these and give 0 although the skill is fulfilled.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(3, 0)]
    [InlineData(4, 10)]
    [InlineData(5, 20)]
    public void A_fulfilled_team_skill_boosts_by_its_size(int required, int boost)
    {
        var skills = Enumerable.Range(0, required).Select(i => Skill(FieldPlayerSkill.tacticSkill1, $"skill{i}")).ToArray();
        var carrier = Player(skills);
        // The builder's two active slots would hide the third skill onwards, so the carrier needs
        // as many active slots as it has skills.
        carrier.activeSkillSlots = required;
        var lineup = Lineup(0, 0, carrier);
        lineup.teamSkill = new TeamSkillVO { id = "wall", requiredSkills = skills.Select(s => s.item!.id!.ToString()).ToList() };
        var properties = new MatchPropertiesVO { boostForSimpleTeamskill = 5, boostForMediumTeamskill = 10, boostForEliteTeamskill = 20 };

        Assert.Equal(boost * 0.01f, ClubStrengthUtil.CalculateBonusForUsedTeamSkill(properties, lineup));
        // One required item that nobody in the lineup carries costs the whole boost. With four
        // skills present and five now required, the result is 0 and not 20.
        lineup.teamSkill.requiredSkills.Add("missing");
        Assert.Equal(0f, ClubStrengthUtil.CalculateBonusForUsedTeamSkill(properties, lineup));
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, false, false, true)]
    public void An_important_match_raises_the_strength_of_the_side_that_marked_it(bool marked, bool homeFlag, bool guestFlag, bool isHome)
    {
        var snapshot = new MatchSnapshotVO
        {
            match = new MatchVO { isImportantForHomeClub = homeFlag, isImportantForGuestClub = guestFlag },
            clubHome = new MatchSnapshotClubVO { markedAsImportant = marked && isHome },
            clubGuest = new MatchSnapshotClubVO { markedAsImportant = marked && !isHome },
            calculationProperties = new MatchPropertiesVO(),
        };
        // Either the club's own mark or the match's flag for that side is enough, and gives 1.2 *
        // 500 = 600. The flag for the other side does not count, and with neither the bonus is 0.
        var expected = marked || (isHome ? homeFlag : guestFlag) ? 1.2f * 500f : 0f;

        Assert.Equal(expected, ClubStrengthUtil.CalculateImportantMatchBonus(snapshot, isHome, 500f));
    }

    [Fact]
    public void The_match_boost_is_summed_in_single_precision_and_applied_in_either_precision()
    {
        var mine = new MatchSnapshotClubVO { homeBoost = 0.5f, lineup = new LineupVO() };
        var properties = new MatchPropertiesVO();
        // The terms are the home boost of 0.5, the base preparation bonus of 0.021 and the 0.1 of
        // a missing squad dynamic, added one at a time because each addition rounds. The sum is
        // about 0.621, so 1000 becomes about 1621.
        var sum = 0.5f;
        sum += 0.35f * 0.06f;
        sum += 0.1f;

        Assert.Equal(sum * 1000f + 1000f, ClubStrengthUtil.ApplyMatchBoostsNew(properties, mine, new MatchSnapshotClubVO(), 1000f));
        // The double overload widens the sum only after it was made in floats. Summing in doubles
        // from the start would give slightly different digits.
        Assert.Equal((double)sum * 1000.0 + 1000.0, ClubStrengthUtil.ApplyMatchBoostsNew(properties, mine, new MatchSnapshotClubVO(), 1000.0));
    }

    [Fact]
    public void A_lineups_strength_at_a_minute_sums_its_participants_in_single_precision()
    {
        var club = new ClubVO();
        // Only two slots exist, each with an anonymous player whose strength is set directly, so
        // the lineup's strength is plainly 35 + 40 = 75.
        var lineup = new LineupVO
        {
            club = club,
            slots =
            [
                new LineupSlotVO { fieldPlayer = new FieldPlayerVO { isAnonymous = true, strength = 35f }, formationSlot = new FormationPositionVO() },
                new LineupSlotVO { fieldPlayer = new FieldPlayerVO { isAnonymous = true, strength = 40f }, formationSlot = new FormationPositionVO() },
            ],
        };

        Assert.Equal(75f, ClubStrengthUtil.CalculateLineupStrength(new MatchStateLineupVO(lineup, 0), null, 0f, 21));
        // These limits are compared as constants, so changing one has to be a deliberate step. The
        // last, 0.06, is also what the preparation bonus reaches in its fullest case above.
        Assert.Equal((1100f, 1760f, 0.06f), (ClubStrengthUtil.LINE_UP_MAX_VALUE, ClubStrengthUtil.MATCH_STRENGTH_MAX_VALUE, ClubStrengthUtil.PREPARATION_MATCH_STRENGTH_BONUS));
    }
}
