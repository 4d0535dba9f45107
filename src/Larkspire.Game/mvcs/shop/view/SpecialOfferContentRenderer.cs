/*
 * Draws one block of a special offer. Setting Data stores the block and runs Render, which hides
 * the whole object for null and otherwise writes a headline, activates the object and picks a
 * drawing method by the block's type. The object is reused for blocks of different types, so each
 * drawing method hides the widgets of the other types as well as showing its own. Items and packs
 * both pass through Group, which counts repeats, and then ChooseSlots, which activates the fitting
 * row and returns the slots to fill.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>
/// One block of a special offer's contents: a currency amount, a field player's potential, or the items or packs
/// grouped by kind in the odd or even slot row.
/// </summary>
public class SpecialOfferContentRenderer : Behaviour, IRenderer<SpecialOfferContentVO?>
{
    public const string ItemKeyPrefix = "special_offer_item_";
    public const string FieldPlayerHeadlineKey = "headline_pack_shop_banner_4";
    public const string BudgetKey = "property_player_currency1";
    public const string CoinsKey = "property_player_currency2";
    public const string PotentialSpritePrefix = "ClubStar";
    /// <summary>
    /// Star number used when a field player block carries no players; it yields the sprite name
    /// "ClubStar8".
    /// </summary>
    public const int PotentialWithoutPlayers = 8;

    public Texture? blackPack;
    public Texture? goldPack;
    public Texture? silverPack;
    public List<UiTexture> oddPacks = [];
    public List<UiTexture> evenPacks = [];
    public List<AbstractInventoryItemIconRenderer> oddItems = [];
    public List<AbstractInventoryItemIconRenderer> evenItems = [];
    public UiLabel? itemCount;
    public UiSprite? fieldPlayerPotential;
    public UiSprite? fieldPlayerImage;
    public UiLabel? fieldPlayerAge;
    public UiLabel? fieldPlayerStrength;
    public UiSprite? currency1;
    public UiSprite? currency2;
    public UiLabel? currencyAmount;
    public UiLabel? headline;

    /// <summary>
    /// Written only by the Data setter, which redraws at once. A change made inside the block
    /// object afterwards is not drawn until Data is set again.
    /// </summary>
    private SpecialOfferContentVO? data;

    public SpecialOfferContentVO? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    /// <summary>Equal records counted together, in the order each first occurs.</summary>
    public static List<(int Count, T Element)> Group<T>(T[]? array)
        where T : class
    {
        var groups = new List<(int Count, T Element)>();
        if (array is null)
            return groups;
        foreach (var element in array)
        {
            // Elements match by reference, so two separate objects with the same contents form two
            // groups. For the references a, b, a the result is (2, a), (1, b): a keeps its first
            // position and only its count grows.
            var index = groups.FindIndex(g => ReferenceEquals(g.Element, element));
            if (index < 0)
                groups.Add((1, element));
            else
                groups[index] = (groups[index].Count + 1, element);
        }

        return groups;
    }

    /// <summary>
    /// The key is the prefix plus the enum member's name in lower case, so boosterPack gives
    /// "special_offer_item_boosterpack". Invariant lowercasing keeps the key the same under every
    /// system language.
    /// </summary>
    public static string HeadlineKey(SpecialOfferContentType type) => (ItemKeyPrefix + type).ToLowerInvariant();

    private void Render()
    {
        if (data is not { } block)
        {
            SceneObject.SetActive(false);
            return;
        }

        // This is the starting headline. Field player and currency blocks replace it and item
        // blocks clear it, so it stays visible for packs and for blocks that show the headline
        // alone. It must therefore be written before the switch.
        SetText(headline, Localize(HeadlineKey(block.type)));
        SceneObject.SetActive(true);
        // There is no default case: a new content type needs its own case, or the widgets keep the
        // state the previous block left them in.
        switch (block.type)
        {
            case SpecialOfferContentType.fieldPlayer:
                RenderFieldPlayer(block);
                break;
            // The reader leaves an empty pack or item list absent: such a block keeps its headline alone.
            case SpecialOfferContentType.boosterPack when block.packs is null:
            case SpecialOfferContentType.item when block.items is null:
            case SpecialOfferContentType.unknown:
                HideAllButHeadline();
                break;
            // The guarded cases above have already taken blocks without a list, so packs is not
            // null here, nor is items in the case below.
            case SpecialOfferContentType.boosterPack:
                RenderPacks(block);
                break;
            case SpecialOfferContentType.item:
                RenderItems(block);
                break;
            case SpecialOfferContentType.currency1:
            case SpecialOfferContentType.currency2:
                RenderCurrency(block);
                break;
        }
    }

    private void RenderCurrency(SpecialOfferContentVO block)
    {
        HideLists();
        Show(itemCount, false);
        Show(fieldPlayerPotential, false);
        Show(fieldPlayerImage, false);
        Show(currencyAmount, true);
        // The icon follows block.type, while the headline and the number format below follow
        // block.currency.
        Show(currency1, block.type == SpecialOfferContentType.currency1);
        Show(currency2, block.type == SpecialOfferContentType.currency2);
        // A block without currency data shows the amount 0 and, since null does not equal
        // currency1, takes the coins branch below.
        var amount = block.currency?.amount ?? 0;
        if (block.currency?.currency == Currency.currency1)
        {
            SetText(headline, Localize(BudgetKey));
            SetText(currencyAmount, CurrencyFormatter.FormatCurrency(amount));
        }
        else
        {
            SetText(headline, Localize(CoinsKey));
            SetText(currencyAmount, amount.ToString(CultureInfo.CurrentCulture));
        }
    }

    private void RenderFieldPlayer(SpecialOfferContentVO block)
    {
        SetText(headline, Localize(FieldPlayerHeadlineKey));
        // Only the first player's stars are shown. A null list and an empty one both fail the
        // pattern and fall back to the constant.
        var stars = block.fieldPlayers is { Length: > 0 } players ? players[0].PotentialStars : PotentialWithoutPlayers;
        // The number is part of a sprite name, not text for the player, so it is formatted
        // culture-independently; 5 stars give "ClubStar5".
        if (fieldPlayerPotential is not null)
            fieldPlayerPotential.SpriteName = PotentialSpritePrefix + stars.ToString(CultureInfo.InvariantCulture);
        Show(fieldPlayerPotential, true);
        Show(fieldPlayerImage, true);
        HideLists();
        Show(itemCount, false);
        Show(currency1, false);
        Show(currency2, false);
        Show(currencyAmount, false);
    }

    private void RenderItems(SpecialOfferContentVO block)
    {
        SetText(headline, string.Empty);
        Show(currency1, false);
        Show(currency2, false);
        Show(currencyAmount, false);
        Show(fieldPlayerPotential, false);
        Show(fieldPlayerImage, false);
        // Only the pack rows are hidden here; ChooseSlots sets the visibility of both item rows
        // itself.
        oddPacks.SetActive(false);
        evenPacks.SetActive(false);
        var groups = Group(block.items);
        var slots = ChooseSlots(groups.Count, oddItems, evenItems);
        // Stops at the shorter of the two lists, so groups beyond the available slots are not
        // drawn. The single-kind case returns one slot, which receives groups[0].
        for (var k = 0; k < slots.Count && k < groups.Count; k++)
            slots[k].Data = groups[k].Element;
        Show(itemCount, true);
        // Counts all items with repeats, not the groups: the references a, a, b fill two slots but
        // read "3 x".
        SetText(itemCount, (block.items?.Length ?? 0).ToString(CultureInfo.CurrentCulture) + " x");
    }

    private void RenderPacks(SpecialOfferContentVO block)
    {
        Show(currency1, false);
        Show(currency2, false);
        Show(currencyAmount, false);
        Show(fieldPlayerPotential, false);
        Show(fieldPlayerImage, false);
        oddItems.SetActive(false);
        evenItems.SetActive(false);
        Show(itemCount, false);
        // Unlike items, packs show a count per group on the slot itself, which is why the shared
        // itemCount label is hidden above.
        var groups = Group(block.packs);
        var slots = ChooseSlots(groups.Count, oddPacks, evenPacks);
        for (var k = 0; k < slots.Count && k < groups.Count; k++)
        {
            var (count, pack) = groups[k];
            slots[k].MainTexture = PackPicture(pack);
            // A slot with no label beneath it still gets its picture; only the count is left out.
            if (slots[k].SceneObject.GetComponentInChildren<UiLabel>(true) is { } label)
                label.Text = count.ToString(CultureInfo.CurrentCulture);
        }
    }

    /// <summary>
    /// One distinct kind fills the middle odd slot, three or more the odd row in order, an even number the even row;
    /// the slots returned are the ones to fill, in order.
    /// </summary>
    private static List<T> ChooseSlots<T>(int groups, List<T> odd, List<T> even)
        where T : Component
    {
        if (groups % 2 == 1)
        {
            even.SetActive(false);
            // One group is centred: slots 0 and 2 are hidden and slot 1 alone is returned. With
            // fewer than three odd slots there is no such middle, so the code falls through to the
            // full odd row and fills it from slot 0.
            if (groups == 1 && odd.Count >= 3)
            {
                new[] { odd[0], odd[2] }.SetActive(false);
                new[] { odd[1] }.SetActive(true);
                return [odd[1]];
            }

            // Activating the whole row also brings back slots 0 and 2, which an earlier block with
            // a single group may have hidden.
            odd.SetActive(true);
            return odd;
        }

        odd.SetActive(false);
        // Zero also counts as even, so without this check a block with no groups would activate
        // the even row with nothing new to put in it.
        if (groups == 0)
        {
            even.SetActive(false);
            return [];
        }

        even.SetActive(true);
        return even;
    }

    /// <summary>
    /// Any id other than the two named here, and a missing id, gets the silver picture.
    /// </summary>
    private Texture? PackPicture(BoosterPackVO pack) => pack.id?.ToString() switch
    {
        "default_black" => blackPack,
        "default_gold" => goldPack,
        _ => silverPack,
    };

    private void HideAllButHeadline()
    {
        HideLists();
        foreach (var part in new Component?[] { itemCount, fieldPlayerPotential, fieldPlayerImage, currency1, currency2, currencyAmount })
            Show(part, false);
    }

    private void HideLists()
    {
        oddItems.SetActive(false);
        evenItems.SetActive(false);
        oddPacks.SetActive(false);
        evenPacks.SetActive(false);
    }

    /// <summary>
    /// When no text is found for the key, the key itself is shown instead of a blank label.
    /// </summary>
    private static string Localize(string key) => Localization.Get(key) ?? key;

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private static void Show(Component? component, bool active)
    {
        if (Exists(component))
            component.SceneObject.SetActive(active);
    }
}
