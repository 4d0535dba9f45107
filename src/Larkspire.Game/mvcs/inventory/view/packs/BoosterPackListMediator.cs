/*
 * Keeps the slots of BoosterPackListView in step with the player's own inventory and with the
 * running screen. OnRegister subscribes to the signals and then pulls the inventory already in the
 * model, so an update sent earlier is not missed. Inventories pass through Group into view.Data,
 * which renders at once. Opening and accepting a pack hide and show the slots; the start of a menu
 * change hides the packs, and only its end on the matching screen shows them.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.view.packs;

/// <summary>Fills the slots from the own inventory, hides them while a pack's items are shown and during screen changes.</summary>
public class BoosterPackListMediator : Mediator
{
    /// <summary>
    /// Looked for inside the menu object's name, with case. "BoosterPacksOpenContext" contains it,
    /// "BoosterPacksShopContext" does not.
    /// </summary>
    public const string ScreenNamePart = "PacksOpen";

    [Inject]
    public BoosterPackListView view { get; set; } = null!;

    [Inject]
    public IInventoryModel inventoryModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public InventoryUpdatedSignal inventoryUpdatedSignal { get; set; } = null!;

    [Inject]
    public BoosterPackOpenedSignal boosterPackOpenedSignal { get; set; } = null!;

    [Inject]
    public BoosterPackAcceptedSignal boosterPackAcceptedSignal { get; set; } = null!;

    [Inject]
    public MenuChangeStartedSignal menuChangeStartedSignal { get; set; } = null!;

    [Inject]
    public MenuChangeFinishedSignal menuChangedFinishedSignal { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        // Must come before the first inventory is passed on: the view copies this flag into its
        // pack models when it creates them, once, on the first render. A missing configuration
        // counts as off.
        view.worldCupModeOn = configurationModel.GameConfiguration?.worldCupModeOn ?? false;
        inventoryUpdatedSignal.AddListener(OnInventoryUpdated);
        boosterPackOpenedSignal.AddListener(OnBoosterPackOpened);
        boosterPackAcceptedSignal.AddListener(OnBoosterPackAccepted);
        menuChangeStartedSignal.AddListener(SwitchContextStarted);
        menuChangedFinishedSignal.AddListener(SwitchContextFinished);
        if (inventoryModel.GetByPlayerId(playerModel.MyPlayer?.id) is { } inventory)
        {
            OnInventoryUpdated(inventory);
        }
    }

    public override void OnRemove()
    {
        inventoryUpdatedSignal.RemoveListener(OnInventoryUpdated);
        boosterPackOpenedSignal.RemoveListener(OnBoosterPackOpened);
        boosterPackAcceptedSignal.RemoveListener(OnBoosterPackAccepted);
        menuChangeStartedSignal.RemoveListener(SwitchContextStarted);
        menuChangedFinishedSignal.RemoveListener(SwitchContextFinished);
        base.OnRemove();
    }

    /// <summary>The own packs by type, in the order their definitions first appear.</summary>
    public static Dictionary<BoosterPackType, List<BoosterPackInstanceVO>> Group(IEnumerable<BoosterPackInstanceVO> packs)
    {
        // A list instead of a dictionary, as it keeps the order of first appearance and compares
        // definitions by reference. Packs A, B, A give A with two instances, then B with one.
        var byDefinition = new List<(BoosterPackVO Pack, List<BoosterPackInstanceVO> Instances)>();
        foreach (var instance in packs)
        {
            // An instance without a definition has no type to file it under, so it is left out of
            // the counts.
            if (instance.boosterPack is not { } pack)
            {
                continue;
            }

            var index = byDefinition.FindIndex(entry => ReferenceEquals(entry.Pack, pack));
            if (index < 0)
            {
                byDefinition.Add((pack, [instance]));
            }
            else
            {
                byDefinition[index].Instances.Add(instance);
            }
        }

        var map = new Dictionary<BoosterPackType, List<BoosterPackInstanceVO>>();
        foreach (var (pack, instances) in byDefinition)
        {
            map[pack.type] = instances;
        }

        return map;
    }

    private void OnInventoryUpdated(InventoryVO inventory)
    {
        // The signal can carry another player's inventory. The null check is needed as well: with
        // no own player yet, two nulls would compare as the same reference.
        if (inventory.player is null || !ReferenceEquals(inventory.player, playerModel.MyPlayer))
        {
            return;
        }

        // Missing packs become an empty map, so the slots are rendered with "0" instead of keeping
        // old counts.
        view.Data = Group(inventory.packs ?? []);
    }

    private void OnBoosterPackOpened(BoosterPackInstanceVO instance, List<InventoryItemInstanceVO> dropped, List<RejectedInventoryItemVO> rejected) => view.HideSlots(true);

    private void OnBoosterPackAccepted() => view.HideSlots(false);

    /// <summary>
    /// Runs for any menu change, whichever screen it leads to.
    /// </summary>
    private void SwitchContextStarted(ContentChangedData data) => view.HideBoosterPacks(true);

    private void SwitchContextFinished(ContentChangedData data)
    {
        // Drops a missing or destroyed menu object before its name is read. On any other screen
        // the packs stay hidden.
        if (data?.menuObject is { } menu && EngineObject.Exists(menu) && menu.Name.Contains(ScreenNamePart, StringComparison.Ordinal))
        {
            view.HideBoosterPacks(false);
        }
    }
}
