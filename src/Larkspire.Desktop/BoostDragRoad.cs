using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view;
using com.quorvane.larkspire.mvcs.inventory.view.ui;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.overlay.view.achievement;
using com.quorvane.larkspire.mvcs.squad;
using com.quorvane.larkspire.util;
using Larkspire.Desktop.Scenes;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Once the squad screen shows its own player with an empty strength boost slot: taps the slot, and when the side
/// list shows a strength boost, drags that row with the pointer onto the slot and lets go; logs the boost the
/// player then runs (for screenshots of a boost landing on a slot).
/// </summary>
internal sealed class BoostDragRoad
{
    public const string LandedLog = "The boost landed on the slot: ";
    private const int SettleFrames = 60;
    private const int DragFrames = 12;

    private readonly PointerDrag drag = new(DragFrames);
    private readonly HashSet<Behaviour> closed = [];
    private int stage;
    private int seen;
    private FieldPlayerSlotRenderer? slot;
    private InventoryItemInstanceVO? dragged;

    public bool Done => stage > 3;

    public void Step()
    {
        if (Done || EngineObject.FindObjectOfType<SquadBootstrap>() is not { Context: not null } screen
            || screen.GetComponentInChildren<FieldPlayerProfileView>() is not { isMyFieldPlayer: true } profile)
        {
            return;
        }

        slot = profile.slotRenderers.FirstOrDefault(each => each.slotRendererType == SlotRendererType.StrengthBoostSlotRenderer);
        switch (stage)
        {
            case 0:
                if (slot is not { IsButtonEnabled: true } || ++seen <= SettleFrames)
                {
                    return;
                }

                UiMessages.SendClick(slot.SceneObject);
                Next();
                break;
            case 1:
                // Rows refill at any frame: the row is looked up again on the frame it is pressed.
                if (Row() is not { } row || ++seen <= SettleFrames)
                {
                    return;
                }

                dragged = row.Data![0];
                drag.Begin(LineupDemoScene.ScreenPoint(row.SceneObject), LineupDemoScene.ScreenPoint(slot!.SceneObject));
                Next();
                break;
            case 2:
                if (drag.Step())
                {
                    Next();
                }

                break;
            case 3:
                var player = profile.Data;
                if (player?.strengthBoost is not { item: not null } boost || boost.expireTimestamp <= GameTimer.Now)
                {
                    return;
                }

                // The notice of the activated boost is read and closed, and the achievement of the first item used is
                // collected, so the slot shows.
                if (EngineObject.FindObjectsOfType<AbstractUiMessage>().Cast<Behaviour>().Concat(EngineObject.FindObjectsOfType<AchievementOverlayView>())
                        .Where(notice => notice.SceneObject.ActiveInHierarchy && !closed.Contains(notice))
                        .Select(notice => (notice, ok: notice.GetComponentsInChildren<UiButton>().FirstOrDefault(button => button.SceneObject.ActiveInHierarchy)))
                        .FirstOrDefault(shown => shown.ok is not null) is { notice: { } notice, ok: { } ok })
                {
                    closed.Add(notice);
                    UiMessages.SendClick(ok.SceneObject);
                    seen = 0;
                    return;
                }

                if (++seen <= SettleFrames)
                {
                    return;
                }

                Log.Info(LandedLog + FormattableString.Invariant($"dragged {dragged?.item?.id}, running {boost.item!.id}, player {player.id}, slot fill {slot!.Fill:0.00}, slot button {slot.IsButtonEnabled}"));
                Next();
                break;
        }
    }

    private void Next()
    {
        stage++;
        seen = 0;
    }

    // The side list's first row of a strength boost, as shown now.
    private static InventoryListElementRenderer? Row() =>
        EngineObject.FindObjectsOfType<InventoryLeftListView>().Where(list => list.SceneObject.ActiveInHierarchy)
            .SelectMany(list => list.GetComponentsInChildren<InventoryListElementRenderer>())
            .FirstOrDefault(row => row.SceneObject.ActiveInHierarchy && row.GetComponent<UILeftItemDragNDrop>() is not null
                && row.Data is [{ item.type: InventoryItemType.strengthBoost }, ..]);
}
