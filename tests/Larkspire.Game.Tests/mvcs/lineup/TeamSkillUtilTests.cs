/*
 * Checks TeamSkillUtil.CheckValidityOfTeamSkill, which decides whether the placed players of a
 * lineup carry the tactic skills a team skill requires. Small helpers build slots, players,
 * lineups and requirements, so a case shows just the detail it is about. An optional callback
 * learns the result per required skill; one test passes one that shades icons, the others pass
 * null.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.lineup;

public sealed class TeamSkillUtilTests : IDisposable
{
    private readonly HeadlessEngine engine = EngineAt.Millis(1_700_000_000_000);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The slot's own type is the same in every case, so the outcome rests on the item: its id must
    /// match and it must be a tactic skill. A null id gives a slot without an item.
    /// </summary>
    private static FieldPlayerSkillVo Slot(string? itemId, InventoryItemType type = InventoryItemType.tacticSkill) =>
        new() { type = FieldPlayerSkill.tacticSkill3, item = itemId is null ? null : new InventoryItemVO { id = itemId, type = type } };

    private static FieldPlayerVO Carrying(int active, params FieldPlayerSkillVo[] slots) => new() { activeSkillSlots = active, skillSlots = [.. slots] };

    /// <summary>
    /// The player stands between an empty slot and a null one, so the check has to get past both
    /// kinds of gap.
    /// </summary>
    private static LineupVO Lineup(FieldPlayerVO? placed, FieldPlayerVO? benched = null) => new()
    {
        slots = [new LineupSlotVO(), new LineupSlotVO { fieldPlayer = placed }, null],
        bench = [benched, null, null, null, null],
    };

    private static TeamSkillVO Requiring(params string[] skills) => new() { requiredSkills = [.. skills] };

    [Fact]
    public void A_skill_carried_only_on_the_bench_does_not_count_and_the_icons_show_which_is_missing()
    {
        var lineup = Lineup(Carrying(3, Slot("wall")), benched: Carrying(3, Slot("press")));
        var icons = Enumerable.Range(0, 2).Select(i => new SceneObject($"Icon{i}").AddComponent<UiTexture>()).ToList();

        Assert.False(TeamSkillUtil.CheckValidityOfTeamSkill(lineup, Requiring("wall", "press"), TeamSkillIcons.Shade(icons)));

        // The icons follow the order of the requirements: "wall" is carried on the pitch and gets
        // 0.8, "press" sits only on the bench and gets 0.2.
        Assert.Equal([0.8f, 0.2f], icons.Select(icon => icon.Alpha));
    }

    /// <summary>
    /// The active count limits which slots are searched, so an item at index 3 is out of reach with
    /// three active. A count of 9 over a single slot must not run past the list. An empty
    /// requirement is met by anyone, whereas a missing list is never met.
    /// </summary>
    public static TheoryData<string, FieldPlayerVO, TeamSkillVO, bool> Cases => new()
    {
        { "all carried in active slots", Carrying(2, Slot("wall"), Slot("press")), Requiring("wall", "press"), true },
        { "a skill in the fourth slot of three active", Carrying(3, Slot(null), Slot(null), Slot(null), Slot("wall")), Requiring("wall"), false },
        { "more active slots than slots", Carrying(9, Slot("wall")), Requiring("wall"), true },
        { "an item of another type", Carrying(1, Slot("wall", InventoryItemType.trait)), Requiring("wall"), false },
        { "an empty requirement", Carrying(0), Requiring(), true },
        { "no requirement list", Carrying(1, Slot("wall")), new TeamSkillVO(), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_team_skill_holds_when_the_placed_players_carry_every_required_tactic_skill(string _, FieldPlayerVO player, TeamSkillVO skill, bool valid)
    {
        Assert.Equal(valid, TeamSkillUtil.CheckValidityOfTeamSkill(Lineup(player), skill, null));
    }

    [Fact]
    public void Without_a_lineup_or_a_team_skill_it_does_not_hold()
    {
        // An empty requirement holds for a real lineup, as the cases above show, so the false here
        // comes from the missing lineup alone.
        Assert.False(TeamSkillUtil.CheckValidityOfTeamSkill(null, Requiring(), null));
        Assert.False(TeamSkillUtil.CheckValidityOfTeamSkill(Lineup(null), null, null));
    }
}
