/*
 * Fills the inventory screen's list from the own player's inventory and turns a row's apply
 * request into a club edit. An inventory update rebuilds the nested dictionary of filter, item and
 * instances, then sets the tabs and shows the current category again through UpdateTab, which tab
 * clicks reach as well. The remembered filter name and the dictionary are the only state kept
 * between signals. Applying is a round trip: a signal goes out with the loading indicator on, and
 * a success or failure signal turns it off.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.config.customizeClub.view.renderer;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.userSetup.signal;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.mvcs.vip.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>
/// Groups the own inventory by category and item, keeps the tabs of empty categories disabled, shows the chosen
/// category's stacks and applies a club logo, colour or jersey through the club edit.
/// </summary>
public class InventoryItemListMediator : Mediator
{
    /// <summary>
    /// Localisation key of the success toast; the key itself is shown when no text is found for it.
    /// </summary>
    public const string APPLIED_TOAST = "inventory_sell_item_applied";

    /// <summary>
    /// Replaced as a whole by each accepted update. It is empty until the first one, so
    /// OnCheckNaviTabs then touches no tab.
    /// </summary>
    private Dictionary<InventoryItemFilter, Dictionary<InventoryItemVO, List<InventoryItemInstanceVO>>> allItemsDict = [];
    /// <summary>
    /// Name of the tab last shown. While it is empty, an inventory update sets the tabs but selects
    /// no category.
    /// </summary>
    private string currentFilter = string.Empty;

    [Inject]
    public InventoryItemListView view { get; set; } = null!;

    [Inject]
    public IInventoryModel inventoryModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public InventoryUpdatedSignal inventoryUpdatedSignal { get; set; } = null!;

    [Inject]
    public SellItemSignal sellItemSignal { get; set; } = null!;

    [Inject]
    public OpenShopSignal OpenShopSignal { get; set; } = null!;

    [Inject]
    public EditClubSignal EditClubSignal { get; set; } = null!;

    [Inject]
    public ClubChangedSignal SetupFinishedSignal { get; set; } = null!;

    [Inject]
    public EditClubFailedSignal EditClubFailedSignal { get; set; } = null!;

    [Inject]
    public IConfigurationModel ConfigurationModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        inventoryUpdatedSignal.AddListener(OnInventoryUpdated);
        view.setFilterSignal.AddListener(OnCheckFilter);
        view.checkNaviTabsStatus.AddListener(OnCheckNaviTabs);
        view.ApplySignal.AddListener(OnApply);
        SetupFinishedSignal.AddListener(OnApplyDone);
        EditClubFailedSignal.AddListener(OnApplyFailed);
        // Binds the injected instances in the view's own binder, so that what resolves through
        // that binder gets the same signal and message factory as this mediator. The old binding
        // is removed first to let the new one take its place.
        if (view.InjectionBinder is { } binder)
        {
            binder.Unbind<SellItemSignal>();
            binder.Bind<SellItemSignal>().ToValue(sellItemSignal);
            binder.Unbind<IUiMessageFactory>();
            binder.Bind<IUiMessageFactory>().ToValue(MessageFactory);
        }

        // The signal reports only later changes, so an inventory already in the model is loaded
        // here. Without this the list would stay empty until the next update.
        if (inventoryModel.GetByPlayerId(playerModel.MyPlayer?.id) is { } inventory)
        {
            OnInventoryUpdated(inventory);
        }
    }

    public override void OnRemove()
    {
        inventoryUpdatedSignal.RemoveListener(OnInventoryUpdated);
        view.setFilterSignal.RemoveListener(OnCheckFilter);
        view.checkNaviTabsStatus.RemoveListener(OnCheckNaviTabs);
        view.ApplySignal.RemoveListener(OnApply);
        SetupFinishedSignal.RemoveListener(OnApplyDone);
        EditClubFailedSignal.RemoveListener(OnApplyFailed);
        base.OnRemove();
    }

    private void OnInventoryUpdated(InventoryVO inventory)
    {
        // Compares the player objects, not their ids: an update whose player is a different object
        // from MyPlayer is ignored.
        if (inventory.player is null || !ReferenceEquals(inventory.player, playerModel.MyPlayer))
        {
            return;
        }

        // Each filter value gets an entry even when nothing falls into it, because OnCheckNaviTabs
        // needs the empty ones to disable their tabs. Items are keyed by object identity, so
        // instances share a stack only when they point to the same InventoryItemVO object.
        allItemsDict = Enum.GetValues<InventoryItemFilter>().ToDictionary(filter => filter, _ => new Dictionary<InventoryItemVO, List<InventoryItemInstanceVO>>(ReferenceEqualityComparer.Instance));
        foreach (var instance in inventory.items ?? [])
        {
            if (instance.item is not { } item || !allItemsDict.TryGetValue(item.filter, out var stacks))
            {
                continue;
            }

            // The first instance of an item opens its stack and later ones join it: three
            // instances of one item give one stack of three, and a count of one for the category.
            if (!stacks.TryGetValue(item, out var stack))
            {
                stacks[item] = stack = [];
            }

            stack.Add(instance);
        }

        OnCheckNaviTabs();
    }

    private void OnCheckNaviTabs()
    {
        foreach (var (filter, stacks) in allItemsDict)
        {
            view.SetTabEnabled(filter, stacks.Count >= 1);
        }

        // Selecting again refreshes the rows, and moves on to another tab if the current category
        // has just become empty.
        if (currentFilter.Length > 0)
        {
            UpdateTab(currentFilter);
        }
    }

    private void OnCheckFilter(string name) => UpdateTab(name);

    /// <summary>
    /// Tries three choices in turn: the named tab if it is enabled, else the first enabled tab,
    /// else the named category even without an enabled tab. The last leaves currentFilter
    /// unchanged.
    /// </summary>
    private void UpdateTab(string name)
    {
        if (name.Length > 0 && view.IsTabEnabled(name) && Enum.TryParse<InventoryItemFilter>(name, out var named))
        {
            currentFilter = name;
            OnSetFilter(named);
            return;
        }

        if (view.GetOneEnabledTab() is { } enabled && Enum.TryParse<InventoryItemFilter>(enabled, out var first))
        {
            // The view's FilterList hides the list and returns early for the stadium, so its
            // toggle has to be set here.
            if (first == InventoryItemFilter.vanityStadium)
            {
                view.SetToggleActive(first);
            }

            currentFilter = enabled;
            view.FilterList(first);
            return;
        }

        if (Enum.TryParse<InventoryItemFilter>(name, out var shown))
        {
            OnSetFilter(shown);
        }
    }

    private void OnSetFilter(InventoryItemFilter filter)
    {
        // ToList makes a new outer list, so the sort in the view's Data setter does not reorder
        // the dictionary. The stacks inside are the same objects.
        var stacks = allItemsDict.TryGetValue(filter, out var byItem) ? byItem.Values.ToList() : [];
        view.SetToggleActive(filter);
        view.Data = stacks;
    }

    private void OnApply(InventoryItemInstanceVO instance)
    {
        if (!VipUtil.HasMinState(playerModel.MyPlayer, ConfigurationModel.GameConfiguration?.vipConfig, VipType.Supporter))
        {
            VipUtil.ShowStateTooLowMessage(MessageFactory, VipType.Supporter, () => OpenShopSignal.Dispatch(Currency.none));
            return;
        }

        // Leaves before the indicator is shown, since without a dispatched edit no answer would
        // come to hide it.
        if (instance.item is not { } item || EditFor(item) is not { } edit)
        {
            return;
        }

        view.loadingIndicator?.SetActive(true);
        EditClubSignal.Dispatch(edit);
    }

    /// <summary>
    /// The edit of the item's field alone; the club edit fills the other fields from the own club. None when the
    /// item cannot be applied.
    /// </summary>
    private static CreateClubVo? EditFor(InventoryItemVO item)
    {
        switch (item.type)
        {
            case InventoryItemType.vanityClubLogo:
                return new CreateClubVo { logoName = item.asset };
            case InventoryItemType.vanityJersey:
                return new CreateClubVo { jerseyName = item.asset };
            // The guarded case must stand before the plain one: colours that parse return here,
            // and those that don't fall to the next case, which logs and returns null.
            case InventoryItemType.vanityClubColor when ClubSetupColorRenderer.TryParse(item.asset, out var primary, out var secondary):
                return new CreateClubVo { primaryLogoColor = primary, secondaryLogoColor = secondary };
            case InventoryItemType.vanityClubColor:
                GameLog.Error("Cannot apply club colours " + item.asset);
                return null;
            default:
                GameLog.Error("Cannot apply item of type " + item.type + "to club");
                return null;
        }
    }

    private void OnApplyDone()
    {
        MessageFactory.ShowDefaultInfoMessage(Localization.Get(APPLIED_TOAST, true) ?? APPLIED_TOAST, null, null);
        view.loadingIndicator?.SetActive(false);
    }

    private void OnApplyFailed() => view.loadingIndicator?.SetActive(false);
}
