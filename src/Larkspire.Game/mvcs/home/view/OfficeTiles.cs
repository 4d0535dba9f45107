/*
 * Builds two tiles into slots the home template has already laid out on the office page. AddTo
 * finds each slot, reads its size from the slot's sprite and hands it to LastMatch or Transfers,
 * which create the child objects and wire them into the fields of MatchResultView and
 * TransferPreviewView. Nothing is filled with match or transfer data here; the views do that later
 * through those fields. Positions count from the tile's centre, and sprite and label depths decide
 * what covers what.
 */
using com.quorvane.larkspire.mvcs.transfer.view;
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// The office page's bottom-right tiles: the last match's result, which replays the match after its advert, and
/// the transfer tile with the own listed players, which opens the squad.
/// </summary>
public static class OfficeTiles
{
    public const int LastMatchRow = 1;
    public const int LastMatchColumn = 2;
    public const int TransferRow = 1;
    public const int TransferColumn = 3;
    public const string LastMatchName = "LastMatch";
    public const string TransferName = "Transfers";
    public const string TransferTitleKey = "screen_home_tile_transfers";
    public const string TransferCountKey = "label_tile_transfer_listed";
    public const string TransferWindowKey = "label_tile_transfer_window_opens";
    public const string TransferPauseKey = "label_tile_transfer_season_pause";

    /// <summary>The transfer tile opens the transfer market.</summary>
    public static readonly string TransferTarget = TransfersTemplate.Path;

    public static void AddTo(SceneObject officePage, UiAtlas atlas)
    {
        // The slots must exist before this call: the lookups below do not handle a missing one and
        // would end in a null reference.
        ArgumentNullException.ThrowIfNull(officePage);
        LastMatch(Slot(officePage, LastMatchRow, LastMatchColumn), atlas);
        Transfers(Slot(officePage, TransferRow, TransferColumn), atlas);
    }

    private static SceneObject Slot(SceneObject page, int row, int column) =>
        page.Transform.Find(HomeTemplate.SlotName(row, column))!.SceneObject;

    private static (int Width, int Height) Size(SceneObject slot)
    {
        // The slot's sprite is the source of the size, so a tile follows the template's layout
        // without constants of its own.
        var face = slot.GetComponent<UiSprite>()!;
        return (face.Width, face.Height);
    }

    /// <summary>
    /// Places a label on the tile's vertical centre line; y is the offset from the middle, positive
    /// upwards.
    /// </summary>
    private static UiLabel Line(SceneObject parent, string name, UiTextStyle style, Color color, float y, int width) =>
        MoneyScreenParts.Label(parent, name, style, new Vector3(0, y, 0), width, color: color);

    private static void LastMatch(SceneObject slot, UiAtlas atlas)
    {
        var (width, height) = Size(slot);
        var tile = UiBuilder.Under(slot, LastMatchName).Object;
        // The collider has the slot's full size, so a tap anywhere on the tile counts.
        tile.AddComponent<BoxCollider>().Size = new Vector3(width, height, 1f);
        var renderer = tile.AddComponent<MatchResultRenderer>();
        // Half the height reaches the upper edge, and the margin comes back down from it. The
        // replay caption mirrors this at the bottom.
        var top = height / 2f - HomeTemplate.Margin;
        renderer.headline = Line(tile, "Headline", UiTypeScale.H2, UiPalette.TextPrimary, top, width - 48);
        // One atlas serves both logos, so it is built once here and passed to each.
        var logos = ClubLogoAtlas.Build();
        // Each club is centred in its half: on a tile 400 wide the logos sit at x -100 and 100,
        // and the names below them get 176 each, leaving the score the middle.
        renderer.homeLogo = Logo(tile, logos, new Vector3(-width / 4f, 40, 0));
        renderer.guestLogo = Logo(tile, logos, new Vector3(width / 4f, 40, 0));
        renderer.result = Line(tile, "Score", UiTypeScale.Number, UiPalette.Primary, 40, 140);
        renderer.homeName = MoneyScreenParts.Label(tile, "HomeName", UiTypeScale.Small, new Vector3(-width / 4f, -70, 0), (width / 2) - 24);
        renderer.guestName = MoneyScreenParts.Label(tile, "GuestName", UiTypeScale.Small, new Vector3(width / 4f, -70, 0), (width / 2) - 24);
        SquadTiles.Caption(tile, "Replay", "label_tile_lastmatch_replay", UiTypeScale.Body, UiPalette.TextSecondary, -height / 2f + HomeTemplate.Margin);

        // Runs between the tap and the advert's end.
        var spinner = UiBuilder.Under(tile, "Spinner").Add<UiSprite>(sprite =>
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, new Color(0.05f, 0.07f, 0.1f, 0.7f), 9, width, height)).Object;
        spinner.AddComponent<SpinnerFeature>();
        // Starts hidden, since at depth 9 and full tile size it would cover the logos, which lie
        // at depth 5.
        spinner.SetActive(false);

