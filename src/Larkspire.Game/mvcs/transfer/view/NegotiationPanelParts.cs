/*
 * Builds the two negotiation panels in code and wires their labels, selectors, renderers and
 * buttons into ClubOfferView and FieldPlayerOfferView. ClubOffer and PlayerOffer share the same
 * frame: Texts at the top, Selector for each stepper, and Buttons along the bottom. Positions are
 * measured from the panel's centre, so both methods first derive the inner width and top edge from
 * the size they are given. The views receive finished parts and fill in the values themselves.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.transfer.view.ui;
using com.quorvane.larkspire.mvcs.transfer.view.ui.renderer;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>
/// The club offer and the player contract panels of the player detail screen, each filling its place: headline and
/// status at the top, the steppers in the middle, a row of action buttons at the bottom.
/// </summary>
internal static class NegotiationPanelParts
{
    public const string ClubOfferName = "ClubOffer";
    public const string PlayerOfferName = "FieldPlayerOffer";
    public const int Pad = 24;
    public const int ButtonHeight = 72;
    public const int SelectorHeight = 52;
    /// <summary>
    /// Buttons creates this many slots and shares the row's width among them, so raising it makes
    /// each button narrower.
    /// </summary>
    public const int ButtonSlots = 3;

    public static ClubOfferView ClubOffer(SceneObject place, UiAtlas atlas, int width, int height)
    {
        var panel = UiBuilder.Under(place, ClubOfferName).Object;
        var view = panel.AddComponent<ClubOfferView>();
        var inner = width - 2 * Pad;
        var top = height / 2f - Pad;
        (view.headline, view.statusMessage) = Texts(panel, inner, top);
        // Two halves with one Pad between them: a width of 1000 gives an inner width of 952 and
        // halves of 464, centred at -244 and 244.
        var half = (inner - Pad) / 2;
        var rowY = top - 150;
        view.offer = Selector(panel, atlas, "Offer", "screen_negotiation_club_offer", new Vector3(-(half + Pad) / 2f, rowY, 0), half, AddRenderer<CurrencyRenderer>);
        view.claim = Selector(panel, atlas, "Claim", "screen_negotiation_club_claims", new Vector3((half + Pad) / 2f, rowY, 0), half, AddRenderer<CurrencyRenderer>);
        var box = UiBuilder.Under(panel, "LastOffer").At(0, rowY - 92).Object;
        view.lastOfferContainer = box;
        // The centre lies 160 from the inner left edge and the width is 320, so the left-aligned
        // text begins exactly at that edge. The sum below uses the same numbers.
        MoneyScreenParts.Caption(box, "LastOfferCaption", "screen_negotiation_last_offer", UiTypeScale.Small, new Vector3(-inner / 2f + 160, 16, 0), 320, UiAlignment.Left, UiPalette.TextSecondary);
        view.lastOffer = MoneyScreenParts.Label(box, "LastOfferSum", UiTypeScale.BodyStrong, new Vector3(-inner / 2f + 160, -16, 0), 320, UiAlignment.Left);
        view.patience = ScreenParts.Bar(box, atlas, "Patience", half, 20, new Vector3((half + Pad) / 2f, 16, 0), 6, UiPalette.Gold);
        view.patienceHint = MoneyScreenParts.Label(box, "PatienceHint", UiTypeScale.Small, new Vector3((half + Pad) / 2f, -16, 0), half, UiAlignment.Left, UiPalette.TextSecondary);
        // Starts hidden. The view holds the box as lastOfferContainer, so caption, sum, patience
        // bar and hint can be switched together.
        box.SetActive(false);
        view.actionButtons = Buttons(panel, atlas, inner, -height / 2f + Pad + ButtonHeight / 2f);
        return view;
    }

    public static FieldPlayerOfferView PlayerOffer(SceneObject place, UiAtlas atlas, int width, int height)
    {
        var panel = UiBuilder.Under(place, PlayerOfferName).Object;
        var view = panel.AddComponent<FieldPlayerOfferView>();
        var inner = width - 2 * Pad;
        var top = height / 2f - Pad;
        (view.headline, view.statusMessage) = Texts(panel, inner, top);
        var half = (inner - Pad) / 2;
        var left = -(half + Pad) / 2f;
        var right = (half + Pad) / 2f;
        var demands = UiBuilder.Under(panel, "Demands").At(0, top - 96).Object;
        // Five columns with four gaps: the caption and four demands. An inner width of 952 gives
        // 171, the fraction being dropped by integer division.
        var fifth = (inner - 4 * Pad) / 5;
        // Centre of column i, counted from 0. With an inner width of 952, column 0 sits at -390.5
        // and each further one 195 to the right, so column 4 is at 389.5.
        float Slot(int i) => -inner / 2f + fifth / 2f + i * (fifth + Pad);
        MoneyScreenParts.Caption(demands, "DemandsCaption", "screen_negotiation_demands", UiTypeScale.Small, new Vector3(Slot(0), 0, 0), fifth, UiAlignment.Left, UiPalette.TextSecondary);
        view.currencyRenderer = Demand<CurrencyRenderer>(demands, "DemandedSalary", Slot(1), fifth);
        view.seaonCountRenderer = Demand<SeasonCountRenderer>(demands, "DemandedSeasons", Slot(2), fifth);
        view.promiseRenderer = Demand<ToLocalizedStringRenderer>(demands, "DemandedPromise", Slot(3), fifth);
        // Uses the same prefix as the promise selector, so the demanded and the offered promise
        // are looked up under the same keys.
        view.promiseRenderer.localozationPrefix = PromisePrefix;
        view.transferFeeRenderer = Demand<CurrencyRenderer>(demands, "DemandedFee", Slot(4), fifth);
        // The steppers form two rows 76 apart. Each caption sits 40 above its stepper's centre, so
        // bringing the rows closer would push the lower captions into the upper tracks.
        view.salary = Selector(panel, atlas, "Salary", "screen_negotiation_salary", new Vector3(left, top - 160, 0), half, AddRenderer<CurrencyRenderer>);
        view.seasons = Selector(panel, atlas, "Seasons", "screen_negotiation_contract_duration", new Vector3(right, top - 160, 0), half, AddRenderer<SeasonCountRenderer>);
        view.promise = Selector(panel, atlas, "Promise", "screen_negotiation_promise", new Vector3(left, top - 236, 0), half, PromiseRenderer);
        view.transferFee = Selector(panel, atlas, "TransferFee", "screen_negotiation_transfer_fee", new Vector3(right, top - 236, 0), half, AddRenderer<CurrencyRenderer>);
        // Measured up from the bottom edge, so the row ends one Pad above it: with a height of 600
        // its centre is at -240.
        view.actionButtons = Buttons(panel, atlas, inner, -height / 2f + Pad + ButtonHeight / 2f);
        return view;
    }

    private const string PromisePrefix = "property_fieldplayer_promise_";

    private static (UiLabel Headline, UiLabel Status) Texts(SceneObject panel, int width, float top) =>
        (MoneyScreenParts.Label(panel, "Headline", UiTypeScale.H2, new Vector3(0, top - 24, 0), width, UiAlignment.Left),
         MoneyScreenParts.Label(panel, "Status", UiTypeScale.Body, new Vector3(0, top - 64, 0), width, UiAlignment.Left, UiPalette.TextSecondary));

    /// <summary>
    /// Matches the callback that Selector expects, so a plain renderer type can be passed as a
    /// method group; the promise needs its own method because it also sets a prefix.
    /// </summary>
    private static void AddRenderer<T>(SceneObject value)
        where T : Component, new() => value.AddComponent<T>();

    private static void PromiseRenderer(SceneObject value) => value.AddComponent<ToLocalizedStringRenderer>().localozationPrefix = PromisePrefix;

    // A captioned stepper: minus, the option shown by its renderer, plus.
    private static UIOfferSelector Selector(SceneObject parent, UiAtlas atlas, string name, string captionKey, Vector3 position, int width, Action<SceneObject> renderer)
    {
        var root = UiBuilder.Under(parent, name).Object;
        // Everything below is placed relative to this root, so moving a stepper means changing
        // only this position.
        root.Transform.LocalPosition = position;
        MoneyScreenParts.Caption(root, "Caption", captionKey, UiTypeScale.Small, new Vector3(0, SelectorHeight / 2f + 14, 0), width, UiAlignment.Left, UiPalette.TextSecondary);
        UiBuilder.Under(root, "Track").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.SurfaceRaised, 4, width, SelectorHeight));
        // Leaves room for a square step button at each end and half a Pad beside each: a width of
        // 464 leaves 336 for the value.
        var value = MoneyScreenParts.Label(root, "Value", UiTypeScale.BodyStrong, Vector3.Zero, width - 2 * SelectorHeight - Pad).SceneObject;
        // Attaches the renderer to the label's own object, which is then handed to the selector as
        // optionRenderer; without it the selector would have no component there to show an option.
        renderer(value);
        var minus = Step(root, atlas, "Minus", "-", -width / 2f + SelectorHeight / 2f);
        var plus = Step(root, atlas, "Plus", "+", width / 2f - SelectorHeight / 2f);
        // Sits on the root together with caption, track and step buttons as children, so hiding
        // the selector's object, as FieldPlayerOfferView does for a fee of 0, hides the entire
        // stepper.
        var selector = root.AddComponent<UIOfferSelector>();
        selector.optionRenderer = value;
        selector.minus = minus;
        selector.plus = plus;
        return selector;
    }

    private static SceneObject Step(SceneObject parent, UiAtlas atlas, string name, string text, float x)
    {
        var step = UiBuilder.Under(parent, name).At(x, 0).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Primary, 5, SelectorHeight, SelectorHeight);
            sprite.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>(out _).Add<UiButton>(out var button, b => ScreenParts.Tint(b, UiPalette.Primary)).Object;
        // The sign is written straight into the label and is not a localization key, unlike the
        // captions.
        MoneyScreenParts.Label(step, "Sign", UiTypeScale.H2, Vector3.Zero, SelectorHeight, color: UiPalette.TextOnPrimary).Text = text;
        return step;
    }

    /// <summary>
    /// Puts the renderer on the label's object and returns it, so the view can set Data on it
    /// directly.
    /// </summary>
    private static T Demand<T>(SceneObject parent, string name, float x, int width)
        where T : Component, new() =>
        MoneyScreenParts.Label(parent, name, UiTypeScale.Small, new Vector3(x, 0, 0), width, UiAlignment.Left).SceneObject.AddComponent<T>();

    // Equal slots for the panel's buttons; each shows its price in coins or manager points when it has one.
    private static UIDynamicActionButtons Buttons(SceneObject panel, UiAtlas atlas, int width, float y)
    {
        var row = UiBuilder.Under(panel, "ActionButtons").At(0, y).Add<UiSprite>(out var frame, sprite => sprite.SetDimensions(width, ButtonHeight)).Object;
        var buttons = row.AddComponent<UIDynamicActionButtons>();
        // The sprite spans the full row and serves as the frame handed to the button group.
        buttons.parentWidget = frame;
        // Gaps are taken off before dividing: a width of 952 gives (952 - 48) / 3 = 301, and the
        // buttons are centred at -325.5, -0.5 and 324.5.
        var slot = (width - (ButtonSlots - 1) * Pad) / ButtonSlots;
        for (var i = 0; i < ButtonSlots; i++)
        {
            var x = -width / 2f + slot / 2f + i * (slot + Pad);
            var button = UiBuilder.Under(row, "Button" + i).At(x, 0).Add<UiSprite>(out var face, sprite =>
            {
                ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Primary, 5, slot, ButtonHeight);
                sprite.AutoResizeBoxCollider = true;
            }).Add<BoxCollider>(out _).Add<UiButton>(out var control, b => ScreenParts.Tint(b, UiPalette.Primary)).Object;
            MoneyScreenParts.Label(button, "Caption", UiTypeScale.Button, new Vector3(0, 8, 0), slot - 2 * Pad, color: UiPalette.TextOnPrimary);
            var price = button.AddComponent<UIActionButtonPriceRenderer>();
            price.priceLabelObject = MoneyScreenParts.Label(button, "Price", UiTypeScale.Small, new Vector3(0, -ButtonHeight / 2f + 16, 0), slot - 2 * Pad, color: UiPalette.TextOnPrimary).SceneObject;
            price.priceLabel = price.priceLabelObject.GetComponent<UiLabel>();
            // Shares its position with the coin price above, so the two would overlap if both were
            // shown. Both start hidden below.
            price.priceLabelManagerPointsObject = MoneyScreenParts.Label(button, "PriceManagerPoints", UiTypeScale.Small, new Vector3(0, -ButtonHeight / 2f + 16, 0), slot - 2 * Pad, color: UiPalette.TextOnPrimary).SceneObject;
            price.priceLabelManagerPoints = price.priceLabelManagerPointsObject.GetComponent<UiLabel>();
            price.priceLabelObject.SetActive(false);
            price.priceLabelManagerPointsObject.SetActive(false);
            // The group is given the face sprites in order from left to right, so the index in the
            // list matches the number in the button's name.
            buttons.buttons.Add(face);
        }

        return buttons;
    }
}
