/*
 * Exercises the item slots on a field player's profile: which are locked, open, pulsing or hidden,
 * how far their rings fill, and what taps and drops raise. Card builds the whole row for a player
 * and Vanity a single slot; both set Data and run one engine step before the test looks. Time
 * comes from a pinned clock, so boosts run out only when a test moves it. In the row, index 0 is
 * the strength boost and the skill slots start at index 2.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inventory.view;

/// <summary>The profile's item slots on the production slot template, frame-stepped on the pinned clock.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class FieldPlayerSlotTests : LocalizationFixture
{
    private readonly PinnedGameClock clock = new();
    private readonly UiAtlas atlas = UiStyleAtlas.Build();
    /// <summary>
    /// Parent of everything the tests build, so that slots, copies and renderers share one UI root.
    /// </summary>
    private readonly SceneObject root;

    public FieldPlayerSlotTests()
    {
        root = new SceneObject("UI Root");
        root.AddComponent<UiRoot>();
        UiScene.Child(root, "Camera").AddComponent<UiCamera>();
    }

    public override void Dispose()
    {
        clock.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Read from the game timer under the pinned clock, so timestamps built from it line up exactly
    /// with what the slots compare them to.
    /// </summary>
    private static long Now => GameTimer.Now;

    /// <summary>
    /// The permission flag is set before Data, so it already holds when the slot is filled. The
    /// step of zero seconds runs a frame without letting time pass.
    /// </summary>
    private FieldPlayerSlotRenderer[] Card(FieldPlayerVO player, bool allowed = true)
    {
        var slots = FieldPlayerSlotTemplate.Row(root, atlas, 0, 64, 8);
        foreach (var slot in slots)
        {
            slot.showSlotsForThisContext = allowed;
            slot.Data = player;
        }

        clock.Engine.Step(0f);
        return slots;
    }

    /// <summary>
    /// Builds one hair slot that opens at the given level, for cases the standard row does not
    /// cover.
    /// </summary>
    private FieldPlayerSlotRenderer Vanity(SlotRendererType type, int unlockedLevel, FieldPlayerVO player)
    {
        var slot = FieldPlayerSlotTemplate.Build(root, atlas, "Vanity", type, [InventoryItemType.vanityHair], Vector3.Zero, 64, unlockedLevel: unlockedLevel);
        slot.showSlotsForThisContext = true;
        slot.Data = player;
        clock.Engine.Step(0f);
        return slot;
    }

    /// <summary>
    /// Two of four skills are active. The third needs 300 experience and the fourth 600, so the
    /// argument alone decides whether the third is open.
    /// </summary>
    private static FieldPlayerVO TwoSkillsPlayer(int experience) => new()
    {
        activeSkillSlots = 2,
        experiencePoints = experience,
        potentialStars = new PotentialStarsVO { isRevealed = true, skills = 4, possibleSkills = 5 },
        skillSlots =
        [
            Skill("trait_leader", 0), Skill("trait_teamplayer", 100), Skill("tactic_skill_03", 300), Skill("tactic_skill_04", 600),
        ],
    };

    private static FieldPlayerSkillVo Skill(string id, int required) =>
        new() { item = new InventoryItemVO { id = id, type = InventoryItemType.trait }, requiredExperience = required };

    /// <summary>
    /// The tests expect 1 for an icon that is really there and 0.3 for a dimmed placeholder or
    /// locked skill.
    /// </summary>
    private static float Alpha(FieldPlayerSlotRenderer slot) => slot.iconRenderer!.GetComponent<UiWidget>()!.Alpha;

    [Fact]
    public void OnlyTheNextSkillSlotOfAPlayerWithEnoughExperienceIsOpenAndPulses()
    {
        var slots = Card(TwoSkillsPlayer(300));
        // Skill slots are offset by 2, so index 4 is the third skill, the first one not yet
        // active.
        var (first, second, next, later) = (slots[2], slots[3], slots[4], slots[5]);

        // 300 points against 300 required: reaching the figure exactly is enough.
        Assert.True(next.IsPulsing);
        Assert.True(next.IsButtonEnabled);
        Assert.False(next.IsLocked);
        Assert.Equal(1f, next.Fill, 3);

        // The fourth skill stays locked because it needs 600 points.
        Assert.True(later.IsLocked);
        Assert.False(later.IsButtonEnabled);
        Assert.Equal(0.3f, Alpha(later), 3);
        foreach (var filled in new[] { first, second })
        {
            Assert.False(filled.IsLocked);
            Assert.False(filled.IsPulsing);
            Assert.Equal(1f, Alpha(filled), 3);
        }

        // A slot index beyond the player's slots hides itself.
        Assert.False(slots[6].SceneObject.ActiveSelf);
    }

    [Fact]
    public void OneExperiencePointLessLocksTheNextSlotJustUnderFull()
    {
        var next = Card(TwoSkillsPlayer(299))[4];

        Assert.True(next.IsLocked);
        Assert.False(next.IsPulsing);
        // The ring may come close to full but must stay below 1, since a full ring belongs to a
        // slot that can be opened.
        Assert.InRange(next.Fill, 0.99f, 0.9999f);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(3, false, false)]
    [InlineData(4, false, false)]
    public void UnrevealedPotentialHidesSlotsBeyondItsPossibleSkillsAndMarksThoseInBetween(int index, bool shown, bool marked)
    {
        // No experience, so only the potential decides what is shown here.
        var player = TwoSkillsPlayer(0);
        // With 2 skills certain and 3 possible, indexes 0 and 1 are plain, index 2 lies in between
        // and is marked, and 3 and 4 are hidden.
        player.potentialStars = new PotentialStarsVO { isRevealed = false, skills = 2, possibleSkills = 3 };
        var slot = Card(player)[2 + index];

        Assert.Equal(shown, slot.SceneObject.ActiveSelf);
        if (shown)
        {
            // The marker is checked only on visible slots; for hidden ones its state is left open.
            Assert.Equal(marked, slot.unrevealed!.ActiveSelf);
        }
    }

    [Fact]
    public void ABoostThatExpiredAMillisecondAgoIsAnEmptySlotWithTheSilverPlaceholderAndAPulse()
    {
        var player = new FieldPlayerVO
        {
            strengthBoost = new FieldPlayerBoostVO { startTimestamp = Now - 60_000, expireTimestamp = Now - 1, item = new InventoryItemVO { type = InventoryItemType.strengthBoost, asset = "strength_boost" } },
        };
        var slot = Card(player)[0];

        // The boost's own asset is replaced by the silver placeholder, so an expired item is not
        // shown as if it still worked.
        Assert.Equal("strength_boost_silver", slot.iconRenderer!.Data!.asset);
        Assert.Equal(0.3f, Alpha(slot), 3);
        Assert.True(slot.IsPulsing);
        Assert.True(slot.IsButtonEnabled);
        // Only the red channel is compared, to three decimals.
        Assert.Equal(slot.boostSlotInactiveColor.R, slot.radialProgressBar!.Color.R, 3);
    }

    [Fact]
    public void ARunningBoostCountsDownEveryFifthOfASecondAndTakesNoItem()
    {
        var item = new InventoryItemVO { type = InventoryItemType.strengthBoost, asset = "strength_boost" };
        var player = new FieldPlayerVO { strengthBoost = new FieldPlayerBoostVO { startTimestamp = Now, expireTimestamp = Now + 10_000, item = item } };
        var slot = Card(player)[0];

        Assert.Same(item, slot.iconRenderer!.Data);
        Assert.False(slot.IsButtonEnabled);
        Assert.False(slot.IsPulsing);
        // Half of the ten seconds pass in steps of 0.1. The range around 0.5 leaves room for a
        // ring that is refreshed only at intervals and may lag behind the clock.
        clock.Engine.RunFor(5f, 0.1f);
        Assert.InRange(slot.Fill, 0.45f, 0.55f);
    }

    [Fact]
    public void AVanitySlotAboveThePlayersStrengthShowsTheUnlockLevelAThreeQuarterFillAndALock()
    {
        var slot = Vanity(SlotRendererType.VanityHairSlotRenderer, 60, new FieldPlayerVO { strength = 45f });

        Assert.Contains("60", slot.unlockedLevelLabel!.Text, StringComparison.Ordinal);
        // Strength 45 of the required 60 is 0.75.
        Assert.Equal(0.75f, slot.Fill, 3);
        Assert.True(slot.IsLocked);
        Assert.False(slot.IsButtonEnabled);
        // The player has no hair item, so a default hair stands in as the icon.
        Assert.Equal("vanity_hair_1", slot.iconRenderer!.Data!.id?.ToString());
    }

    [Fact]
    public void ASlotNotAllowedHereIsLockedAndItsSkillSlotNeedingNoExperienceIsFull()
    {
        // No experience at all, so the skills beyond the first would lack points even if the slots
        // were allowed here.
        var slots = Card(TwoSkillsPlayer(0), allowed: false);

        Assert.All(slots.Take(2), slot => Assert.True(slot.IsLocked));
        // The first skill needs 0 points. Its ring must read as full, although 0 of 0 has no
        // ratio.
        Assert.Equal(1f, slots[2].Fill, 3);
    }

    [Fact]
    public void AStrengthBoostListLocksTheOtherSlotsUntilItClosesAndASecondTapClosesIt()
    {
        var slots = Card(TwoSkillsPlayer(300));
        var opened = new List<InventoryMenuConfiguration>();
        var closed = 0;
        // The slot only raises signals; the test stands in for the owner that opens and closes the
        // list.
        slots[0].openInventoryListSignal.AddListener(opened.Add);
        slots[0].closeInventoryListSignal.AddListener(() => closed++);

        slots[0].OnButtonClick();
        var configuration = Assert.Single(opened);
        Assert.Equal([InventoryItemType.strengthBoost], configuration.filter);
        // The owner's part: every slot, including the one tapped, is told which types the open
        // list shows.
        foreach (var slot in slots)
        {
            slot.CheckListFilterAgainstTypes(configuration.filter);
        }

        // With 300 points this slot would be open, so its lock can come only from the list being
        // shown.
        Assert.False(slots[4].IsButtonEnabled);
        Assert.True(slots[4].IsLocked);
        // The slot that opened the list stays usable, because its second tap is what closes it.
        Assert.True(slots[0].IsButtonEnabled);
        slots[0].OnButtonClick();
        Assert.Equal(1, closed);

        // Each slot must be told that the list has closed; this releases the lock and clears the
        // opened flag.
        foreach (var slot in slots)
        {
            slot.OnListWasClosed();
        }

        Assert.True(slots[4].IsButtonEnabled);
        Assert.True(slots[4].IsPulsing);
        Assert.False(slots[0].invetoryOpened);
    }

    [Fact]
    public void ASkillSlotOpensTheListForItsSkillAndPosition()
    {
        var player = TwoSkillsPlayer(300);
        // The third skill, shown at row index 4, gets a valid skill and a position that can be
        // recognised in the menu configuration.
        player.skillSlots![2] = new FieldPlayerSkillVo
        {
            item = new InventoryItemVO { id = "tactic_skill_03", type = InventoryItemType.tacticSkill, validSkills = [FieldPlayerSkill.traitLeader] },
            position = FieldPlayerPosition.leftWing,
            requiredExperience = 300,
        };
        var slot = Card(player)[4];
        InventoryMenuConfiguration? opened = null;
        slot.openInventoryListSignal.AddListener(configuration => opened = configuration);

        slot.OnButtonClick();

        Assert.Equal(FieldPlayerSkill.traitLeader, opened!.skill);
        Assert.Equal(FieldPlayerPosition.leftWing, opened.position);
    }

    [Theory]
    [InlineData(InventoryItemType.strengthBoost, true)]
    [InlineData(InventoryItemType.vanityHair, false)]
    public void ADropOnASlotRaisesItsSignalOnlyForItsTypesAndRemovesTheCopy(InventoryItemType type, bool consumed)
    {
        // The strength boost slot of a player without any boost, so it is free to take an item.
        var slot = Card(new FieldPlayerVO())[0];
        var raised = new List<InventoryItemInstanceVO>();
        slot.consumeItemSignal.AddListener(raised.Add);
        var copy = UiScene.Child(root, "Copy");

        // The copy is the object dragged along with the pointer. The step after the drop lets its
        // removal take effect, for an accepted item as well as a refused one.
        slot.OnDropElement(new InventoryItemInstanceVO { item = new InventoryItemVO { type = type } }, copy, slot.SceneObject);
        clock.Engine.Step(0f);

        Assert.Equal(consumed ? 1 : 0, raised.Count);
        Assert.False(EngineObject.Exists(copy));
    }

    [Fact]
    public void TheBoostRendererAtHalfAnHourOfTwelveHoursFillsAbout0042AndHidesAtExpiryWithoutACallback()
    {
        var renderer = UiScene.Child(root, "Boost").AddComponent<FieldPlayerBoostRenderer>();
        renderer.radialProgressBar = UiScene.Child(renderer.SceneObject, "Ring").AddComponent<UiSprite>();
        // 41,400,000 ms are 11.5 hours gone and 1,800,000 ms half an hour left, so 0.5 of 12 hours
        // remains, about 0.0417.
        renderer.Data = new FieldPlayerBoostVO { startTimestamp = Now - 41_400_000, expireTimestamp = Now + 1_800_000, item = new InventoryItemVO() };
        clock.Engine.Step(0f);

        Assert.Equal(0.0417f, renderer.Fill, 3);
        // 31 minutes carry the clock past the 30 that were left. No callback was set, so expiry
        // must also work without one.
        clock.Engine.Clock.Advance(TimeSpan.FromMinutes(31));
        clock.Engine.Step(0f);
        clock.Engine.Step(0f);

        Assert.False(renderer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AZeroLengthBoostFillsNothingAndTellsItsOwnerOnce()
    {
        var renderer = UiScene.Child(root, "Boost").AddComponent<FieldPlayerBoostRenderer>();
        renderer.radialProgressBar = UiScene.Child(renderer.SceneObject, "Ring").AddComponent<UiSprite>();
        var finished = 0;
        renderer.FinishedCallback = () => finished++;
        // Start and end are the same moment, so the length is 0 and a plain ratio would divide by
        // zero; the expected fill is 0.
        renderer.Data = new FieldPlayerBoostVO { startTimestamp = Now + 5_000, expireTimestamp = Now + 5_000, item = new InventoryItemVO() };
        clock.Engine.Step(0f);
        Assert.Equal(0f, renderer.Fill);

        clock.Frames(6);
        // More frames after the first batch, to show that the owner is not told again on later
        // updates.
        clock.Frames(2);
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData(InventoryItemType.vanityLook, true)]
    [InlineData(InventoryItemType.vanityHair, false)]
    public void TheLookSlotShowsADroppedLookAndRefusesHairRemovingTheCopyEitherWay(InventoryItemType type, bool taken)
    {
        var slot = UiScene.Child(root, "LookSlot").AddComponent<FieldPlayerLookSlotRenderer>();
        slot.empty = UiScene.Child(slot.SceneObject, "Empty");
        // Serves as the template for the shown look. It is kept inactive, so the display under
        // test is the copy held in slot.look.
        var display = new SceneObject("LookDisplay");
        display.AddComponent<InventoryListElementRenderer>();
        display.SetActive(false);
        slot.lookPrefab = display;
        var raised = new List<InventoryItemInstanceVO>();
        slot.consumeItemSignal.AddListener(raised.Add);
        var copy = UiScene.Child(root, "Copy");
        var dropped = new InventoryItemInstanceVO { item = new InventoryItemVO { id = "vanity_look_keeper", type = type } };

        slot.OnDropElement(dropped, copy, slot.SceneObject);
        clock.Engine.Step(0f);

        Assert.False(EngineObject.Exists(copy));
        Assert.Equal(taken ? 1 : 0, raised.Count);
        // The empty marker and the look take turns: a refused item leaves the marker on and
        // creates no look.
        Assert.Equal(!taken, slot.empty.ActiveSelf);
        Assert.Equal(taken, EngineObject.Exists(slot.look));
        if (taken)
        {
            // The display takes a list, and the dropped instance itself must be its first entry.
            Assert.Same(dropped, slot.look!.GetComponent<InventoryListElementRenderer>()!.Data![0]);
            // Resetting brings the empty marker back and forgets the dropped item, so the slot is
            // ready for another look.
            slot.ResetState();
            clock.Engine.Step(0f);
            Assert.True(slot.empty.ActiveSelf);
            Assert.Null(slot.droppedItem);
        }
    }
}
