/*
 * Draws one block as a headline and a single number, without listing the separate packs or items.
 * Setting Data runs Render, which hides the object for null and otherwise sets each widget's
 * visibility from the block's type. It then writes either a currency amount through RenderCurrency
 * or a count. Visibility is set both on and off in every such pass, so a slot can be reused for a
 * block of another type.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.specialOffers.view.ui.renderer;

/// <summary>
/// One block of a special offer's contents: its kind as the headline and, below it, the amount of a currency block
/// or the number of packs or items. An empty slot hides itself.
/// </summary>
public class SpecialOfferContentRenderer : Behaviour
{
    public const string HeadlinePrefix = "special_offer_item_";
    public const string Currency1Key = "property_player_currency1";
    public const string Currency2Key = "property_player_currency2";

    public UiSprite? currency1;
    public UiSprite? currency2;
    public UiLabel? currencyAmount;
    public UiLabel? itemCount;
    public UiLabel? headline;

    private SpecialOfferContentVO? _data;

    public SpecialOfferContentVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            Render();
        }
    }

    private void Render()
    {
        if (_data is not { } block)
        {
            SceneObject.SetActive(false);
            return;
        }

        // For the type item the key is "special_offer_item_item". Currency blocks replace this
        // headline in RenderCurrency, so it has to be written first.
        NGUIUtils.LocalizeLabel(headline, (HeadlinePrefix + block.type).ToLowerInvariant());
        SceneObject.SetActive(true);
        var isCurrency = block.type is SpecialOfferContentType.currency1 or SpecialOfferContentType.currency2;
        Show(currency1, block.type == SpecialOfferContentType.currency1);
        Show(currency2, block.type == SpecialOfferContentType.currency2);
        Show(currencyAmount, isCurrency);
        Show(itemCount, block.type is SpecialOfferContentType.boosterPack or SpecialOfferContentType.item);
        if (isCurrency)
        {
            RenderCurrency(block);
        }
        else if (itemCount is not null)
        {
            // A missing list counts as 0. Other types, such as fieldPlayer, also get here and
            // write a count, but their label was hidden above.
            var count = block.type == SpecialOfferContentType.boosterPack ? block.packs?.Length ?? 0 : block.items?.Length ?? 0;
            NGUIUtils.UnLocalizeLabel(itemCount, count.ToString(CultureInfo.CurrentCulture) + " x");
        }
    }

    private void RenderCurrency(SpecialOfferContentVO block)
    {
        // Without currency data the amount is 0 and the second currency's headline is used, since
        // null does not equal currency1.
        var amount = block.currency?.amount ?? 0;
        if (block.currency?.currency == Currency.currency1)
        {
            NGUIUtils.LocalizeLabel(headline, Currency1Key);
            // Only this currency goes through CurrencyFormatter; the other is written below as a
            // plain number.
            NGUIUtils.UnLocalizeLabel(currencyAmount, new CurrencyFormatter().Format(amount));
            return;
        }

        NGUIUtils.LocalizeLabel(headline, Currency2Key);
        NGUIUtils.UnLocalizeLabel(currencyAmount, amount.ToString(CultureInfo.CurrentCulture));
    }

    private static void Show(Component? widget, bool shown)
    {
        if (widget is not null && Exists(widget))
        {
            widget.SceneObject.SetActive(shown);
        }
    }
}
