/*
 * Connects one side list to the inventory model and to the signals that close it. The view's
 * changeFilters signal brings a request, whose types, position and skill are kept so that later
 * inventory updates can be filtered the same way. Both paths end in Sorted, which filters and
 * orders the stacks before they go to View.Data. Each way of closing ends in View.CloseAndDestroy,
 * which fades the list out first.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>
/// Fills a side list with the own stacks that fit its request, keeps them in step with inventory updates, and
/// closes it on request, on a screen change and at a tutorial's end.
/// </summary>
public class InventoryLeftListMediator : Mediator
{
    public const string HeadlinePrefix = "side_inventory_headline_";

    /// <summary>
    /// The last request's filter, read by Sorted. Until a request comes the list is empty, and
    /// position and skill are none.
    /// </summary>
    private List<InventoryItemType> types = [];
    private FieldPlayerPosition position = FieldPlayerPosition.none;
    private FieldPlayerSkill skill = FieldPlayerSkill.none;

    [Inject]
    public InventoryLeftListView View { get; set; } = null!;

    [Inject]
    public IInventoryModel InventoryModel { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public CloseInventoryListSignal CloseInventoryListSignal { get; set; } = null!;

    [Inject]
    public InventoryUpdatedSignal InventoryUpdatedSignal { get; set; } = null!;

    [Inject]
    public TutorialFinishedSignal TutorialFinishedSignal { get; set; } = null!;

    [Inject]
    public MenuChangeStartedSignal MenuChangeStartedSignal { get; set; } = null!;

    /// <summary>The headline key of a request: the type names in underscore form, joined with "_".</summary>
    public static string HeadlineKey(IEnumerable<InventoryItemType> itemTypes) =>
        HeadlinePrefix + string.Join("_", itemTypes.Select(type => StringUtil.CamelCaseToUnderScore(type.ToString())));

    /// <summary>Stacks in descending order of their first item's type name: trait before tactic skill.</summary>
    public static int ListSorter(List<InventoryItemInstanceVO>? x, List<InventoryItemInstanceVO>? y)
    {
        // A null or empty stack has no first item to compare, so it counts as equal to whatever it
        // meets.
        if (x is not { Count: > 0 } || y is not { Count: > 0 })
        {
            return 0;
        }

        // The arguments are swapped to get descending order: y before x gives a negative result
        // when x has the later name.
        return string.CompareOrdinal(y[0].item?.type.ToString(), x[0].item?.type.ToString());
    }

    public override void OnRegister()
    {
        base.OnRegister();
        CloseInventoryListSignal.AddListener(View.CloseAndDestroy);
        MenuChangeStartedSignal.AddListener(OnMenuChange);
        TutorialFinishedSignal.AddListener(OnTutorialFinished);
        InventoryUpdatedSignal.AddListener(OnInventoryUpdated);
        View.changeFilters.AddListener(OnOpenListaAndOpen);
        // The close button does not close the view directly. It raises closeList, which is passed
        // on to CloseInventoryListSignal, whose listener above calls CloseAndDestroy; anything
        // else that dispatches that signal closes the list the same way.
        View.closeList.AddListener(CloseInventoryListSignal.Dispatch);
    }

    public override void OnRemove()
    {
        CloseInventoryListSignal.RemoveListener(View.CloseAndDestroy);
        MenuChangeStartedSignal.RemoveListener(OnMenuChange);
        TutorialFinishedSignal.RemoveListener(OnTutorialFinished);
        InventoryUpdatedSignal.RemoveListener(OnInventoryUpdated);
        View.changeFilters.RemoveListener(OnOpenListaAndOpen);
        View.closeList.RemoveListener(CloseInventoryListSignal.Dispatch);
        base.OnRemove();
    }

    /// <summary>
    /// Answers a request in a fixed order: the filter is stored first because Sorted reads it, then
    /// the fade-in starts, and the headline and rows are set. An empty type list gives the bare key
    /// "side_inventory_headline_".
    /// </summary>
    public void OnOpenListaAndOpen(List<InventoryItemType> itemTypes, FieldPlayerPosition fieldPlayerPosition, FieldPlayerSkill fieldPlayerSkill)
    {
        types = itemTypes;
        position = fieldPlayerPosition;
        skill = fieldPlayerSkill;
        View.ActivateInventoryList();
        NGUIUtils.LocalizeLabel(View.headline, HeadlineKey(types));
        // Asks the model for the current stacks, since a request carries only filters and no
        // inventory.
        View.Data = Sorted(InventoryModel.GetStackedItemListByPlayerId(PlayerModel.MyPlayer?.id));
    }

    /// <summary>
    /// Refills the rows from the inventory in the signal with the stored filter; headline and fade
    /// stay as they are.
    /// </summary>
    public void OnInventoryUpdated(InventoryVO inventory) =>
        View.Data = Sorted(InventoryModel.GetStackedItemListByInventory(inventory));

    /// <summary>
    /// Returns a new list, so ordering it does not disturb the list the model handed out.
    /// </summary>
    private List<List<InventoryItemInstanceVO>> Sorted(List<List<InventoryItemInstanceVO>> stacks)
    {
        var kept = InventoryUtil.FilterStackedItems(stacks, types, position, skill);
        // A stable sort: equal types keep the model's order.
        return [.. kept.Order(Comparer<List<InventoryItemInstanceVO>>.Create(ListSorter))];
    }

    /// <summary>
    /// The screen the list was opened for is being left, so it closes whatever the new content is.
    /// </summary>
    private void OnMenuChange(ContentChangedData data) => View.CloseAndDestroy();

    /// <summary>
    /// Closes whether the tutorial was completed or skipped.
    /// </summary>
    private void OnTutorialFinished(TutorialInstanceVO instance, bool skipped) => View.CloseAndDestroy();
}
