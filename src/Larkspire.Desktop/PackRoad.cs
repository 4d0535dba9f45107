using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.gameMenu.view;
using com.quorvane.larkspire.mvcs.home;
using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.view.packs;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using com.quorvane.larkspire.mvcs.overlay.view.achievement;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Desktop.Scenes;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Developer;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// The pack road of a player, for screenshots: once the home screen shows, credits coins through the developer
/// tools, opens the game menu and its pack shop row by clicks, and then, by stage, stops on the shop at five packs,
/// buys them and stops on the slots, drops a pack on the opening area and stops a second into its presentation, or
/// turns every item and stops with the accept button up; or drags a pack with the pointer across the screen onto the
/// opening area and stops once the presentation has laid out what the backend rolled. Achievement overlays and
/// dialogs on the way are closed, and waited for.
/// </summary>
internal sealed class PackRoad(DeveloperTools? developer, string stage)
{
    public const string Shop = "shop";
    public const string Slots = "slots";
    public const string Presentation = "presentation";
    public const string Turned = "turned";
    public const string Dragged = "dragged";
    public static readonly IReadOnlyList<string> Stages = [Shop, Slots, Presentation, Turned, Dragged];
    public const long CreditedCoins = 5000;
    public const string ReachedLog = "The pack road reached: ";
    public const string DraggedLog = "The pack dragged onto the area opened: ";
    public const string NotLandedLog = "The dragged pack went back to its slot instead of landing on the opening area.";

    private const int SettleFrames = 30;
    private const int DragFrames = 20;
    private readonly PointerDrag drag = new(DragFrames);
    private readonly HashSet<UiButton> clicked = [];
    private Vector2 to;
    private bool interfered;
    private int redrags;
    private int step;
    private int seen;
    private bool credited;

    public bool Done { get; private set; }

    public void Step()
    {
        if (Done || EngineObject.FindObjectOfType<GameBootstrap>()?.Context is not { } game || (step == 0 && EngineObject.FindObjectOfType<HomeBootstrap>() is null))
        {
            return;
        }

        var me = game.injectionBinder.GetInstance<IPlayerModel>().MyPlayer;
        if (step == DragStep && Overlays().Count > 0)
        {
            interfered = true;
        }

        if (step > 0 && step != DragStep && CloseOverlays())
        {
            seen = 0;
            return;
        }

        switch (step)
        {
            case 0:
                if (me?.id is null || ++seen <= SettleFrames)
                {
                    return;
                }

                if (!credited)
                {
                    developer?.CreditCurrencies(me.id.ToString()!, CreditedCoins, 0);
                    game.injectionBinder.GetInstance<LoadPlayerSignal>().Dispatch();
                    credited = true;
                }

                if (developer is not null && me.currency2 < CreditedCoins)
                {
                    return;
                }

                if (EngineObject.FindObjectOfType<HeaderView>()?.menuButton is { } menu)
                {
                    UiMessages.SendClick(menu);
                    Next();
                }

                break;
            case 1:
                if (Named(GameMenuTemplate.PackShopName) is not { } row || ++seen <= SettleFrames)
                {
                    return;
                }

                UiMessages.SendClick(row);
                Next();
                break;
            case 2:
                if (EngineObject.FindObjectOfType<BoosterPackShopView>() is not { } shop || shop.createdBoosterPacks.Count != BoosterPackShopView.DEFAULT_PACKS
                    || !shop.createdBoosterPacks.All(model => model.ActiveInHierarchy) || ++seen <= SettleFrames)
                {
                    return;
                }

                if (Reached(Shop))
                {
                    return;
                }

                UiMessages.SendClick(shop.buyButton!.SceneObject);
                Next();
                break;
            case 3:
                if (EngineObject.FindObjectOfType<BoosterPackListView>() is not { } list || list.packSlots.Count(slot => slot.active) == 0 || ++seen <= SettleFrames)
                {
                    return;
                }

                if (Reached(Slots))
                {
                    return;
                }

                if (stage == Dragged)
                {
                    // Looked up on the frame the pointer goes down: the slots refill at any frame.
                    var model = list.packSlots.First(slot => slot.active).slot!.GetComponentInChildren<UIBoosterPackDragNDrop>()!;
                    var dropArea = EngineObject.FindObjectOfType<BoosterPackDropView>()!;
                    var camera = BoosterPackStage.Of(list)!.PerspectiveCamera!;
                    var point = camera.WorldToScreenPoint(model.Transform.Position);
                    to = LineupDemoScene.ScreenPoint(dropArea.SceneObject);
                    drag.Begin(new Vector2(point.X, point.Y), to);
                    Log.Info($"The pack road drags from {point.X:0},{point.Y:0} ({Under(new Vector2(point.X, point.Y))}) to {to.X:0},{to.Y:0} ({Under(to)}).");
                    step = DragStep;
                    seen = 0;
                    return;
                }

                DropTheFirstPack(list);
                Next();
                break;
            case 4:
                if (EngineObject.FindObjectOfType<BoosterPackDropView>() is not { } area || Items(area).Count < area.dropedItems.Count + area.rejectedItems.Count
                    || area.dropedItems.Count + area.rejectedItems.Count == 0)
                {
                    return;
                }

                if (stage == Presentation)
                {
                    // A second into the presentation: the third item has just been laid out.
                    if (++seen > 3)
                    {
                        Reached(Presentation);
                    }

                    return;
                }

                foreach (var item in Items(area))
                {
                    UiMessages.SendClick(item.SceneObject);
                }

                Next();
                break;
            case 5:
                if (EngineObject.FindObjectOfType<BoosterPackDropView>() is not { acceptBoosterPackButton.ActiveSelf: true } || ++seen <= SettleFrames)
                {
                    return;
                }

                Reached(Turned);
                break;
            case DragStep:
                if (drag.Step())
                {
                    var copy = EngineObject.FindObjectsOfType<UIBoosterPackDragNDrop>().FirstOrDefault(each => each.IsClone);
                    Log.Info($"The pack road lets go over {Under(to)}; the copy {(copy is null ? "is gone" : $"carries {copy.dragedInstance?.id}, dragging {copy.IsDragging}")}.");
                    step = DragStep + 1;
                    seen = 0;
                }

                break;
            case DragStep + 1:
                Landed(me);
                break;
        }
    }

