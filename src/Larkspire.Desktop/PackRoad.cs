using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.gameMenu.view;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.inventory.view.packs;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Developer;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// The pack road of a player, for screenshots: once the home screen shows, credits coins through the developer
/// tools, opens the game menu and its pack shop row by clicks, and then, by stage, stops on the shop at five packs,
/// buys them and stops on the slots, drops a pack on the opening area and stops a second into its presentation, or
/// turns every item and stops with the accept button up.
/// </summary>
internal sealed class PackRoad(DeveloperTools? developer, string stage)
{
    public const string Shop = "shop";
    public const string Slots = "slots";
    public const string Presentation = "presentation";
    public const string Turned = "turned";
    public static readonly IReadOnlyList<string> Stages = [Shop, Slots, Presentation, Turned];
    public const long CreditedCoins = 5000;
    public const string ReachedLog = "The pack road reached: ";

    private const int SettleFrames = 30;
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
        }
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
