using System.Globalization;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>
/// One product row of a shop list: its name, the amount it grants (half of it plus the same again as a bonus for a
/// first pack), the store's price and the buy button; without a product the row hides its parts.
/// </summary>
public class ProductRenderer : Behaviour, IRenderer<ProductVO?>
{
    public const string LocalizingWarning = "Error while Localizing: ";
    public const string Currency5Key = "property_player_currency5";

    public UiLabel? headline;
    public UiLabel? amount;
    public UiLabel? price;
    public UiSprite? icon;
    public UiButton? buyButton;
    public UiLabel? currency5;
    public SceneObject? firstTimeOffer;
    public SceneObject? firstTimeOfferBonus;
    public UiLabel? firstTimeofferBonusLabel;
    public readonly Signal<ProductVO> onSelectproduct = new();

    private ProductVO? data;

    public virtual ProductVO? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    /// <summary>The name's key: the name without its last "__" and what follows.</summary>
    public static string HeadlineKey(string? name)
    {
        name ??= string.Empty;
        var cut = name.LastIndexOf("__", StringComparison.Ordinal);
        return cut < 0 ? name : name[..cut];
    }

    /// <summary>
    /// The amount the product grants: its largest cost in currencies one to four, at least 0. The VIP points a good
    /// also grants have a label of their own; counted here, a pack of 25 coins and 100 VIP points would read 100 coins.
    /// </summary>
    public static long Value(ProductVO product) =>
        new[] { product.currency1Cost, product.currency2Cost, product.currency3Cost, product.currency4Cost }
            .Where(cost => cost.HasValue).Select(cost => cost!.Value).Append(0).Max();

    public virtual string FormatCurrency(long value) => value.ToString(CultureInfo.CurrentCulture);

    public void OnSelect()
    {
        if (data is not null)
            onSelectproduct.Dispatch(data);
    }

    private void Render()
    {
        if (headline is null || amount is null || icon is null || buyButton is null || price is null)
            return;

        var shown = data is not null;
        foreach (var part in new Component[] { headline, amount, icon, price })
            part.SceneObject.SetActive(shown);
        buyButton.SceneObject.SetActive(shown);
        buyButton.IsEnabled = shown;
        if (data is { } product)
            RenderProduct(product);

        if (currency5 is not null)
        {
            currency5.Text = data is null
                ? string.Empty
                : (data.currency5Cost?.ToString(CultureInfo.CurrentCulture) ?? string.Empty) + " " + (Localization.Get(Currency5Key) ?? Currency5Key);
        }
    }

    private void RenderProduct(ProductVO product)
    {
        try
        {
            headline!.Text = (Localization.Get(HeadlineKey(product.name)) ?? HeadlineKey(product.name)).ToUpper(CultureInfo.CurrentCulture);
            var value = Value(product);
            var first = ProductTagsArrayContains.Contains(product.tags, ProductTags.firstCurrencyPack);
            if (Exists(firstTimeOffer))
                firstTimeOffer.SetActive(first);
            if (Exists(firstTimeOfferBonus))
                firstTimeOfferBonus.SetActive(first);
            if (first)
            {
                if (firstTimeofferBonusLabel is not null)
                    firstTimeofferBonusLabel.Text = "+" + FormatCurrency(value / 2);
                amount!.Text = FormatCurrency(value / 2);
            }
            else
            {
                amount!.Text = FormatCurrency(value);
            }
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidOperationException)
        {
            GameLog.Warning(LocalizingWarning + e);
        }

        if (product.platformProduct is { } store)
            price!.Text = store.Metadata.LocalizedPrice.ToString(CultureInfo.CurrentCulture) + " " + store.Metadata.IsoCurrencyCode;
    }
}