    private const int DragStep = 10;

    // The area took the pack when it locks and lays out what the backend rolled.
    private void Landed(PlayerVO? me)
    {
        if (EngineObject.FindObjectOfType<BoosterPackDropView>() is not { } area)
        {
            return;
        }

        var count = area.dropedItems.Count + area.rejectedItems.Count;
        if (area.IsLocked && count > 0 && Items(area).Count == count && area.instance is { } opened)
        {
            if (++seen > SettleFrames)
            {
                Log.Info(DraggedLog + FormattableString.Invariant(
                    $"pack {opened.id}, player {me?.id}, dropped [{string.Join(",", area.dropedItems.Select(item => item.id))}], rejected {area.rejectedItems.Count}"));
                Reached(Dragged);
            }

            return;
        }

        var copies = EngineObject.FindObjectsOfType<UIBoosterPackDragNDrop>().Any(drag => drag.IsClone);
        if (!area.IsLocked && !copies && ++seen > SettleFrames)
        {
            // The next achievement's overlay can come up while the pointer is down and take the release: then the
            // drag is made again once it is closed. Any other return is a fault.
            if (!interfered || ++redrags > 3)
            {
                Log.Error(NotLandedLog);
                Done = true;
                return;
            }

            Log.Info("An overlay came up during the drag and took the release; the pack road drags again.");
            interfered = false;
            step = 3;
            seen = 0;
        }
    }

    // An achievement's overlay (the first purchase) or a dialog sits over the screen and would take the drop: each
    // shown button is pressed once, and the road waits while any is up. Looked up again every frame: a collected
    // overlay may show the next achievement with the same button.
    private bool CloseOverlays()
    {
        clicked.RemoveWhere(button => !EngineObject.Exists(button) || !button.SceneObject.ActiveInHierarchy);
        var shown = Overlays();
        if (shown.Select(overlay => overlay.GetComponentsInChildren<UiButton>().FirstOrDefault(button => button.SceneObject.ActiveInHierarchy))
                .OfType<UiButton>().FirstOrDefault(button => !clicked.Contains(button)) is { } next)
        {
            clicked.Add(next);
            UiMessages.SendClick(next.SceneObject);
        }

        return shown.Count > 0;
    }

    // The drag as the toolkit runs it: a copy takes the slot's last pack, lands on the area and ends its drop.
    private static void DropTheFirstPack(BoosterPackListView list)
    {
        var slot = list.packSlots.First(slot => slot.active);
        var item = slot.slot!.GetComponentInChildren<UIBoosterPackDragNDrop>()!;
        item.StartDragging();
        var copy = EngineObject.FindObjectsOfType<UIBoosterPackDragNDrop>().First(drag => drag.IsClone && drag.dragedInstance is not null);
        var area = EngineObject.FindObjectOfType<BoosterPackDropView>()!;
        area.OnDropElement(copy.dragedInstance!, copy.SceneObject, area.SceneObject);
        copy.FlagToOpen();
    }

    // The achievement overlays and dialogs shown now; a collected overlay stays up, without its button, for its effect.
    private static List<Behaviour> Overlays() =>
        [.. EngineObject.FindObjectsOfType<AchievementOverlayView>().Cast<Behaviour>().Concat(EngineObject.FindObjectsOfType<AbstractUiMessage>())
            .Where(overlay => overlay.SceneObject.ActiveInHierarchy)];

    private static string Under(Vector2 point) => UiEventSystem.Raycast(point, out var hit) ? hit.Target.Name : "nothing";

    private static List<InventoryItemRotate> Items(BoosterPackDropView area) =>
        area.root is { } root ? [.. root.SceneObject.GetComponentsInChildren<InventoryItemRotate>()] : [];

    private static SceneObject? Named(string name) =>
        EngineObject.FindObjectsOfType<com.quorvane.larkspire.mvcs.game.view.MenuLinkView>().FirstOrDefault(link => link.SceneObject.Name == name && link.SceneObject.ActiveInHierarchy)?.SceneObject;

    private bool Reached(string what)
    {
        if (stage != what)
        {
            return false;
        }

        Log.Info(ReachedLog + what);
        Done = true;
        return true;
    }

    private void Next()
    {
        Log.Info($"The pack road passed step {step}.");
        step++;
        seen = 0;
    }
}
