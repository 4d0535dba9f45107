/*
 * Fills a row from the first item of a stack and turns its two buttons into signals. Assigning
 * Data runs Render, which hides the row for an empty stack, writes the texts and hands the item to
 * the child renderers. The click handlers read the stack held at that moment and dispatch its
 * first instance, a sale only after a question. Changing the list in place does not redraw the
 * row; Data has to be assigned again.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>
/// One row of the inventory list: a stack of equal items with its texts, icon and stars, the stack size, a sell
/// button asking first, and an apply button for the club's logo, colours and jersey.
/// </summary>
public class InventoryListElementRenderer : Behaviour, IRenderer<List<InventoryItemInstanceVO>?>, IInjectableListElement
{
    public const string SELL_QUESTION = "dialog_message_inventory_item_sell_item";
    public const string SELL_HEADLINE = "dialog_header_inventory_item_sell_item";

    public UiLabel? categoryName;
    public UiLabel? detailLabel;
    public UiLabel? itemName;
    public UiLabel? itemDescription;
    public SceneObject? amountContainer;
    public AbstractInventoryItemIconRenderer? iconRenderer;
    public SceneObject? sellButton;
    public UiLabel? sellLabel;
    public SceneObject? applyButton;

    private List<InventoryItemInstanceVO>? data;

    // Optional: the side lists show the same rows in the game scene, where neither sale nor apply is bound.
    [Inject(Optional = true)]
    public SellItemSignal? SellItemSignal { get; set; }

    [Inject(Optional = true)]
    public InventoryItemListView.ApplyItemInstanceSignal? ApplyItemInstanceSignal { get; set; }

    [Inject(Optional = true)]
    public IUiMessageFactory? MessageFactory { get; set; }

    public List<InventoryItemInstanceVO>? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    public static bool CanBeApplied(InventoryItemType type) =>
        type is InventoryItemType.vanityClubLogo or InventoryItemType.vanityClubColor or InventoryItemType.vanityJersey;

    public void OnSellItemButtonClick()
    {
        if (data is not { Count: > 0 })
        {
            return;
        }

        // The dispatch sits in the callback, so without a message factory nothing is asked and
        // nothing is sold.
        MessageFactory?.ShowDefaultDecisionMessage(Text(SELL_QUESTION), Text(SELL_HEADLINE), null, null, () =>
        {
            // The stack may have changed while the question was open.
            if (data is { Count: > 0 } stack)
            {
                SellItemSignal?.Dispatch(stack[0]);
            }
        }, null, false);
    }

    public void OnApplyButtonClick()
    {
        if (data is { Count: > 0 } stack)
        {
            ApplyItemInstanceSignal?.Dispatch(stack[0]);
        }
    }

    private void Render()
    {
        // The first instance stands for the whole stack, so a missing item there hides the row
        // just as an empty stack does.
        if (data is not { Count: > 0 } || data[0].item is not { } item)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        InventoryUtil.LocalizeDescription(itemDescription, item);
        InventoryUtil.LocalizeType(categoryName, item.type, item.stars);
        InventoryUtil.LocalizeName(itemName, item);
        // Other items get an empty text, so that a row reused after a boost does not keep the
        // boost's detail.
        if (Exists(detailLabel))
        {
            detailLabel.Text = InventoryUtil.IsBoost(item.type) ? InventoryUtil.GetBoostDetailText(item.stars) : string.Empty;
        }

        // Assigning Data makes each child draw the item itself. The row implements IRenderer for a
        // list of instances, not for an item, so this search cannot return the row and start
        // Render again.
        foreach (var renderer in GetComponentsInChildren<IRenderer<InventoryItemVO?>>())
        {
            renderer.Data = item;
        }

        // Three equal consumables show "3"; a single one, or any item that is not consumable,
        // hides the container.
        var counted = item.consumable && data.Count > 1;
        amountContainer?.SetActive(counted);
        if (counted && amountContainer!.GetComponentInChildren<UiLabel>(true) is { } amount)
        {
            amount.Text = data.Count.ToString(CultureInfo.InvariantCulture);
        }

        // A price of zero or less hides the button, and the clamp keeps a negative price from
        // appearing as text.
        if (sellButton is not null && Exists(sellLabel))
        {
            sellButton.SetActive(item.sellPrice > 0);
            sellLabel.Text = Math.Max(item.sellPrice, 0).ToString(CultureInfo.InvariantCulture);
        }

        applyButton?.SetActive(CanBeApplied(item.type));
    }

    /// <summary>
    /// A key without a translation is shown as it stands, so the dialog still has a text.
    /// </summary>
    private static string Text(string key) => Localization.Get(key, true) ?? key;
}
