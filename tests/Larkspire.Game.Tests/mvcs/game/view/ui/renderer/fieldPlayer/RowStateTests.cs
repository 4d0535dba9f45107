/*
 * Checks the handlers that decide a row's state and the three renderers that read them. Fit builds
 * a healthy player and the tests change a field or two, so an unexpected state can be traced to
 * that change. Row, Strip and Sprites assemble scene objects by hand, and assigning Data to a
 * renderer makes it evaluate the player. Injury ends are offsets from the pinned clock's start, so
 * a state changes only when a test advances frames.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using Xunit;

namespace Larkspire.Game.Tests.mvcs.game.view.ui.renderer.fieldPlayer;

/// <summary>Every row state over one table of players, the row blocker frame by frame, the status strip and the portrait badge.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class RowStateTests : IDisposable
{
    /// <summary>
    /// HasCardStateHandler is added by type here, so its cardType keeps its default; the expected
    /// key has_red_card depends on that default being red.
    /// </summary>
    private static readonly Type[] AllHandlers =
    [
        typeof(ContractExpiresHandler), typeof(HasCardStateHandler), typeof(HasRoleStateHandler), typeof(IsInLineupStateHandler),
        typeof(IsInTrainingStateHandler), typeof(IsInjuredStateHandler), typeof(IsNotFreshStateHandler),
        typeof(IsNotInLineupNorBenchStateHandler), typeof(IsNotSellableHandler), typeof(IsOnBenchStateHandler), typeof(NoContractExtensionHandler),
    ];

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no case inherits frames advanced
    /// by another. The static player tables use the constant StartMs and need no clock instance.
    /// </summary>
    private readonly PinnedGameClock clock = new();

    public void Dispose() => clock.Dispose();

    /// <summary>Each row: a player and the keys of the handlers that hold for him (the card handler of type red).</summary>
    public static TheoryData<string, FieldPlayerVO, string[]> Players => new()
    {
        { "red card, nothing suspended", Fit(p => p.receivedCards = [Card(CardTypes.red, 0)]), ["is_not_in_lineup_nor_bench"] },
        { "red card, one match", Fit(p => p.receivedCards = [Card(CardTypes.red, 1)]), ["has_red_card", "is_not_in_lineup_nor_bench"] },
        { "bench", Fit(p => p.position = FieldPlayerPosition.bench), ["is_on_bench"] },
        { "pitch", Fit(p => p.position = FieldPlayerPosition.goalkeeper), ["is_in_lineup"] },
        { "one season left, young", Fit(p => p.contractRemainingDuration = 1), ["contract_expires", "is_not_in_lineup_nor_bench"] },
        { "one season left, age + 2 at max age", Fit(p => { p.contractRemainingDuration = 1; p.age = 32; }), ["is_not_in_lineup_nor_bench", "no_contract_extension"] },
        { "set-piece taker", Fit(p => p.role = FieldPlayerRole.FreeKick), ["has_role", "is_not_in_lineup_nor_bench"] },
        { "no role skill at all", Fit(p => p.skillSlots = []), ["has_role", "is_not_in_lineup_nor_bench"] },
        { "role skill in the slot at the active count", Fit(p => p.skillSlots = [Slot(2, FieldPlayerSkill.tacticSkill8)]), ["is_not_in_lineup_nor_bench"] },
        { "role skill past it", Fit(p => p.skillSlots = [Slot(3, FieldPlayerSkill.tacticSkill8)]), ["has_role", "is_not_in_lineup_nor_bench"] },
        { "empty role slot", Fit(p => p.skillSlots = [new FieldPlayerSkillVo { type = FieldPlayerSkill.tacticSkill8, item = new InventoryItemVO() }]), ["has_role", "is_not_in_lineup_nor_bench"] },
        { "training", Fit(p => p.trainingInstance = new TrainingInstanceVO { endTime = PinnedGameClock.StartMs + 60_000 }), ["is_in_training", "is_not_in_lineup_nor_bench"] },
        { "injured", Fit(p => p.injury = new InjuryVO { endTime = PinnedGameClock.StartMs + 1 }), ["is_injured", "is_not_in_lineup_nor_bench"] },
        { "healed", Fit(p => p.injury = new InjuryVO { endTime = PinnedGameClock.StartMs }), ["is_not_in_lineup_nor_bench"] },
        { "freshness 3.9", Fit(p => p.freshnes = 3.9f), ["is_not_fresh", "is_not_in_lineup_nor_bench"] },
        { "locked down", Fit(p => p.transferLockdown = 1), ["is_not_in_lineup_nor_bench", "is_not_sellable"] },
    };

    /// <summary>
    /// Rows sit on both sides of a limit. With maxAge 34, age 25 + 2 = 27 leaves contract_expires,
    /// while 32 + 2 = 34 gives no_contract_extension instead. With activeSkillSlots 2, a role skill
    /// at index 2 still counts, but at index 3 the player is expected to report has_role, as he
    /// does with no role skill. An injury ending exactly at StartMs is already healed, one
    /// millisecond later it is not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Players))]
    public void EachHandlerTellsItsStateOfAPlayer(string name, FieldPlayerVO player, string[] keys)
    {
        var row = new SceneObject(name);
        var handlers = AllHandlers.Select(type => (AbstractStateHandler)row.AddComponent(type)).ToList();

        // The handlers' keys are sorted ordinally before comparison, so the keys of a new table
        // row must be written in ordinal order, whatever the order in AllHandlers.
        Assert.Equal(keys, handlers.Where(handler => handler.hasState(player)).Select(handler => handler.LokyKey).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AWatchingHandlerFollowsOnlyTheLastPlayerAskedAbout()
    {
        // Asking hasState also starts a watch on that player's end time, and a second question
        // replaces the first watch. A frame counts as about one second: after 3 frames the first
        // injury (2 s) is over but raises nothing, after 6 the second (5 s) has raised the event
        // once, and after 9 it has not repeated.
        var handler = new SceneObject("Injured").AddComponent<IsInjuredStateHandler>();
        var ended = 0;
        handler.stateChanged.AddListener(() => ended++);
        var first = Injured(2);
        var second = Injured(5);

        Assert.True(handler.hasState(first));
        Assert.True(handler.hasState(second));
        clock.Frames(3);
        Assert.Equal(0, ended);
        clock.Frames(3);
        Assert.Equal(1, ended);
        clock.Frames(3);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void AnInjuredRowTurnsDraggableTheFrameAfterTheInjuryEndsWithoutNewData()
    {
        var row = Row(out var blocker, out var indicator, out var handle);
        // Data is assigned once and never again in this test, so the later unblocking has to come
        // from the injury handler's own watch. With a 2 second injury the row is still blocked
        // after one frame and free after two.
        blocker.Data = Injured(2);
        Assert.True(indicator.ActiveSelf);
        Assert.False(handle.Interactable);

        clock.Frames(1);
        Assert.False(handle.Interactable);
        clock.Frames(1);
        Assert.True(handle.Interactable);
        Assert.False(indicator.ActiveSelf);
        Assert.NotNull(row);
    }

    [Fact]
    public void TheBlockerSkipsADisabledHandlerAndARecycledRowShowsItsNewPlayer()
    {
        Row(out var blocker, out var indicator, out var handle);
        blocker.Data = Injured(10);
        Assert.IsType<IsInjuredStateHandler>(blocker.Blocking);

        // No frame has passed and the injury lasts 10 seconds, so the player is still injured.
        // Blocking can become null only because the handler is disabled, and UpdateState is called
        // to evaluate the same player again.
        blocker.SceneObject.GetComponent<IsInjuredStateHandler>()!.Enabled = false;
        blocker.UpdateState();
        Assert.Null(blocker.Blocking);
        Assert.True(handle.Interactable);

        // The injury handler stays disabled, yet the row blocks again: freshness 1 is caught by
        // another handler, so disabling one does not switch off the rest.
        blocker.Data = Fit(p => p.freshnes = 1);
        Assert.IsType<IsNotFreshStateHandler>(blocker.Blocking);
        Assert.True(indicator.ActiveSelf);
    }

    /// <summary>Each row: the states set on a player, the sprites of the shown container or the single sprite.</summary>
    public static TheoryData<string, string[], string, string[]> Strips => new()
    {
        { "nothing", [], "none", [] },
        { "a yellow card shows no icon", ["yellow"], "none", [] },
        { "injured", ["injured"], "single", ["Cross"] },
        { "yellow-red before injury", ["injured", "yellowRed"], "double", ["CardRed", "Cross"] },
        { "three", ["red", "notSellable", "expires"], "triple", ["CardRed", "IconSell", "IconContractRunningOut"] },
        { "five show the first four", ["yellowRed", "red", "injured", "notSellable", "expires"], "quadruple", ["CardRed", "CardRed", "Cross", "IconSell"] },
    };

    /// <summary>
    /// The strip's own order decides, not the order in which states are listed: yellow-red, red,
    /// injury, not sellable, contract. That is why "injured, yellowRed" is expected as CardRed,
    /// Cross. With five states the contract icon is last and drops out, because the largest
    /// container holds four sprites.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strips))]
    public void TheStatusStripShowsItsStatesInOrder(string name, string[] states, string container, string[] sprites)
    {
        var strip = Strip(out var single, out var containers);
        strip.Data = WithStates(states);

        Assert.True(name.Length > 0);
        Assert.Equal(container == "single", single.Enabled);
        // The rows expecting "none" have an empty sprite array, so sprites[0] may be read only for
        // the single case.
        if (container == "single")
        {
            Assert.Equal(sprites[0], single.SpriteName);
        }

        // The keys "none" and "single" match no container, so in those cases this loop demands
        // that every box is hidden.
        foreach (var (key, box) in containers)
        {
            Assert.Equal(key == container, box.ActiveSelf);
        }

        if (containers.TryGetValue(container, out var shown))
        {
            Assert.Equal(sprites, shown.GetComponentsInChildren<UiSprite>(true).Take(sprites.Length).Select(sprite => sprite.SpriteName));
        }
    }

    [Fact]
    public void ARecycledStripLeavesNothingOfThePreviousPlayer()
    {
        var strip = Strip(out var single, out var containers);
        // The player shown first fills the double container with two icons, so the next assignment
        // must both hide that box and fill the quadruple one. The last player has no state and
        // must clear everything.
        strip.Data = WithStates(["red", "injured"]);
        strip.Data = WithStates(["yellowRed", "red", "injured", "notSellable", "expires"]);
        Assert.Equal(["CardRed", "CardRed", "Cross", "IconSell"], containers["quadruple"].GetComponentsInChildren<UiSprite>(true).Select(s => s.SpriteName));
        Assert.False(containers["double"].ActiveSelf);

        strip.Data = WithStates([]);
        Assert.False(single.Enabled);
        Assert.All(containers.Values, box => Assert.False(box.ActiveSelf));
    }

    [Fact]
    public void TheStripCountsTheYellowCardAndSortsByTheCount()
    {
        var strip = Strip(out _, out _);
        var yellow = WithStates(["yellow"]);
        var three = WithStates(["yellow", "injured", "expires"]);

        // The yellow card counts here although the strip draws no icon for it, so the count can
        // exceed the icons shown: yellow, injured and expires give 3 but two icons. Compare is
        // ascending, 1 before 3.
        Assert.Equal(1, strip.GetStatusCount(yellow));
        Assert.Equal(3, strip.GetStatusCount(three));
        Assert.True(strip.Compare(yellow, three) < 0);
        Assert.Equal(0, strip.Compare(three, three));
    }

    [Theory]
    [InlineData(new[] { "injured", "red", "yellowRed" }, "injury")]
    [InlineData(new[] { "red", "yellowRed" }, "yellowRed")]
    [InlineData(new[] { "red" }, "red")]
    [InlineData(new[] { "yellow" }, "none")]
    public void APortraitShowsOneBadgeInjuryBeforeYellowRedBeforeRed(string[] states, string badge)
    {
        // The portrait has no handlers of its own; it hangs below a row that carries them. That
        // row has card handlers for yellow-red and red but none for yellow, so a yellow card ends
        // in no badge.
        var row = Row(out var blocker, out _, out _);
        var portrait = new SceneObject("Portrait");
        portrait.Transform.SetParent(row.Transform, false);
        var badges = portrait.AddComponent<FieldPlayerPortraitStatusRenderer>();
        badges.injuryContainer = Child(portrait, "injury");
        badges.yellowRedContainer = Child(portrait, "yellowRed");
        badges.redCardContainer = Child(portrait, "red");

        badges.Data = WithStates(states);

        Assert.Equal(badge == "injury", badges.injuryContainer.ActiveSelf);
        Assert.Equal(badge == "yellowRed", badges.yellowRedContainer.ActiveSelf);
        Assert.Equal(badge == "red", badges.redCardContainer.ActiveSelf);
        Assert.NotNull(blocker);
    }

    [Fact]
    public void APortraitOutsideARowShowsNoBadge()
    {
        var badges = new SceneObject("Portrait").AddComponent<FieldPlayerPortraitStatusRenderer>();
        badges.injuryContainer = Child(badges.SceneObject, "injury");

        // The player is injured, so the hidden badge follows from the missing row and not from a
        // healthy player.
        badges.Data = WithStates(["injured"]);

        Assert.False(badges.injuryContainer.ActiveSelf);
    }

    /// <summary>
    /// Adds the handlers, the indicator and the drag handle before the blocker, so the blocker
    /// finds a complete row whenever it looks them up. A test that needs another blocking state has
    /// to add its handler here.
    /// </summary>
    private static SceneObject Row(out FieldPlayerListStateRenderer blocker, out SceneObject indicator, out UIFieldPlayerDragNDrop handle)
    {
        var row = new SceneObject("Row");
        row.AddComponent<IsInjuredStateHandler>();
        row.AddComponent<HasCardStateHandler>().cardType = CardTypes.yellowRed;
        row.AddComponent<HasCardStateHandler>().cardType = CardTypes.red;
        row.AddComponent<IsNotFreshStateHandler>();
        indicator = Child(row, "Indicator");
        handle = Child(row, "Portrait").AddComponent<UIFieldPlayerDragNDrop>();
        blocker = row.AddComponent<FieldPlayerListStateRenderer>();
        blocker.inLineupIndicator = indicator;
        return row;
    }

    private static FieldPlayerStatusRenderer Strip(out UiSprite single, out Dictionary<string, SceneObject> containers)
    {
        var root = new SceneObject("Strip");
        // The root is inactive while components are added and fields are assigned, and is
        // activated as the last step. Whatever the strip does on activation then finds its
        // sprites, containers and handlers set.
        root.SetActive(false);
        var strip = root.AddComponent<FieldPlayerStatusRenderer>();
        single = Child(root, "Single").AddComponent<UiSprite>();
        strip.spriteSingle = single;
        containers = new Dictionary<string, SceneObject>
        {
            ["double"] = Sprites(root, "Double", 2),
            ["triple"] = Sprites(root, "Triple", 3),
            ["quadruple"] = Sprites(root, "Quadruple", 4),
        };
        strip.doubleSpriteContainer = containers["double"];
        strip.tripleSpriteContainer = containers["triple"];
        strip.quadrupleSpriteContainer = containers["quadruple"];
        var handlers = Child(root, "Handlers");
        // No cardType is assigned, so this handler relies on the default, while the yellow and
        // yellow-red ones below are set explicitly.
        strip.hasRedCard = handlers.AddComponent<HasCardStateHandler>();
        strip.hasYellowCard = handlers.AddComponent<HasCardStateHandler>();
        strip.hasYellowCard.cardType = CardTypes.yellow;
        strip.hasYellowRedCard = handlers.AddComponent<HasCardStateHandler>();
        strip.hasYellowRedCard.cardType = CardTypes.yellowRed;
        strip.isInjured = handlers.AddComponent<IsInjuredStateHandler>();
        strip.isNotSellable = handlers.AddComponent<IsNotSellableHandler>();
        strip.contractExpires = handlers.AddComponent<ContractExpiresHandler>();
        strip.noContractExtension = handlers.AddComponent<NoContractExtensionHandler>();
        root.SetActive(true);
        return strip;
    }

    /// <summary>
    /// Children are created in index order, and the tests read the sprite names back in that order,
    /// so the first child must hold the first icon.
    /// </summary>
    private static SceneObject Sprites(SceneObject parent, string name, int count)
    {
        var container = Child(parent, name);
        for (var index = 0; index < count; index++)
        {
            Child(container, name + index).AddComponent<UiSprite>();
        }

        return container;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// Cards are collected in the order of the given states and assigned together at the end, so
    /// several cards can stand side by side. An unknown state name matches no case and leaves the
    /// player healthy without an error, so check the spelling in new table rows.
    /// </summary>
    private static FieldPlayerVO WithStates(string[] states) => Fit(player =>
    {
        var cards = new List<CardVO>();
        foreach (var state in states)
        {
            switch (state)
            {
                case "red": cards.Add(Card(CardTypes.red, 1)); break;
                case "yellow": cards.Add(Card(CardTypes.yellow, 1)); break;
                case "yellowRed": cards.Add(Card(CardTypes.yellowRed, 1)); break;
                // One minute is far beyond the time these tests let pass, so the injury cannot end
                // midway.
                case "injured": player.injury = new InjuryVO { endTime = PinnedGameClock.StartMs + 60_000 }; break;
                case "notSellable": player.isSellable = false; break;
                case "expires": player.contractRemainingDuration = 1; break;
            }
        }

        player.receivedCards = cards;
    });

    /// <summary>
    /// The end is counted from StartMs and not from the current frame: Injured(2) ends at StartMs +
    /// 2000 however late it is called.
    /// </summary>
    private static FieldPlayerVO Injured(int seconds) => Fit(p => p.injury = new InjuryVO { endTime = PinnedGameClock.StartMs + seconds * 1000L });

    /// <summary>
    /// The defaults keep clear of every limit: three seasons left, freshness 9, a filled skill slot
    /// at index 0. The position stays unset, so is_not_in_lineup_nor_bench is the one state an
    /// unchanged player has. The change runs last and therefore overrides any default.
    /// </summary>
    private static FieldPlayerVO Fit(Action<FieldPlayerVO> change)
    {
        var player = new FieldPlayerVO
        {
            age = 25, maxAge = 34, contractRemainingDuration = 3, freshnes = 9, isSellable = true, activeSkillSlots = 2,
            skillSlots = [Slot(0, FieldPlayerSkill.tacticSkill16)],
        };
        change(player);
        return player;
    }

    /// <summary>
    /// The item's id is what makes the slot filled; the table's "empty role slot" row uses an item
    /// without one and is expected to count as having no role skill.
    /// </summary>
    private static FieldPlayerSkillVo Slot(int index, FieldPlayerSkill type) =>
        new() { index = index, type = type, item = new InventoryItemVO { id = "5f0000000000000000000001" } };

    /// <summary>
    /// The number of matches is what matters, not their content. With 0 the list is empty and even
    /// a red card yields no state.
    /// </summary>
    private static CardVO Card(CardTypes type, int suspended) =>
        new() { cardType = type, suspendedMatches = Enumerable.Range(0, suspended).Select(_ => new MatchVO()).ToList() };
}
