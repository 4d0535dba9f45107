/*
 * Builds the perk tile, the candidate's slot and the day clock by hand from named scene objects,
 * gives them data and reads back which parts are active. Tile and Slot wire the parts a prefab
 * would supply, and assigning Data is what makes a renderer redraw. Several cases hang on the game
 * timer, which is therefore reset around each test. The premium cases also use the stored
 * preferences, which outlive a single case and must be cleared first.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.youthAcademy.controller;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer.animation;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using PerkId = com.quorvane.larkspire.mvcs.youthAcademy.model.vo.AcademyPerkVO.AcademyPerkId;

namespace Larkspire.Game.Tests.mvcs.youthAcademy.view;

/// <summary>The perk tile, the candidate's perk slot with its drop animation, and the clock of the day.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class PerkTileTests : LocalizationFixture
{
    private readonly UiScene scene;

    public PerkTileTests()
    {
        GameTimer.ResetForTests();
        scene = new UiScene();
    }

    public override void Dispose()
    {
        scene.Dispose();
        GameTimer.ResetForTests();
        base.Dispose();
    }

    private SceneObject Part(SceneObject parent, string name) => UiScene.Child(parent, name);

    private PerkListElementRenderer Tile()
    {
        var tile = UiScene.Child(scene.Root.SceneObject, "Tile");
        var renderer = tile.AddComponent<PerkListElementRenderer>();
        (renderer.silver, renderer.gold, renderer.black) = (Part(tile, "Silver"), Part(tile, "Gold"), Part(tile, "Black"));
        (renderer.mid, renderer.off, renderer.def, renderer.scout, renderer.talk) =
            (Part(tile, "Mid"), Part(tile, "Off"), Part(tile, "Def"), Part(tile, "Scout"), Part(tile, "Talk"));
        renderer.used = Part(tile, "Used");
        renderer.locked = Part(tile, "Locked");
        // The drag handle has to be on the tile before Data is set, because drawing a perk also
        // switches this handle on or off.
        tile.AddComponent<UiDragDropItem>();
        return renderer;
    }

    /// <summary>
    /// Rarity 0, 1 and 2 pick silver, gold and black, independently of the kind. The last row is a
    /// kind without an icon: its gold frame still shows while all five icons stay off.
    /// </summary>
    [Theory]
    [InlineData(0, PerkId.perk_scout, "Silver", "Scout")]
    [InlineData(1, PerkId.perk_training_offensive, "Gold", "Off")]
    [InlineData(2, PerkId.perk_talk, "Black", "Talk")]
    [InlineData(1, PerkId.perk_not_found, "Gold", null)]
    public void ATileShowsTheFrameOfItsRarityAndTheIconOfItsKind(int rarity, PerkId kind, string frame, string? icon)
    {
        var tile = Tile();

        tile.Data = new AcademyPerkVO { rarity = rarity, perkId = kind };

        var frames = new[] { tile.silver!, tile.gold!, tile.black! };
        var icons = new[] { tile.mid!, tile.off!, tile.def!, tile.scout!, tile.talk! };
        // Compares the full set of active frames, so a second frame left on fails just like a
        // missing one.
        Assert.Equal([frame], frames.Where(f => f.ActiveSelf).Select(f => f.Name));
        Assert.Equal(icon is null ? [] : [icon], icons.Where(i => i.ActiveSelf).Select(i => i.Name));
    }

    /// <summary>
    /// A perk counts as applied when it has a youthPlayer. The same tile is used three times in a
    /// row, so the cover and the handle must follow each new perk and not keep their last state.
    /// </summary>
    [Fact]
    public void AnAppliedPerkIsCoveredAndCannotBeDragged()
    {
        var tile = Tile();
        var handle = tile.GetComponent<UiDragDropItem>()!;

        tile.Data = new AcademyPerkVO();
        Assert.False(tile.used!.ActiveSelf);
        Assert.True(handle.Enabled);

        tile.Data = new AcademyPerkVO { youthPlayer = new YouthPlayerVO() };
        Assert.True(tile.used.ActiveSelf);
        Assert.False(handle.Enabled);

        // An empty tile is treated like an applied one: covered, and with nothing to drag.
        tile.Data = null;
        Assert.True(tile.used.ActiveSelf);
        Assert.False(handle.Enabled);
    }

    /// <summary>
    /// An unlock time on the perk decides alone: ahead of now or exactly now is open, past is
    /// locked. Without one the stored purchase time decides: 60 seconds ahead opens the tile and
    /// keeps the key, 60 seconds past locks it and removes the key, and no key at all means locked.
    /// </summary>
    [Theory]
    [InlineData(60_000L, null, false, false)]
    [InlineData(-60_000L, null, true, false)]
    [InlineData(0L, null, false, false)]
    [InlineData(null, 60_000L, false, true)]
    [InlineData(null, -60_000L, true, false)]
    [InlineData(null, null, true, false)]
    public void ThePremiumTileIsLockedByItsUnlockTimeElseByTheStoredPurchase(long? unlockedIn, long? paidIn, bool locked, bool keyKept)
    {
        var tile = Tile();
        var now = GameTimer.Now;
        var prefs = LocalPreferences.Store;
        // The store is shared between cases, and the row with a purchase still ahead leaves its
        // key behind, so the key is removed before each case.
        prefs.DeleteKey(BuyPremiumPerkCommand.PremiumPerkPaidKey);
        if (paidIn is { } paid)
        {
            // The stored value is an absolute time written as invariant text, the form in which
            // the tile must be able to read it back.
            prefs.SetString(BuyPremiumPerkCommand.PremiumPerkPaidKey, (now + paid).ToString(CultureInfo.InvariantCulture));
        }

        tile.Data = new AcademyPerkVO { premium = true, unlockedUntil = unlockedIn is { } u ? now + u : null };

        Assert.Equal(locked, tile.locked!.ActiveSelf);
        Assert.Equal(keyKept, prefs.HasKey(BuyPremiumPerkCommand.PremiumPerkPaidKey));
    }

    /// <summary>
    /// Wires the same frame and icon parts as Tile, plus the background of an empty slot and the
    /// drop animation.
    /// </summary>
    private YouthPlayerPerkRenderer Slot()
    {
        var slot = UiScene.Child(scene.Root.SceneObject, "Slot");
        var renderer = slot.AddComponent<YouthPlayerPerkRenderer>();
        (renderer.silver, renderer.gold, renderer.black) = (Part(slot, "Silver"), Part(slot, "Gold"), Part(slot, "Black"));
        (renderer.mid, renderer.off, renderer.def, renderer.scout, renderer.talk) =
            (Part(slot, "Mid"), Part(slot, "Off"), Part(slot, "Def"), Part(slot, "Scout"), Part(slot, "Talk"));
        renderer.background = Part(slot, "Background");
        var animation = Part(slot, "Drop");
        renderer.used = animation.AddComponent<DropAnimation>();
        return renderer;
    }

    /// <summary>
    /// The same slot gets two drops. The first finds it free, so it stores the perk, raises the
    /// signal and marks the animation as used; the second finds it held and changes nothing. In
    /// both cases the dragged copy must be destroyed, since nobody else removes it here.
    /// </summary>
    [Fact]
    public void ADropOnAFreeSlotTakesThePerkAndRaisesTheRowSignalOnAHeldSlotOnlyDestroysTheCopy()
    {
        var slot = Slot();
        var raised = 0;
        slot.GetSignal(null).AddListener(_ => raised++);
        slot.Data = new YouthPlayerVO();
        Assert.True(slot.background!.ActiveSelf);

        // The end lies a minute ahead so that the perk still counts as held when the second drop
        // comes.
        var perk = new AcademyPerkVO { perkId = PerkId.perk_scout, endTimeStamp = GameTimer.Now + 60_000 };
        var copy = UiScene.Child(scene.Root.SceneObject, "Copy");
        slot.OnDropElement(perk, copy, slot.SceneObject);
        // A frame runs before the copy is looked for, so that its removal can take effect.
        scene.Frame();

        Assert.Same(perk, slot.Perk);
        Assert.Equal(1, raised);
        Assert.True(slot.used!.isUsed);
        Assert.False(EngineObject.Exists(copy));

        var second = UiScene.Child(scene.Root.SceneObject, "Second");
        slot.OnDropElement(new AcademyPerkVO(), second, slot.SceneObject);
        scene.Frame();
        Assert.Same(perk, slot.Perk);
        Assert.Equal(1, raised);
        Assert.False(EngineObject.Exists(second));
    }

    [Fact]
    public void ACandidateWhosePerkHasEndedShowsAnEmptySlotAndLosesTheLink()
    {
        var slot = Slot();
        var perk = new AcademyPerkVO { rarity = 2, perkId = PerkId.perk_talk, endTimeStamp = GameTimer.Now + 60_000 };
        var candidate = new YouthPlayerVO { perk = perk };

        slot.Data = candidate;
        Assert.True(slot.black!.ActiveSelf && slot.talk!.ActiveSelf);
        Assert.False(slot.background!.ActiveSelf);

        // Moves the end one millisecond into the past and assigns the same candidate again. The
        // slot therefore has to check the end on each assignment; skipping an unchanged candidate
        // would leave the ended perk on show.
        perk.endTimeStamp = GameTimer.Now - 1;
        slot.Data = candidate;

        // The link is cleared on the candidate itself and not just hidden in the slot, so other
        // readers of the candidate see it as free too.
        Assert.Null(candidate.perk);
        Assert.Null(slot.Perk);
        Assert.True(slot.background.ActiveSelf);
        Assert.False(slot.black.ActiveSelf || slot.talk!.ActiveSelf);
        Assert.False(slot.used!.isUsed);
    }

    /// <summary>
    /// The share is the part of the day gone by and the text is the time left. At 22:30, 1350 of
    /// 1440 minutes have passed, so the bar is at 0.9375 and 90 minutes read as "1:30". At midnight
    /// a full day is left and must read "24:00", where a plain hours field would wrap to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, "24:00")]
    [InlineData(12, 0, 0.5f, "12:00")]
    [InlineData(22, 30, 0.9375f, "1:30")]
    [InlineData(23, 59, 0.99930555f, "0:01")]
    public void TheClockOfTheDayCountsDownToTheLocalMidnight(int hour, int minute, float share, string left)
    {
        var bar = UiScene.Child(scene.Root.SceneObject, "Bar");
        var renderer = bar.AddComponent<UIPerkProgressBarRenderer>();
        renderer.bar = bar.AddComponent<UiProgressBar>();
        renderer.clock = bar.AddComponent<UiLabel>();

        // The time is passed in instead of read from a clock, so the result does not depend on
        // when the test runs.
        renderer.Show(new DateTime(2026, 3, 1, hour, minute, 0, DateTimeKind.Unspecified));

        // Compared to four decimals, because 1439/1440 has no exact float value.
        Assert.Equal(share, renderer.bar.Value, 4);
        Assert.Equal(Localization.Format(UIPerkProgressBarRenderer.TimeLeftKey, left), renderer.clock.Text);
    }
}
