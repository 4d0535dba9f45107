/*
 * Checks the plain lineup records without engine or injection: the cached strength, the player
 * count, cloning and restoring, presets, roles and log texts. Most tests start from FullLineup and
 * change one detail. The clone tests matter for the backup pattern: a clone shares players but has
 * its own slots, and CopyTo puts those slots back into the live lineup.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.mvcs.lineup;

public sealed class LineupRecordsTests
{
    /// <summary>
    /// Twenty fixed hex digits plus the number as four more make a 24-digit id. Each call gives a
    /// new object, but equal numbers give equal ids.
    /// </summary>
    private static FieldPlayerVO Player(int n) => new() { id = $"5f1a2b3c4d5e6f7a8b9c{n:x4}", updateTimeStamp = 1f };

    /// <summary>
    /// Gives the fields values that differ from their defaults, so one lost in a copy shows up. The
    /// bench has gaps, and each slot has its own id and time stamp to reveal mixed-up slots. Tests
    /// that need a cached strength set it afterwards, because setting the time stamp clears it.
    /// </summary>
    private static LineupVO FullLineup()
    {
        var formation = new FormationVO { id = "4-4-2" };
        return new LineupVO
        {
            id = "5f1a2b3c4d5e6f7a8b9c0aaa",
            playerId = "player",
            club = new ClubVO(),
            formation = formation,
            teamSkill = new TeamSkillVO(),
            isSnapshot = true,
            lockInterval = 7,
            slots = Enumerable.Range(0, 11)
                .Select(i => new LineupSlotVO { id = $"slot{i}", fieldPlayer = Player(i), formationSlot = new FormationPositionVO(), updateTimeStamp = i })
                .ToArray(),
            bench = [Player(20), null, Player(22), null, Player(24)],
            formationSynergies = new Dictionary<FormationVO, float> { [formation] = 90f },
            updateTimeStamp = 5f,
        };
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(null)]
    public void Setting_the_time_stamp_clears_the_strength_cache(float? stamp)
    {
        var lineup = new LineupVO { strength = 700f, legendFactor = 0.02f };

        // The setter clears the cache for null as well as for a real stamp.
        lineup.updateTimeStamp = stamp;

        Assert.Equal((null, null, stamp), (lineup.strength, lineup.legendFactor, lineup.updateTimeStamp));
    }

    [Fact]
    public void Count_is_the_slots_that_hold_a_player_with_missing_entries_as_empty()
    {
        var lineup = FullLineup();
        // Two of eleven slots lose their player, which leaves 9; the three benched players are not
        // counted.
        lineup.slots[3]!.fieldPlayer = null;
        lineup.slots[7]!.fieldPlayer = null;
        Assert.Equal(9, lineup.count);

        // Seven of the eleven entries stay null here, and count must skip them without throwing.
        var sparse = new LineupVO { slots = new LineupSlotVO?[11] };
        foreach (var i in new[] { 0, 2, 4, 6 })
        {
            sparse.slots[i] = new LineupSlotVO { fieldPlayer = Player(i) };
        }
        Assert.Equal(4, sparse.count);
    }

    [Fact]
    public void A_clone_has_new_slots_around_shared_players_and_leaves_id_stamp_and_cache_unset()
    {
        var lineup = FullLineup();
        // Set after FullLineup, whose time stamp would have cleared it; without a value here the
        // null check on the clone would prove nothing.
        lineup.strength = 700f;
        lineup.legendFactor = 0.01f;

        var clone = lineup.Clone();

        Assert.Null(clone.id);
        Assert.Null(clone.updateTimeStamp);
        // The source has a lock interval of 7, so the 0 shows that the clone does not take it
        // over.
        Assert.Equal((0L, (float?)null, (float?)null), (clone.lockInterval, clone.strength, clone.legendFactor));
        Assert.Equal((lineup.playerId, lineup.club, lineup.formation, lineup.teamSkill, true),
            (clone.playerId, clone.club, clone.formation, clone.teamSkill, clone.isSnapshot));
        Assert.NotSame(lineup.slots, clone.slots);
        for (var i = 0; i < 11; i++)
        {
            // With separate slot objects, moving a player in one lineup leaves the other as it
            // was. The player is the same object in both, so a change to his own fields shows in
            // both.
            Assert.NotSame(lineup.slots[i], clone.slots[i]);
            Assert.Same(lineup.slots[i]!.fieldPlayer, clone.slots[i]!.fieldPlayer);
            Assert.Same(lineup.slots[i]!.formationSlot, clone.slots[i]!.formationSlot);
            Assert.Equal((lineup.slots[i]!.id, lineup.slots[i]!.updateTimeStamp), (clone.slots[i]!.id, clone.slots[i]!.updateTimeStamp));
        }
        Assert.NotSame(lineup.bench, clone.bench);
        // Compares place by place, so the empty bench places must stay where they are.
        Assert.Equal(lineup.bench, clone.bench);
        Assert.NotSame(lineup.formationSynergies, clone.formationSynergies);
        Assert.Equal(lineup.formationSynergies!, clone.formationSynergies!);
    }

    [Fact]
    public void A_clone_keeps_a_missing_slot_entry_missing()
    {
        var lineup = FullLineup();
        lineup.slots[4] = null;

        var clone = lineup.Clone();

        // The entry must not turn into an empty slot object; the other ten still count.
        Assert.Null(clone.slots[4]);
        Assert.Equal(10, clone.count);
    }

    [Fact]
    public void Restoring_a_clone_brings_back_the_old_slots_and_keeps_the_live_lineups_id()
    {
        var live = FullLineup();
        // Taken before the swap, so its slots hold the players in their old order.
        var backup = live.Clone();
        var movedPlayer = live.slots[0]!.fieldPlayer;
        live.slots[0]!.fieldPlayer = live.slots[1]!.fieldPlayer;
        live.slots[1]!.fieldPlayer = movedPlayer;
        // Stands for a strength worked out from the swapped slots, which the restore has to
        // discard.
        live.strength = 600f;
        live.legendFactor = 0.03f;

        backup.CopyTo(live);
        // A null target is ignored without an exception.
        backup.CopyTo(null);

        Assert.Equal("5f1a2b3c4d5e6f7a8b9c0aaa", live.id);
        // CopyTo hands over the backup's own arrays and dictionary, not copies. From here on, an
        // edit of the live slots changes the backup too, so a second restore needs a new clone.
        Assert.Same(backup.slots, live.slots);
        Assert.Same(backup.bench, live.bench);
        Assert.Same(backup.formationSynergies, live.formationSynergies);
        Assert.Same(movedPlayer, live.slots[0]!.fieldPlayer);
        // A clone has no time stamp and a lock interval of 0, so 5 and 7 can only be the live
        // lineup's own values, which the restore leaves in place.
        Assert.Equal((5f, 7L, true), (live.updateTimeStamp!.Value, live.lockInterval, live.isSnapshot));
        // The restored slots make the cached strength of the edited ones wrong.
        Assert.Equal(((float?)null, (float?)null), (live.strength, live.legendFactor));
    }

    [Fact]
    public void A_preset_names_players_and_formation_by_id_in_slot_and_place_order()
    {
        var lineup = FullLineup();
        foreach (var i in new[] { 1, 5, 9 })
        {
            lineup.slots[i]!.fieldPlayer = null;
        }

        var preset = lineup.ToLineupPreset();

        Assert.Equal(11, preset.slotIds.Length);
        // An empty slot keeps its place as a null id, so the index in the preset is still the
        // slot's index.
        Assert.Equal([1, 5, 9], preset.slotIds.Select((id, i) => (id, i)).Where(e => e.id is null).Select(e => e.i));
        Assert.Equal(lineup.slots[0]!.fieldPlayer!.id!.ToString(), preset.slotIds[0]);
        // New players made from the same numbers have the same ids, which is enough here because a
        // preset holds only ids.
        Assert.Equal(new[] { Player(20).id!.ToString(), null, Player(22).id!.ToString(), null, Player(24).id!.ToString() }, preset.benchIds.AsEnumerable());
        Assert.Equal("4-4-2", preset.formationId);
        // A lineup without a formation gives a null id and does not throw.
        Assert.Null(new LineupVO().ToLineupPreset().formationId);
    }

    [Fact]
    public void The_roles_table_maps_four_skill_kinds_in_order_and_the_first_active_one_decides()
    {
        Assert.Equal(
            [
                KeyValuePair.Create(FieldPlayerSkill.tacticSkill19, FieldPlayerRole.CornerKick),
                KeyValuePair.Create(FieldPlayerSkill.tacticSkill17, FieldPlayerRole.PenaltyKick),
                KeyValuePair.Create(FieldPlayerSkill.tacticSkill16, FieldPlayerRole.FreeKick),
                KeyValuePair.Create(FieldPlayerSkill.tacticSkill8, FieldPlayerRole.PlayMaker),
            ],
            RolesConfig.skillsToRolesMapping);

        var item = new InventoryItemVO { id = "item" };
        var player = new FieldPlayerVO
        {
            activeSkillSlots = 2,
            skillSlots = [new() { type = FieldPlayerSkill.tacticSkill8, item = item }, new() { type = FieldPlayerSkill.tacticSkill19, item = item }],
        };
        // Both slots are active. tacticSkill8 stands last in the table and tacticSkill19 first,
        // yet PlayMaker wins, so the order of the player's slots decides and not that of the
        // table.
        Assert.Equal(FieldPlayerRole.PlayMaker, FieldPlayerRoleUtil.GetFieldPlayerRole(player));
    }

    [Fact]
    public void A_new_formation_is_neutral_with_eleven_empty_positions()
    {
        var formation = new FormationVO();

        Assert.Equal(FormationType.neutral, formation.type);
        Assert.Equal(11, formation.positions.Length);
        Assert.All(formation.positions, Assert.Null);
        // Pins the number behind each formation type, so reordering the enum or adding a value
        // fails here.
        Assert.Equal([0, 1, 2], Enum.GetValues<FormationType>().Select(t => (int)t));
    }

    [Fact]
    public void Tactic_records_write_their_log_texts()
    {
        var option = new TacticOptionVO { locaKey = "tactic_pressing", name = ClubTacticOptionName.DefenseTactics_Pressing };
        // The key is plain text and not hex digits, and it appears unchanged in the log text.
        var instance = new TacticSettingsInstanceVO
        {
            match = new MatchVO { id = "5f1a2b3c4d5e6f7a8b9c0bbb" },
            settings = new Dictionary<ObjectId, TacticOptionVO> { [ObjectId.FromString("gameplaydefensive")!] = option },
        };

        Assert.Equal("[TacticOptionVO]: locaKey: tactic_pressing name: DefenseTactics_Pressing", option.ToString());
        // Each setting is written on its own line with the option's full text inside, and the last
        // line ends with a line break too.
        Assert.Equal(
            "[TacticSettingsInstanceVO]: match: 5f1a2b3c4d5e6f7a8b9c0bbb settings: \nid: gameplaydefensive, setting: [TacticOptionVO]: locaKey: tactic_pressing name: DefenseTactics_Pressing\n",
            instance.ToString());
    }
}