        var view = tile.AddComponent<MatchResultView>();
        view.resultRenderer = renderer;
        // Active in the template so that it registers; its mediator hides it while there is no result.
        view.target = UiTemplates.Load(LiveMatchTemplate.Path);
        // A tap while the screen stack is busy waits for it instead of being dropped.
        view.addToQueue = true;
    }

    private static ClubLogoRenderer Logo(SceneObject parent, UiAtlas logos, Vector3 position)
    {
        // The sign of x picks the name, so the home logo must be placed left of the centre; zero
        // would count as guest.
        var logoObject = UiBuilder.Under(parent, "Logo" + (position.X < 0 ? "Home" : "Guest")).Object;
        logoObject.Transform.LocalPosition = position;
        var logo = logoObject.AddComponent<UiSprite>();
        logo.SetDimensions(120, 120);
        logo.Depth = 5;
        var renderer = logoObject.AddComponent<ClubLogoRenderer>();
        renderer.logo = logo;
        // The renderer gets the atlas as a one-element list, next to the sprite it draws into.
        renderer.brandNewAtlases = [logos];
        return renderer;
    }

    private static void Transfers(SceneObject slot, UiAtlas atlas)
    {
        var (width, height) = Size(slot);
        var tile = UiBuilder.Under(slot, TransferName).Object;
        // The view is added first, and the parts built below are then assigned to its fields one
        // by one.
        var view = tile.AddComponent<TransferPreviewView>();
        var top = height / 2f - HomeTemplate.Margin;
        SquadTiles.Caption(tile, "Title", TransferTitleKey, UiTypeScale.H2, UiPalette.TextPrimary, top);
        // The view holds the localising component rather than the label, because its Data setter
        // fills the number of listed players into this key's text.
        view.label = Line(tile, "Count", UiTypeScale.H2, UiPalette.Primary, 40, width - 48).SceneObject.AddComponent<UIExtendedLocalize>();
        view.label.Key = TransferCountKey;
        view.saisonPause = Line(tile, "SeasonPause", UiTypeScale.Body, UiPalette.TextSecondary, -20, width - 48);
        view.saisonPause.SceneObject.AddComponent<UIExtendedLocalize>().Key = TransferPauseKey;
        // Hidden from the start; the view's renderings with and without players also switch it
        // off.
        view.saisonPause.SceneObject.SetActive(false);

        var link = tile.AddComponent<MenuLinkView>();
        // The link gets the template's name here, not a loaded template as the replay view does.
        link.prefabNameForResourceLoading = UiTemplates.NameOf(TransferTarget);
        // A tap while the screen stack is busy waits for it instead of being dropped.
        link.addToQueue = true;
        view.linkView = link;
        var button = MoneyScreenParts.Button(tile, atlas, "Open", "label_tile_transfer_open", new Vector3(0, -height / 2f + HomeTemplate.Margin + 44, 0), width - 96);
        view.button = button.AddComponent<UiButton>();
        // The button calls the view, which holds the link, instead of following the link directly.
        view.button.OnClick.Add(UiEventDelegate.Bind(view, "Open", v => v.OnButtonClick()));

        // The lock leaves the title and the count free and tells when the next window opens.
        var overlay = UiBuilder.Under(tile, "Locked").At(0, -height / 4f).Add<UiSprite>(sprite =>
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, new Color(0.05f, 0.07f, 0.1f, 1f), 10, width, height / 2)).Object;
        var window = MoneyScreenParts.Caption(overlay, "WindowOpens", TransferWindowKey, UiTypeScale.Body, Vector3.Zero, width - 48, color: UiPalette.TextSecondary);
        // One above the lock's depth of 10, otherwise the lock would paint over its own text.
        window.GetComponent<UiLabel>()!.Depth = 11;
        view.saisonPauseLoca = window;
        // Shown once a window fills it: unfilled, it would show its placeholders.
        window.SceneObject.SetActive(false);
        overlay.SetActive(false);
        view.lockedOverlay = overlay;
        view.stateLabel = Line(tile, "State", UiTypeScale.BodyStrong, UiPalette.TextPrimary, -height / 4f, width - 48);
        // Above both the lock and its text, as the state label shares the lock's centre.
        view.stateLabel.Depth = 12;
        view.stateLabel.SceneObject.SetActive(false);
    }
}
