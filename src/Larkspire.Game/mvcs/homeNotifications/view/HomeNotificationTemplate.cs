/*
 * Builds the home column's scene objects in code and keeps no state of its own. Fill is the way
 * in: it sizes the column, runs one private builder per tile and adds the list component last.
 * Each builder starts from Tile, which makes a named child with a rounded face, then adds the
 * texts, the buttons and the view that drives them. Views receive their widgets through public
 * fields, except the assistant's, which searches its children for its label. What a tile shows
 * later is up to the views and their mediators; only the starting state, such as which parts begin
 * hidden, is set here.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view;

/// <summary>
/// The home page's column of notification tiles at the reference layout: the stack, then from the top the
/// assistant, the offer-ad, season-summary and trainings-camp tiles, and the tutorial tile.
/// </summary>
public static class HomeNotificationTemplate
{
    /// <summary>
    /// These become the names of the tiles' scene objects. For the two action tiles, Bind also
    /// passes the name on to the click delegate.
    /// </summary>
    public const string AssistantName = "Assistant";
    public const string OfferAdName = "OfferAd";
    public const string SeasonSummaryName = "SeasonSummary";
    public const string TrainingsCampName = "TrainingsCamp";
    public const string TutorialName = "Tutorial";
    /// <summary>
    /// The assistant, action and offer heights size both a tile's face and its collider, so the
    /// drawn area and the tap area stay equal. The tutorial height places the progress text and the
    /// Start button instead, as that tile has no collider of its own.
    /// </summary>
    public const int AssistantHeight = 150;
    public const int TutorialHeight = 240;
    public const int ActionTileHeight = 110;
    public const int OfferAdHeight = 150;
    public const string SeasonSummaryKey = "home_notification_season_summary";
    public const string TrainingsCampKey = "home_notification_trainings_camp";

    private const int Padding = UiSpacing.L;
    /// <summary>
    /// Also the sideways offset of the reward row, with icons centred at x = -40 and the amount at
    /// x = 40, and the side of the spinner.
    /// </summary>
    private const int IconSize = 40;
    private const int RewardRowY = 24;

    /// <summary>Fills the column object, of the given size, with the stack and its tiles.</summary>
    public static UIHomeNotificationList Fill(SceneObject column, UiAtlas atlas, int width, int height, int spacing, int maxVisible)
    {
        ArgumentNullException.ThrowIfNull(column);
        // An empty label as the column's rectangle: it draws nothing and leaves the tiles' alpha alone.
        column.AddComponent<UiLabel>().SetDimensions(width, height);
        Assistant(column, atlas, width);
        OfferAd(column, atlas, width);
        // The view goes on the object ActionTile returns, which already carries the button that
        // Bind looks up on the next line.
        var seasonSummary = ActionTile(column, atlas, SeasonSummaryName, SeasonSummaryKey, width).AddComponent<SeasonSummaryHomeNotificationView>();
        Bind(seasonSummary.SceneObject, seasonSummary, static v => v.OpenSeasonSummary());
        var trainingsCamp = ActionTile(column, atlas, TrainingsCampName, TrainingsCampKey, width).AddComponent<TrainingsCampHomeNotificationView>();
        Bind(trainingsCamp.SceneObject, trainingsCamp, static v => v.OnClick());
        Tutorial(column, atlas, width);
        var list = column.AddComponent<UIHomeNotificationList>();
        // Both values are set once AddComponent has returned, so code that runs while the
        // component is being added cannot see them yet.
        list.spacing = spacing;
        list.maxVisible = maxVisible;
        return list;
    }

    // The validators' order decides which hint wins: staff first, the invitation to pay last.
    private static void Assistant(SceneObject column, UiAtlas atlas, int width)
    {
        var tile = Tile(column, atlas, AssistantName, width, AssistantHeight);
        // The label has to exist before the view needs it: AssistantHomeNotificationView.OnCreate
        // takes the first UiLabel among its children, inactive ones included, and writes each
        // hint's message into it. A second label added to this tile could be picked up instead.
        StyleKitParts.CentredLabel(tile.SceneObject, "Label", UiTypeScale.BodyStrong, UiPalette.TextPrimary, 2, width - (2 * Padding), 3);
        var collider = tile.SceneObject.AddComponent<BoxCollider>();
        collider.Size = new Vector3(width, AssistantHeight, 1f);
        var view = tile.SceneObject.AddComponent<AssistantHomeNotificationView>();
        var button = tile.SceneObject.AddComponent<UiButton>();
        ScreenParts.Tint(button, tile.Color);
        button.OnClick.Set(UiEventDelegate.Bind(view, nameof(view.OnClickMessage), static v => v.OnClickMessage()));
        // Only the staff validator's object is used further, as the parent of the staff shop
        // links.
        StaffShopLinks(Validator<EmployeeAssistantValidator>(tile));
        Validator<BuildingAssistantValidator>(tile);
        Validator<LineupAssistantValidator>(tile);
        Validator<SponsorAssistantValidator>(tile);
        Validator<PacksAssistantValidator>(tile);
        Validator<NotificationAssistantValidator>(tile);
        Validator<VipAssistantValidator>(tile);
    }

    // The offer tile: a tinted face for each currency offer, the headline and, for a special offer, its picture and countdown.
    private static void OfferAd(SceneObject column, UiAtlas atlas, int width)
    {
        var tile = Tile(column, atlas, OfferAdName, width, OfferAdHeight);
        var owner = tile.SceneObject;
        var view = owner.AddComponent<OfferAdHomeNotificationView>();
        view.c1Background = Background(owner, atlas, "Currency1Background", UiPalette.Positive, width);
        view.c2Background = Background(owner, atlas, "Currency2Background", UiPalette.Gold, width);
        // The picture is a square that leaves the padding free above and below. With a padding of
        // 16, for example, its side is 150 - 32 = 118.
        var picture = OfferAdHeight - (2 * Padding);
        UiBuilder.Under(owner, "Picture").Add<UiTexture>(out var image, texture =>
        {
            texture.Depth = 3;
            texture.SetDimensions(picture, picture);
        });
        // Puts the picture's left edge one padding in from the tile's left edge. For a width of
        // 600 and a padding of 16 the centre is -300 + 16 + 59 = -225, so the picture spans -284
        // to -166.
        image.Transform.LocalPosition = new Vector3(-(width / 2f) + Padding + (picture / 2f), 0, 0);
        // Hidden until the view's SetImage receives a picture, so an offer without one shows no
        // empty square.
        image.SceneObject.SetActive(false);
        view.offerImage = image;
        // The texts stand right of the picture's place.
        var textWidth = width - (3 * Padding) - picture;
        // Three paddings are taken off the width: left of the picture, between picture and text,
        // and right of the text. Centring the rest gives this offset. With width 600, padding 16
        // and picture 118, the text is 434 wide around x = 67, spanning -150 to 284, which is 16
        // clear of the picture and of the right edge.
        var textX = (picture + Padding) / 2f;
        view.headlineNormal = StyleKitParts.CentredLabel(owner, "Headline", UiTypeScale.BodyStrong, UiPalette.TextPrimary, 3, textWidth, 2);
        view.headlineNormal.Transform.LocalPosition = new Vector3(textX, 22, 0);
        view.remainingTime = StyleKitParts.CentredLabel(owner, "RemainingTime", UiTypeScale.BodyStrong, UiPalette.Countdown, 3, textWidth, 1);
        view.remainingTime.Transform.LocalPosition = new Vector3(textX, -40, 0);
        var collider = owner.AddComponent<BoxCollider>();
        collider.Size = new Vector3(width, OfferAdHeight, 1f);
        var button = owner.AddComponent<UiButton>();
        ScreenParts.Tint(button, tile.Color);
        // One handler serves both kinds of offer: the view only raises its clicked signal, and the
        // mediator chooses between the special offer's overlay and the shop.
        button.OnClick.Set(UiEventDelegate.Bind(view, nameof(view.OnClick), static v => v.OnClick()));
    }

    /// <summary>
    /// A see-through tint over the tile's face, starting hidden. ShowCurrencyAd turns on the one
    /// for its currency and turns off the other, while ShowSpecialOffer turns both off.
    /// </summary>
    private static UiSprite Background(SceneObject owner, UiAtlas atlas, string name, Color colour, int width)
    {
        UiBuilder.Under(owner, name).Add<UiSprite>(out var face, sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, colour with { A = 0.35f }, 2, width, OfferAdHeight));
        face.SceneObject.SetActive(false);
        return face;
    }

    private static void Tutorial(SceneObject column, UiAtlas atlas, int width)
    {
        var tile = Tile(column, atlas, TutorialName, width, TutorialHeight);
        var owner = tile.SceneObject;
        var progress = StyleKitParts.CentredLabel(owner, "Progress", UiTypeScale.H2, UiPalette.TextPrimary, 2, width - (2 * Padding), 1);
        // Measured from the tile's centre: up half the height, then down by the padding and half
        // the text size, so a single line sits just inside the top padding.
        progress.Transform.LocalPosition = new Vector3(0, (TutorialHeight / 2f) - Padding - (UiTypeScale.H2.Size / 2f), 0);
        var label = progress.SceneObject.AddComponent<UIExtendedLocalize>();
        // Icon gives both icons the same position, so they cover each other if both are active.
        var cash = Icon(owner, atlas, "Cash", UiPalette.Positive);
        var coin = Icon(owner, atlas, "Coin", UiPalette.Gold);
        var amount = StyleKitParts.CentredLabel(owner, "RewardAmount", UiTypeScale.BodyStrong, UiPalette.Gold, 2, width / 2, 1);
        amount.Transform.LocalPosition = new Vector3(IconSize, RewardRowY, 0);
        var button = StartButton(owner, atlas, width);
        var spinner = UiBuilder.Under(owner, "Spinner")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Ring, UiPalette.Primary, 5, IconSize, IconSize))
            .Add<SpinnerFeature>(out var feature)
            .Object;
        spinner.SetActive(false);
        DialogTemplates.AddTutorialDecisionFactory(owner, atlas);
        var view = owner.AddComponent<TutorialHomeNotificationView>();
        // The Start button gets no click handler here; the view receives the button itself, along
        // with the other widgets.
        view.button = button;
        view.label = label;
        view.spinner = feature;
        view.rewardIconCash = cash;
        view.rewardIconCoin = coin;
        view.rewardAmount = amount;
    }

    // A tile that is one button: its caption across it, the tap handed to its view.
    private static SceneObject ActionTile(SceneObject column, UiAtlas atlas, string name, string key, int width)
    {
        // Returns the tile with its button tinted but not bound, because the view that takes the
        // tap is added by the caller.
        var tile = Tile(column, atlas, name, width, ActionTileHeight);
        var caption = StyleKitParts.CentredLabel(tile.SceneObject, "Label", UiTypeScale.BodyStrong, UiPalette.TextPrimary, 2, width - (2 * Padding), 2);
        caption.SceneObject.AddComponent<UIExtendedLocalize>().Key = key;
        var collider = tile.SceneObject.AddComponent<BoxCollider>();
        collider.Size = new Vector3(width, ActionTileHeight, 1f);
        ScreenParts.Tint(tile.SceneObject.AddComponent<UiButton>(), tile.Color);
        return tile.SceneObject;
    }

    /// <summary>
    /// Needs a tile that already has a UiButton, as ActionTile's do; without one this throws. The
    /// view is handed over beside the action, so callers can pass static lambdas that capture
    /// nothing.
    /// </summary>
    private static void Bind<T>(SceneObject tile, T view, Action<T> click)
        where T : Behaviour =>
        tile.GetComponent<UiButton>()!.OnClick.Set(UiEventDelegate.Bind(view, tile.Name, click));

    private static UiSprite Tile(SceneObject column, UiAtlas atlas, string name, int width, int height)
    {
        var tile = UiBuilder.Under(column, name).Object;
        return StyleKitParts.RoundedFace(tile, atlas, UiPalette.Surface, 1, width, height);
    }

    /// <summary>
    /// Each validator sits on its own child, named after its type, for example
    /// "EmployeeAssistantValidator".
    /// </summary>
    private static SceneObject Validator<T>(UiSprite tile)
        where T : Behaviour, IAssistantValidator, new() => UiBuilder.Under(tile.SceneObject, typeof(T).Name).Add<T>().Object;

    // The missing-staff hint opens the staff shop on the missing role.
    private static void StaffShopLinks(SceneObject validator)
    {
        foreach (var category in StaffTiles.Categories)
        {
            // The child's name is what carries the role, since every link gets its target from the
            // same template path.
            var link = UiBuilder.Under(validator, category.ToString()).Add<MenuLinkView>().Object.GetComponent<MenuLinkView>()!;
            link.target = UiTemplates.Load(StaffShopTemplate.Path);
        }
    }

    private static UiSprite Icon(SceneObject owner, UiAtlas atlas, string name, Color colour)
    {
        UiBuilder.Under(owner, name).Add<UiSprite>(out var icon, sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, colour, 2, IconSize, IconSize));
        icon.Transform.LocalPosition = new Vector3(-IconSize, RewardRowY, 0);
        return icon;
    }

    private static UiButton StartButton(SceneObject owner, UiAtlas atlas, int width)
    {
        var buttonWidth = width - (2 * Padding);
        UiBuilder.Under(owner, "Start")
            .Add<UiSprite>(out var face, sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Primary, 3, buttonWidth, UiSpacing.PrimaryButtonHeight))
            .Add<BoxCollider>(collider => collider.Size = new Vector3(buttonWidth, UiSpacing.PrimaryButtonHeight, 1f))
            .Add<UiButton>(out var button, b =>
            {
                // The button recolours the face sprite, so the default colour must match the one
                // the face is filled with.
                b.TweenTarget = face;
                b.DefaultColor = UiPalette.Primary;
                b.HoverColor = UiPalette.PrimaryHover;
                b.PressedColor = UiPalette.PrimaryPressed;
            });
        // Mirrors the progress text at the other end: the button's lower edge rests one padding
        // above the tile's bottom edge.
        face.Transform.LocalPosition = new Vector3(0, -(TutorialHeight / 2f) + Padding + (UiSpacing.PrimaryButtonHeight / 2f), 0);
        var caption = StyleKitParts.CentredLabel(face.SceneObject, "Caption", UiTypeScale.Button, UiPalette.TextOnPrimary, 4, buttonWidth, 1);
        // The upper-case step is skipped when LocalizeLabel returns null.
        NGUIUtils.LocalizeLabel(caption, "dialog_tutorial_ok")?.UseUpperCase();
        return button;
    }
}
