/*
 * Drives the lineup screen's pitch, bench and removal area without a mouse: the screen is built
 * from its template in a headless engine and the views' drop handlers are called directly. The
 * constructor fills pitch and bench from one lineup and turns the views' signals into short texts
 * in `sent`, so a test can compare what was sent and in which order. After a drop a frame is
 * stepped, and only then is it checked which portraits still exist. Other tests assign the views'
 * Data again and read slots, anchors and portraits. xUnit makes a new instance for each test case,
 * so engine, screen and lineup start afresh each time.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.lineup.view;

/// <summary>Drops on the lineup screen's pitch, bench and removal area, on the screen built from its template.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LineupDropTests : LocalizationFixture
{
    /// <summary>
    /// Field initializers run before the constructor body, so the engine already exists when the
    /// template creates its scene objects.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    /// <summary>
    /// Signals as text in the order they arrive. Joining an empty list gives an empty string, which
    /// is how a case states that nothing was sent.
    /// </summary>
    private readonly List<string> sent = [];
    private readonly SceneObject screen;
    private readonly LineupSlotsView pitch;
    private readonly BenchView bench;
    private readonly LineupRemoveView removal;
    private readonly LineupVO lineup;
    /// <summary>
    /// The number is the freshness. The tests use 9 for a player who may be lined up and 0 for one
    /// who is barred.
    /// </summary>
    private readonly FieldPlayerVO keeper = Player("Keeper", 9);
    private readonly FieldPlayerVO forward = Player("Forward", 9);
    private readonly FieldPlayerVO substitute = Player("Substitute", 9);
    private readonly FieldPlayerVO newcomer = Player("Newcomer", 9);
    private readonly FieldPlayerVO tired = Player("Tired", 0);

    public LineupDropTests()
    {
        screen = LineupTemplate.Build(UiStyleAtlas.Build());
        // One frame runs on the bare screen before its views are looked up and given data.
        engine.Step(0f);
        pitch = screen.GetComponentInChildren<LineupSlotsView>()!;
        bench = screen.GetComponentInChildren<BenchView>()!;
        removal = screen.GetComponentInChildren<LineupRemoveView>()!;
        // Slot 0 holds the keeper, slot 1 is empty and slot 2 holds the forward. The tests address
        // slots by these indexes, so reordering them changes the expected texts.
        lineup = new LineupVO
        {
            slots =
            [
                Slot(-1f, 0f, FieldPlayerPosition.goalkeeper, keeper),
                Slot(0f, 0.5f, FieldPlayerPosition.centerMidfielder, null),
                Slot(1f, 1f, FieldPlayerPosition.striker, forward),
            ],
        };
        // Place 2 is the occupied bench place the drop cases aim at, while place 0 stays free for
        // the barred drop.
        lineup.bench[2] = substitute;
        foreach (var binder in new[] { pitch.InjectionBinder, bench.InjectionBinder })
        {
            // What the views' mediators bind.
            binder.Bind<IAssetCache<string, Texture>>().ToValue(new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator()));
            binder.Bind<Larkspire.Injection.IInjectionBinder>().ToValue(binder);
        }

        // The listeners are attached before Data is first set, so a signal sent by the first
        // rendering would also land in `sent` and show up in a test's expected text.
        pitch.addFieldPlayerToSlotSignal.AddListener((player, slot, _) => sent.Add($"slot {player.lastName} {slot}"));
        pitch.removeFieldPlayerToSlotSignal.AddListener((player, slot, _) => sent.Add($"off {player.lastName} {slot}"));
        bench.addPlayerToBenchSignal.AddListener((player, place) => sent.Add($"bench {player.lastName} {place}"));
        bench.removeFieldPlayerFromBenchSignal.AddListener(player => sent.Add($"benchoff {player.lastName}"));
        removal.removeFieldPlayerFromLineupSignal.AddListener(player => sent.Add($"removed {player.lastName}"));
        pitch.Data = lineup;
        bench.Data = lineup;
        engine.Step(0f);
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    // (case, what the views send, whether the dragged portrait is gone, whether the portrait under it is gone)
    [Theory]
    [InlineData("pitch barred", "", true, false)]
    [InlineData("pitch occupied", "slot Newcomer 0", false, true)]
    [InlineData("pitch own slot", "slot Keeper 0", false, false)]
    [InlineData("pitch beside", "off Keeper 0", true, false)]
    [InlineData("bench occupied", "bench Newcomer 2", false, true)]
    [InlineData("bench barred", "", true, false)]
    [InlineData("removal area", "removed Tired", true, false)]
    public void ADropIsCheckedThenSentAsItsEdit(string drop, string expected, bool draggedGone, bool targetGone)
    {
        // Both portraits are looked up before the drop, because a drop may remove them and a later
        // search in the slot could find another portrait or none.
        var keeperPortrait = PortraitIn(pitch.uiSlots[0]);
        var benchPortrait = PortraitIn(bench.benchSlots[2].SceneObject);
        // The two cases that move the keeper drag his real portrait out of slot 0. The others drag
        // a bare object, which stands for a portrait coming from elsewhere.
        var dragged = drop switch
        {
            "pitch own slot" or "pitch beside" => keeperPortrait,
            _ => new SceneObject("Dragged"),
        };
        // The cast in the first arm gives the tuple its delegate type, and the method groups in
        // the other arms convert to it. The target decides the case: a slot, a portrait lying in a
        // slot, or the view's own object when the drop lands beside the slots.
        var (player, target, listener) = drop switch
        {
            "pitch barred" => (tired, pitch.uiSlots[1], (Action<FieldPlayerVO, SceneObject, SceneObject>)pitch.OnDropElement),
            "pitch occupied" => (newcomer, keeperPortrait, pitch.OnDropElement),
            "pitch own slot" => (keeper, keeperPortrait, pitch.OnDropElement),
            "pitch beside" => (keeper, pitch.SceneObject, pitch.OnDropElement),
            "bench occupied" => (newcomer, benchPortrait, bench.OnDropElement),
            "bench barred" => (tired, bench.benchSlots[0].SceneObject, bench.OnDropElement),
            _ => (tired, removal.SceneObject, removal.OnDropElement),
        };

        listener(player, dragged, target);
        // The existence checks need a finished frame, so that a destruction the handler has only
        // requested has been carried out.
        engine.Step(0f);

        Assert.Equal(expected, string.Join(", ", sent));
        Assert.Equal(draggedGone, !EngineObject.Exists(dragged));
        // In the two keeper cases the occupant and the dragged portrait are the same object. For
        // "pitch beside" it is gone, yet the reference check keeps the second flag false, so the
        // loss is counted only as the dragged portrait's.
        var occupant = drop.StartsWith("bench", StringComparison.Ordinal) ? benchPortrait : keeperPortrait;
        Assert.Equal(targetGone, !EngineObject.Exists(occupant) && !ReferenceEquals(occupant, dragged));
    }

    [Fact]
    public void ARefusedDropExplainsTheBarringStateWithTheLastName()
    {
        // The template has one placeholder, which the refused player's last name fills: "{0} is
        // tired" becomes "Tired is tired".
        LoadTable("KEY,English\ninfo_invalid_lineup_state_is_not_fresh_template,{0} is tired\n");
        // The list is static and outlives a test, so messages from an earlier one have to be
        // cleared first.
        RecordingMessage.Shown.Clear();
        screen.Transform.SetParent(new SceneObject("UI Root").AddComponent<UiRoot>().Transform, false);
        var factory = pitch.SceneObject.GetComponent<com.quorvane.larkspire.mvcs.common.view.ui.UiMessageFactory>()!;
        // Replaces the screen's info dialog with one that notes its text, so the refusal can be
        // read without a real dialog.
        factory.infoMessage = Templates.Build(() =>
        {
            var message = new SceneObject("Info");
            message.AddComponent<RecordingMessage>();
            return message;
        }).GetComponent<RecordingMessage>();

        // Slot 1 is empty, so the refusal can only come from the player's state and not from an
        // occupant.
        pitch.OnDropElement(tired, new SceneObject("Dragged"), pitch.uiSlots[1]);

        Assert.Equal(["Tired is tired"], RecordingMessage.Shown);
    }

    [Fact]
    public void TheSlotsStandWhereTheFormationPutsThemAndShowTheirPositionOrTheirPlayer()
    {
        Assert.Equal(3, pitch.uiSlots.Length);
        Assert.Equal(["Slot0", "Slot1", "Slot2"], pitch.uiSlots.Select(slot => slot.Name));
        // Slot 1 has no player and therefore shows its position's short name, while the occupied
        // slot 0 hides that label.
        var middle = pitch.uiSlots[1].GetComponent<UiFieldPlayerSlot>()!;
        Assert.True(middle.label!.SceneObject.ActiveSelf);
        Assert.False(middle.smallLabel!.SceneObject.ActiveSelf);
        Assert.Equal("property_fieldplayer_position_center_midfielder_short", middle.label.Key);
        Assert.False(pitch.uiSlots[0].GetComponent<UiFieldPlayerSlot>()!.label!.SceneObject.ActiveSelf);
        Assert.Same(keeper, pitch.uiSlots[0].GetComponentInChildren<FieldPlayerPortraitRenderer>()!.Data);
        // The keeper stands at x = -1, the left edge: relative anchor 0, left offset 0 and right
        // offset one slot size. The widget is kept to show below that this same object moves.
        var keeperSlot = pitch.uiSlots[0].GetComponent<UiWidget>()!;
        Assert.Equal((0f, 0, LineupTemplate.SlotSize), (keeperSlot.LeftAnchor.Relative, keeperSlot.LeftAnchor.Absolute, keeperSlot.RightAnchor.Absolute));

        // A new lineup record moves the same slot objects.
        var slots = pitch.uiSlots;
        pitch.Data = new LineupVO { slots = [Slot(1f, 1f, FieldPlayerPosition.striker, null), Slot(0f, 0f, FieldPlayerPosition.goalkeeper, null), Slot(-1f, 0.5f, FieldPlayerPosition.leftBack, null)] };
        engine.Step(0f);
        Assert.Same(slots, pitch.uiSlots);
        Assert.Equal("Slot0", pitch.uiSlots[0].Name);
        // Slot 0 now stands at x = 1, so its relative anchor is (1 + 1) / 2 = 1.
        Assert.Equal(1f, keeperSlot.LeftAnchor.Relative);
    }

    // (x, y, slot width and height, anchor across, left, right, anchor along, top, bottom)
    [Theory]
    [InlineData(-1f, 0f, 120, 0f, 0, 120, 0f, 0, 120)]
    [InlineData(0f, 0f, 120, 0.5f, -60, 60, 0f, 0, 120)]
    [InlineData(1f, 1f, 120, 1f, -120, 0, 1f, -120, 0)]
    [InlineData(0f, 1f, 121, 0.5f, -60, 60, 1f, -121, 0)]
    [InlineData(0.3f, 0.35f, 121, 0.65f, -78, 42, 0.35f, -42, 78)]
    public void ASlotIsAnchoredFromItsFormationPositionWithOffsetsCutTowardZero(float x, float y, int size, float across, int left, int right, float along, int top, int bottom)
    {
        // Across is (x + 1) / 2 and along is y; the offsets share out the slot's size around that
        // point. For x = 0.3 and size 121, across is 0.65, left is -78.65 cut to -78 and right is
        // 42.35 cut to 42. At x = 0 the cut gives -60 and 60, one less than the size, where
        // rounding down would give -61.
        var anchors = LineupSlotsView.SlotAnchors(new Vector2(x, y), new Vector2(size, size));

        Assert.Equal(across, anchors.Across, 5);
        Assert.Equal(along, anchors.Along, 5);
        Assert.Equal((left, right, top, bottom), (anchors.Left, anchors.Right, anchors.Top, anchors.Bottom));
    }

    [Fact]
    public void TwoBarredPlayersAreTakenOffInThreePassesOneAPass()
    {
        // Both were fresh when the constructor rendered the pitch, so the change takes effect only
        // with the next assignment of Data.
        keeper.freshnes = 0;
        forward.freshnes = 0;
        var passes = 0;
        // Setting Data inside the listener renders again while the first assignment is still
        // running. The constructor's listener was added earlier and has to note its text first;
        // the other way round, the forward's removal would be listed before the keeper's.
        pitch.removeFieldPlayerToSlotSignal.AddListener((_, slot, _) =>
        {
            // What the removal edit does: the slot empties and the lineup update renders the pitch again.
            lineup.slots[slot]!.fieldPlayer = null;
            passes++;
            pitch.Data = lineup;
        });

        // Counts the assignment made here. The first pass sends the keeper off, the nested second
        // one the forward, and the third finds nobody barred, which makes three without a frame
        // being stepped.
        passes++;
        pitch.Data = lineup;

        Assert.Equal(3, passes);
        Assert.Equal("off Keeper 0, off Forward 2", string.Join(", ", sent));
        // The substitute still sits on the bench, so the count covers the slots only.
        Assert.Equal(0, lineup.count);
    }

    [Fact]
    public void PortraitsOnThePitchAndTheBenchShowTheirPlayersFirstActiveTacticSkillItem()
    {
        var wall = new InventoryItemVO { id = "wall", type = InventoryItemType.tacticSkill };
        FieldPlayerSkillVo Skill(InventoryItemVO item) => new() { type = FieldPlayerSkill.tacticSkill3, item = item };
        // Both of the keeper's skill slots are active. The first holds a strength boost, which is
        // passed over, so the wall in the second is the item to show.
        keeper.activeSkillSlots = 2;
        keeper.skillSlots = [Skill(new InventoryItemVO { id = "boost", type = InventoryItemType.strengthBoost }), Skill(wall)];
        // The substitute carries the same wall but has no active slot, so his portrait must show
        // no item.
        substitute.activeSkillSlots = 0;
        substitute.skillSlots = [Skill(wall)];
        // Rendering slot 0 empty first makes the next assignment fill it anew, instead of meeting
        // the same player in the same slot after his skills were changed in place.
        lineup.slots[0]!.fieldPlayer = null;
        pitch.Data = lineup;
        lineup.slots[0]!.fieldPlayer = keeper;

        pitch.Data = lineup;
        bench.Data = lineup;

        Assert.Same(wall, pitch.uiSlots[0].GetComponentInChildren<TacticSkillItemIconRenderer>()!.Data);
        // Every renderer of a portrait has the player: the face and the name alike.
        Assert.All(PortraitIn(pitch.uiSlots[0]).GetComponents<com.quorvane.larkspire.util.view.IRenderer<FieldPlayerVO?>>(), renderer => Assert.Same(keeper, renderer.Data));
        Assert.All(PortraitIn(bench.benchSlots[2].SceneObject).GetComponents<com.quorvane.larkspire.util.view.IRenderer<FieldPlayerVO?>>(), renderer => Assert.Same(substitute, renderer.Data));
        // The forward has no skills at all, which gives the same empty icon as the substitute's
        // inactive one.
        Assert.Null(pitch.uiSlots[2].GetComponentInChildren<TacticSkillItemIconRenderer>()!.Data);
        Assert.Null(bench.benchSlots[2].GetComponentInChildren<TacticSkillItemIconRenderer>()!.Data);
    }

    /// <summary>
    /// Fails with a null reference when the place holds no portrait, so it may be used only on
    /// occupied places.
    /// </summary>
    private static SceneObject PortraitIn(SceneObject place) => place.GetComponentInChildren<FieldPlayerPortraitRenderer>()!.SceneObject;

    /// <summary>
    /// The id ends in the name's length plus the freshness as two hex digits: Keeper gives 6 + 9 =
    /// 15, so 0f, and Tired gives 5 + 0, so 05. The five players here get different ids, but a new
    /// one with the same sum would share an id with an existing player.
    /// </summary>
    private static FieldPlayerVO Player(string lastName, float freshness) =>
        new() { id = ObjectId.FromString("6a00000000000000000000" + (lastName.Length + (int)freshness).ToString("x2", System.Globalization.CultureInfo.InvariantCulture)), lastName = lastName, freshnes = freshness };

    /// <summary>
    /// A null player leaves the slot empty. In these tests x runs from -1 to 1 across the pitch and
    /// y from 0 to 1 along it.
    /// </summary>
    private static LineupSlotVO Slot(float x, float y, FieldPlayerPosition position, FieldPlayerVO? player) => new()
    {
        formationSlot = new FormationPositionVO { position = new Vector2(x, y), fieldPlayerPosition = position },
        fieldPlayer = player,
    };
}
