/*
 * Checks the small components that read a player record for a row or card: displayers that pick an
 * item and state handlers that answer whether a state applies. The two data tables pair a record
 * with its expected answer, and the theories attach the component under test to a fresh scene
 * object and ask it once. Each of these tests creates a headless engine before its scene objects
 * and disposes it at the end. The last test instead steps the engine to follow one handler over
 * several frames.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;
using Xunit;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

public class PlayerItemsAndRowStatesTests
{
    /// <summary>
    /// Shared instances, because the displayer test compares by reference: the displayer must
    /// return the very item from the record, not an equal one.
    /// </summary>
    private static readonly InventoryItemVO Boost = new() { type = InventoryItemType.strengthBoost };
    private static readonly InventoryItemVO Skill = new() { type = InventoryItemType.tacticSkill };
    private static readonly InventoryItemVO Other = new() { type = InventoryItemType.experienceBoost };

    /// <summary>
    /// The flag picks the displayer: true for the strength boost, false for the team skill. With 2
    /// active slots and items Other, null, Skill, only indexes 0 and 1 count, so the skill at index
    /// 2 is not found. With 3 active, the empty slot and the other type are skipped and it is. The
    /// last row claims 3 active slots but has no slot list, which must give null and not an
    /// exception.
    /// </summary>
    public static TheoryData<string, bool, FieldPlayerVO, InventoryItemVO?> Displayers => new()
    {
        { "boost", true, new FieldPlayerVO { strengthBoost = new FieldPlayerBoostVO { item = Boost } }, Boost },
        { "no boost", true, new FieldPlayerVO(), null },
        { "no active slot", false, Player(0, Skill), null },
        { "skill beyond the active slots", false, Player(2, Other, null, Skill), null },
        { "empty slots passed over", false, Player(3, null, Other, Skill), Skill },
        { "first skill wins", false, Player(2, Skill, new InventoryItemVO { type = InventoryItemType.tacticSkill }), Skill },
        { "no slots", false, new FieldPlayerVO { activeSkillSlots = 3 }, null },
    };

    /// <summary>
    /// The age rows place the edge two years before the maximum: 34 - 31 = 3 still allows an
    /// extension, 34 - 32 = 2 does not. The old player whose contract ends is therefore not
    /// reported as expiring. A card counts only while it still suspends for a match, and the
    /// handler, used without choosing a type, answers for red but not for yellowRed. The injury end
    /// times 1 and long.MaxValue lie far in the past and the future, so the real time does not
    /// matter.
    /// </summary>
    public static TheoryData<string, Type, FieldPlayerVO, bool> Handlers => new()
    {
        { "bench", typeof(IsOnBenchStateHandler), new FieldPlayerVO { position = FieldPlayerPosition.bench }, true },
        { "goalkeeper", typeof(IsOnBenchStateHandler), new FieldPlayerVO { position = FieldPlayerPosition.goalkeeper }, false },
        { "age 31 of 34", typeof(NoContractExtensionHandler), new FieldPlayerVO { age = 31, maxAge = 34 }, false },
        { "age 32 of 34", typeof(NoContractExtensionHandler), new FieldPlayerVO { age = 32, maxAge = 34 }, true },
        { "age 33 of 34", typeof(NoContractExtensionHandler), new FieldPlayerVO { age = 33, maxAge = 34 }, true },
        { "sellable", typeof(IsNotSellableHandler), new FieldPlayerVO { isSellable = true }, false },
        { "lockdown on a sellable player", typeof(IsNotSellableHandler), new FieldPlayerVO { isSellable = true, transferLockdown = 1 }, true },
        { "not sellable", typeof(IsNotSellableHandler), new FieldPlayerVO { isSellable = false }, true },
        { "contract ends, young", typeof(ContractExpiresHandler), new FieldPlayerVO { contractRemainingDuration = 1, age = 25, maxAge = 34 }, true },
        { "contract ends, old", typeof(ContractExpiresHandler), new FieldPlayerVO { contractRemainingDuration = 1, age = 32, maxAge = 34 }, false },
        { "red card suspends", typeof(HasCardStateHandler), Carded(CardTypes.red, 1), true },
        { "red card served", typeof(HasCardStateHandler), Carded(CardTypes.red, 0), false },
        { "other card type", typeof(HasCardStateHandler), Carded(CardTypes.yellowRed, 1), false },
        { "no cards", typeof(HasCardStateHandler), new FieldPlayerVO(), false },
        { "injury ahead", typeof(IsInjuredStateHandler), new FieldPlayerVO { injury = new InjuryVO { endTime = long.MaxValue } }, true },
        { "injury healed", typeof(IsInjuredStateHandler), new FieldPlayerVO { injury = new InjuryVO { endTime = 1 } }, false },
        { "never injured", typeof(IsInjuredStateHandler), new FieldPlayerVO(), false },
    };

    [Theory]
    [MemberData(nameof(Displayers))]
    public void ADisplayerPicksItsItem(string name, bool boost, FieldPlayerVO player, InventoryItemVO? expected)
    {
        using var host = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var card = new SceneObject(name);
        FieldPlayerItemDisplayer displayer = boost ? card.AddComponent<StrengthBoostDisplayer>() : card.AddComponent<TeamSkillDisplayer>();

        // Same and not Equal: in "first skill wins" both items have the same type, and only the
        // reference tells which one was picked.
        Assert.Same(expected, displayer.GetDisplayItem(player));
    }

    [Theory]
    [MemberData(nameof(Handlers))]
    public void AHandlerTellsItsState(string name, Type handler, FieldPlayerVO player, bool expected)
    {
        using var host = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var row = new SceneObject(name);
        // The type is known only at run time, so the component comes from the untyped overload and
        // is cast to the common base, whose hasState is all the test needs.
        var attached = (AbstractStateHandler)row.AddComponent(handler);

        Assert.Equal(expected, attached.hasState(player));
    }

    [Fact]
    public void CardKeysNameTheirType()
    {
        // The keys become the middle part of the localization keys for lineup refusals, so a
        // changed spelling would lose the texts.
        Assert.Equal(["has_red_card", "has_yellow_card", "has_yellow_red_card"],
            new[] { CardTypes.red, CardTypes.yellow, CardTypes.yellowRed }.Select(HasCardStateHandler.KeyOf));
    }

    [Fact]
    public void AnUnsellablePlayersRowAsksEveryFrameUntilTheMarkerGoesTheFrameAfterHeTurnsSellable()
    {
        using var host = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var row = new SceneObject("Row");
        var markerObject = new SceneObject("NotSellable");
        markerObject.Transform.SetParent(row.Transform, false);
        var handler = markerObject.AddComponent<IsNotSellableHandler>();
        // Hidden first, so that finding it active below proves hasState switched it on.
        markerObject.SetActive(false);
        var player = new FieldPlayerVO { isSellable = false };
        var asked = 0;
        var shown = false;
        void Ask()
        {
            asked++;
            shown = handler.hasState(player);
        }

        // Answers each stateChanged by asking again, as the loop depends on it: the handler raises
        // the event and hasState supplies the new answer.
        handler.stateChanged.AddListener(Ask);
        Ask();
        Assert.True(markerObject.ActiveSelf);
        Assert.True(shown);

        for (var frame = 1; frame <= 5; frame++)
        {
            host.Step();
            // One question came from the direct call and one from each frame, so the count is 6
            // after the fifth frame.
            Assert.Equal(1 + frame, asked);
            Assert.True(shown);
        }

        // Changes only the record; the handler is not told and notices at the next frame's
        // question.
        player.isSellable = true;
        host.Step();
        Assert.False(shown);
        var afterLast = asked;
        host.Step();
        host.Step();
        // The answer false ended the asking, so two further frames leave the count unchanged.
        Assert.Equal(afterLast, asked);
    }

    /// <summary>
    /// The number becomes the length of the list of suspended matches; 0 gives an empty list, a
    /// card already served.
    /// </summary>
    private static FieldPlayerVO Carded(CardTypes type, int suspended) => new()
    {
        receivedCards = [new CardVO { cardType = type, suspendedMatches = Enumerable.Range(0, suspended).Select(_ => new com.quorvane.larkspire.mvcs.livematch.model.vo.MatchVO()).ToList() }],
    };

    /// <summary>
    /// A null item makes an empty slot that still takes up its index, so later items keep their
    /// position relative to the active count.
    /// </summary>
    private static FieldPlayerVO Player(int active, params InventoryItemVO?[] items) => new()
    {
        activeSkillSlots = active,
        skillSlots = items.Select((item, index) => new FieldPlayerSkillVo { item = item, index = index }).ToList(),
    };
}
