/*
 * Checks how a role finds its skill item and how the role view draws the result. The inventory
 * feeds a RoleTimeProvider, which picks the item, and the view turns it into brightness, a visible
 * or hidden icon, and warnings. Those warnings reach the test through the log event that the
 * constructor subscribes to and Dispose releases, so they are collected for the whole life of each
 * test.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.lineup.view;

/// <summary>The role icons: the item of a role, its brightness, extra slots and names unfit for a resource path.</summary>
public sealed class RoleViewTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly List<string> warnings = [];
    private readonly BaseModel<InventoryItemVO> inventory = new();

    public RoleViewTests() => GameLog.MessageLogged += OnLogged;

    public void Dispose()
    {
        // Unsubscribing comes first, so whatever the engine logs while it shuts down no longer
        // reaches this instance, and the log keeps no reference to a finished test.
        GameLog.MessageLogged -= OnLogged;
        engine.Dispose();
    }

    // (stars of the first corner kick item, of the second, the stars of the item the corner kick icon uses)
    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(1, 3, 1)]
    [InlineData(2, 2, 2)]
    public void ARoleTakesTheTacticSkillItemOfItsSkillWithTheFewestStars(int first, int second, int chosen)
    {
        var a = Item("6a00000000000000000000a1", FieldPlayerSkill.tacticSkill19, first, "corner_a");
        var b = Item("6a00000000000000000000a2", FieldPlayerSkill.tacticSkill19, second, "corner_b");
        // Zero stars is the lowest count in the inventory, so this item would win if stars were
        // compared before the skill is matched.
        inventory.Add(Item("6a00000000000000000000a0", FieldPlayerSkill.tacticSkill17, 0, "penalty"));
        inventory.Add(a);
        inventory.Add(b);
        var provider = new RoleTimeProvider(inventory);

        var item = provider.GetItemByRole(FieldPlayerRole.CornerKick);

        Assert.Equal(chosen, item!.stars);
        // Only the tie needs the identity check: with 2 and 2 stars the item added first must win.
        // In the other rows the star count alone tells the two apart.
        Assert.Same(first == second ? a : item, item);
        // No item in the inventory carries the skill for this role, so the provider answers null
        // and does not fall back to another item.
        Assert.Null(provider.GetItemByRole(FieldPlayerRole.FreeKick));
    }

    [Theory]
    [InlineData("corner_kick-2.v1", true)]
    [InlineData("Skill19", true)]
    [InlineData("../secret", false)]
    [InlineData("a..b", false)]
    [InlineData("sub/dir", false)]
    [InlineData("back\\slash", false)]
    [InlineData("space name", false)]
    [InlineData("umlaut\u00e4", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyLettersDigitsUnderscoresDotsAndDashesWithoutTwoDotsMakeAResourceName(string? name, bool safe) =>
        Assert.Equal(safe, ItemResourceName.IsSafe(name));

    [Fact]
    public void HeldRolesAreBrightFreeOnesDimAndExtraSlotsOrUnsafeNamesHideTheirIcon()
    {
        inventory.Add(Item("6a00000000000000000000c1", FieldPlayerSkill.tacticSkill19, 1, "corner"));
        // The path parts in this asset name make it unfit as a resource name, which should hide
        // the icon and log a warning.
        inventory.Add(Item("6a00000000000000000000c2", FieldPlayerSkill.tacticSkill17, 1, "../../penalty"));
        var view = new SceneObject("Roles").AddComponent<RoleView>();
        // One slot more than the four whose brightness is compared below; the fifth has no role to
        // show and must end up hidden.
        for (var i = 0; i < 5; i++)
        {
            view.roleSlots.Add(new SceneObject("Role" + i).AddComponent<UiTexture>());
        }

        view.Init(new RoleTimeProvider(inventory));
        var taker = new FieldPlayerVO
        {
            activeSkillSlots = 1,
            skillSlots = [new FieldPlayerSkillVo { type = FieldPlayerSkill.tacticSkill19, item = inventory.GetAll()[0] }],
        };
        view.Data = new LineupVO { slots = [new LineupSlotVO { fieldPlayer = taker }] };

        // Only the first role is held, through the taker's corner skill, so it is bright at 0.8.
        // The second is dimmed to 0.2 although its icon is hidden.
        Assert.Equal([0.8f, 0.2f, 0.2f, 0.2f], view.roleSlots.Take(4).Select(slot => slot.Alpha));
        Assert.True(view.roleSlots[0].SceneObject.ActiveSelf);
        Assert.False(view.roleSlots[1].SceneObject.ActiveSelf);
        Assert.False(view.roleSlots[4].SceneObject.ActiveSelf);
        var logged = Warnings();
        // Other tests may add warnings to the shared log, so these checks look for the expected
        // entries and not for an exact list.
        Assert.Contains("Cannot load texture for empty iconname", logged);
        Assert.Contains(logged, warning => warning.Contains("unsafe", StringComparison.Ordinal));
    }

    private static InventoryItemVO Item(string id, FieldPlayerSkill skill, int stars, string asset) => new()
    {
        id = ObjectId.FromString(id),
        type = InventoryItemType.tacticSkill,
        validSkills = [skill],
        stars = stars,
        asset = asset,
        updateTimeStamp = 1f,
    };

    // The log is shared by the tests running beside this one, which may write while these are read.
    private void OnLogged(GameLogLevel level, string text, string trace)
    {
        if (level == GameLogLevel.Warning)
        {
            lock (warnings)
            {
                warnings.Add(text);
            }
        }
    }

    private List<string> Warnings()
    {
        // The copy is made under the same lock as the writes. Returning the list itself would let
        // a late warning change it during an assertion's enumeration, which throws.
        lock (warnings)
        {
            return [.. warnings];
        }
    }
}
