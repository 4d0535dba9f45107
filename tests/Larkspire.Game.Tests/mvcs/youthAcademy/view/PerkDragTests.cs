/*
 * Plays a whole drag in a headless scene: the pointer presses a perk tile, moves, and lets go over
 * a candidate's slot or short of it. The tile lies at x -500 and the slot at x 500, and Hold moves
 * between them with the button down, so the tests release it themselves. What follows the pointer
 * is a clone of the tile, found by Copy, and the tests check what the slot holds afterwards and
 * that the clone is gone.
 */
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.youthAcademy.view;

/// <summary>Dragging a perk tile with a scripted pointer, frame by frame, onto a candidate's slot or elsewhere.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class PerkDragTests : LocalizationFixture
{
    private readonly UiScene scene;
    private readonly UIPerkDragNDrop tile;
    private readonly AcademyPerkVO perk;
    private readonly YouthPlayerPerkRenderer slot;
    private readonly YouthPlayerVO candidate = new();

    /// <summary>
    /// Sits on the source tile and records the press and hover messages it gets, so the test can
    /// see the tile being told that it lost the touch.
    /// </summary>
    private sealed class PressProbe : Behaviour, IUiPressHandler, IUiHoverHandler
    {
        public readonly List<string> Messages = [];

        public void OnPress(bool isPressed) => Messages.Add("OnPress " + isPressed);

        public void OnHover(bool isOver) => Messages.Add("OnHover " + isOver);
    }

    public PerkDragTests()
    {
        GameTimer.ResetForTests();
        scene = new UiScene();
        var list = scene.Add<UiPanel>("PerkList");
        var tileWidget = scene.Touchable("Tile", 120, 120, 5, list.SceneObject);
        tileWidget.SceneObject.Transform.LocalPosition = new System.Numerics.Vector3(-500, 0, 0);
        // The perk ends an hour from now; a perk whose end has passed would not stay in a slot.
        perk = new AcademyPerkVO { perkId = AcademyPerkVO.AcademyPerkId.perk_scout, endTimeStamp = GameTimer.Now + 3_600_000 };
        tileWidget.SceneObject.AddComponent<PerkListElementRenderer>().Data = perk;
        tile = tileWidget.SceneObject.AddComponent<UIPerkDragNDrop>();

        var template = UiScene.Child(scene.Root.SceneObject, "DragTemplate");
        // The template is only a pattern for the copy, so it stays inactive and takes no part in
        // the scene itself.
        template.SetActive(false);
        template.AddComponent<UiColorRect>();
        template.AddComponent<PerkListElementRenderer>();
        // The copy is later expected at depth 13, ten above this value, which keeps it in front of
        // the lists.
        template.AddComponent<UiPanel>().Depth = 3;
        tile.dragTemplate = template;

        var row = UiScene.Child(scene.Root.SceneObject, "Row");
        row.Transform.LocalPosition = new System.Numerics.Vector3(500, 0, 0);
        slot = row.AddComponent<YouthPlayerPerkRenderer>();
        var drop = scene.Touchable("Drop", 160, 160, 4, row);
        drop.SceneObject.AddComponent<UiDragDropContainer>();
        scene.Frame();
    }

    public override void Dispose()
    {
        scene.Dispose();
        GameTimer.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Picks the drag object that is a clone, since the source tile carries the same component;
    /// null means that no copy is alive.
    /// </summary>
    private UIPerkDragNDrop? Copy() =>
        EngineObject.FindObjectsOfType<UIPerkDragNDrop>().FirstOrDefault(h => h.IsClone);

    private UIPerkDragNDrop Hold(float toX)
    {
        scene.PointAt(-500, 0);
        scene.Input.Press();
        scene.Frame();
        // Moves in six equal parts, because one jump would not resemble a drag. With toX 500 the
        // first stop is about -333 and the sixth is 500.
        for (var i = 1; i <= 6; i++)
        {
            scene.PointAt(-500 + (toX + 500) * i / 6f, 0);
        }

        return Copy()!;
    }

    [Fact]
    public void TheCopyTakesTheTouchOverAndIsHeldAboveTheLists()
    {
        var probe = tile.SceneObject.AddComponent<PressProbe>();
        slot.Data = candidate;

        // Zero lies halfway between tile and slot, so the later release hits no drop target.
        var copy = Hold(0);

        Assert.NotNull(copy);
        Assert.True(copy.IsDragging);
        Assert.Same(perk, copy.Perk);
        Assert.Same(copy.SceneObject, UiEventSystem.Touch.Pressed);
        Assert.False(tile.IsPressed);
        Assert.Contains("OnPress False", probe.Messages);
        Assert.Contains("OnHover False", probe.Messages);
        Assert.Equal(13, copy.GetComponent<UiPanel>()!.Depth);

        // Letting go over nothing must remove the copy as well, or it would stay on the screen.
        scene.Input.Release();
        scene.Frames(2);
        Assert.Null(Copy());
    }

    [Fact]
    public void ADropOnAFreeSlotLinksThePerkAndDestroysTheCopy()
    {
        slot.Data = candidate;
        var applied = 0;
        // Counts the slot's signal, so a drop that is handled twice would show as 2.
        slot.GetSignal(null).AddListener(_ => applied++);

        Hold(500);
        scene.Input.Release();
        scene.Frames(2);

        Assert.Same(perk, slot.Perk);
        Assert.Equal(1, applied);
        Assert.Null(Copy());
    }

    [Fact]
    public void ADropOnAHeldSlotOnlyDestroysTheCopy()
    {
        // This perk must still be running, or the slot would count as free and accept the drop.
        var held = new AcademyPerkVO { endTimeStamp = GameTimer.Now + 3_600_000 };
        candidate.perk = held;
        slot.Data = candidate;
        var applied = 0;
        slot.GetSignal(null).AddListener(_ => applied++);

        Hold(500);
        scene.Input.Release();
        scene.Frames(2);

        Assert.Same(held, slot.Perk);
        Assert.Equal(0, applied);
        Assert.Null(Copy());
    }
}
