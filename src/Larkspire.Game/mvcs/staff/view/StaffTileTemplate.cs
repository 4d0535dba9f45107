/*
 * Builds the staff tiles in two forms, a tall one and a low compact one. Both start from Frame,
 * which creates the inactive tile with its view, shop link, and the containers for the vacant and
 * the hired state. Each form then adds its own parts to the hired container and switches the tile
 * on. That must come last, because the view's OnCreate reads the category and checks the parts it
 * needs.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.staff.view;

/// <summary>
/// A hired-staff tile filling its slot: the staff member's category, name, tier, stars, perks, bonus and contract
/// bar, or the invitation to hire one; a tap opens the staff shop on the category. With a release button where
/// the screen's context can release.
/// </summary>
public static class StaffTileTemplate
{
    public const string ReleaseKey = "staff_tile_release";

    public static EmployeePreviewView AddTo(SceneObject slot, UiAtlas atlas, EmployeeCategory category, int width, int height, bool withRelease)
    {
        // Here top is half the tile's height, so "top - 140" means 140 pixels below the upper edge
        // and "-top + 50" means 50 above the lower one.
        var (tile, view, inner, top) = Frame(slot, atlas, category, width, height);
        var hired = view.employerContainer!;
        // Tier and stars share a line, one in each half: at a width of 440, inner is 400, the tier
        // is centred at -100 and the stars at 100.
        view.tier = PlacedParts.Label(hired, "Tier", UiTypeScale.Small, -inner / 4f, top - 140, inner / 2, 36, 4);
        view.stars = Stars(hired, inner / 2 - 20, new Vector3(inner / 4f, top - 140, 0));
        view.perksRenderer = StaffShopTemplate.PerkRow(hired, atlas, new Vector3(0, top - 205, 0), 4);
        view.bonus = PlacedParts.Label(hired, "Bonus", UiTypeScale.Small, 0, top - 300, inner, 100, 4);
        // The release button covers 18 to 82 pixels above the lower edge, so the bar moves up from
        // 40 to 110 to stay clear of it.
        view.countDownProgressBar = ScreenParts.Bar(hired, atlas, "Contract", inner, 24, new Vector3(0, -top + (withRelease ? 110 : 40), 0), 4, UiPalette.Countdown);
        if (withRelease)
        {
            PlacedParts.Button(hired, atlas, "Release", ReleaseKey, 0, -top + 50, inner, 64, 6, view, static v => v.OnReleaseClick());
        }

        tile.SetActive(true);
        return view;
    }

    /// <summary>A low tile of one line: category and name on the left, stars and the contract bar on the right.</summary>
    public static EmployeePreviewView AddCompact(SceneObject slot, UiAtlas atlas, EmployeeCategory category, int width, int height)
    {
        // Tier, bonus and perks are not created here; the view skips those it finds null.
        var (tile, view, inner, _) = Frame(slot, atlas, category, width, height);
        var hired = view.employerContainer!;
        // Frame's labels are moved into the left half, the category at 40 and the name at -20. The
        // stars and the contract bar take the same two heights on the right.
        view.employerHeader!.Transform.LocalPosition = new Vector3(-inner / 4f, 40, 0);
        view.employerHeader.Width = inner / 2;
        view.nameLabel!.Transform.LocalPosition = new Vector3(-inner / 4f, -20, 0);
        view.nameLabel.Width = inner / 2;
        view.stars = Stars(hired, inner / 2 - 20, new Vector3(inner / 4f, 40, 0));
        view.countDownProgressBar = ScreenParts.Bar(hired, atlas, "Contract", inner / 2 - 20, 24, new Vector3(inner / 4f, -20, 0), 4, UiPalette.Countdown);
        view.noEmployerHeader!.Transform.LocalPosition = new Vector3(0, 40, 0);
        view.noEmployerDescription!.Transform.LocalPosition = new Vector3(0, -30, 0);
        // The height is the one Frame already gave the label; only its position changes.
        view.noEmployerDescription.Height = height / 2;
        tile.SetActive(true);
        return view;
    }

    private static UiSprite Stars(SceneObject parent, int width, Vector3 position)
    {
        var stars = UiBuilder.Under(parent, "Stars").Add<UiSprite>(sprite =>
        {
            sprite.Atlas = GameAtlas.Build();
            sprite.Depth = 4;
            sprite.SetDimensions(width, 26);
        }).Object.GetComponent<UiSprite>()!;
        stars.Transform.LocalPosition = position;
        return stars;
    }

    /// <summary>
    /// Returns the tile switched off, along with the inner width and half the height for placing
    /// further parts. The caller must switch it on when done.
    /// </summary>
    private static (SceneObject Tile, EmployeePreviewView View, int Inner, float Top) Frame(SceneObject slot, UiAtlas atlas, EmployeeCategory category, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var tile = UiBuilder.Under(slot, "StaffTile_" + category).Add<UiSprite>(s =>
        {
            ScreenParts.Fill(s, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 2, width, height);
            s.AutoResizeBoxCollider = true;
        }).Object;
        tile.AddComponent<BoxCollider>();
        // Off before the view is added, so that the category and the references can be set before
        // the view wakes.
        tile.SetActive(false);
        var view = tile.AddComponent<EmployeePreviewView>();
        view.category = category;
        var button = tile.AddComponent<UiButton>();
        ScreenParts.Tint(button, UiPalette.Surface);
        button.OnClick.Set(UiEventDelegate.Bind(view, nameof(view.OpenShop), static v => v.OpenShop()));
        view.linkView = UiBuilder.Under(tile, "ShopLink").Add<MenuLinkView>().Object.GetComponent<MenuLinkView>();
        // With the target filled in here, OpenShop does not have to load the prefab by path on a
        // tap.
        view.linkView!.target = UiTemplates.Load(StaffShopTemplate.Path);
        view.linkView.prefabNameForResourceLoading = UiTemplates.NameOf(StaffShopTemplate.Path);
        var inner = width - 40;
        var top = height / 2f;

        // The vacant and the hired parts sit in separate containers because the view shows exactly
        // one of them at a time.
        var none = UiBuilder.Under(tile, "NoEmployer").Object;
        view.noEmployerContainer = none;
        view.noEmployerHeader = PlacedParts.Label(none, "Header", UiTypeScale.H2, 0, top - 50, inner, 56, 4);
        view.noEmployerDescription = PlacedParts.Label(none, "Description", UiTypeScale.Body, 0, 0, inner, height / 2, 4);
        view.noEmployerDescription.Color = UiPalette.TextSecondary;

        var hired = UiBuilder.Under(tile, "Employer").Object;
        view.employerContainer = hired;
        view.employerHeader = PlacedParts.Label(hired, "Header", UiTypeScale.BodyStrong, 0, top - 40, inner, 44, 4);
        view.employerHeader.Color = UiPalette.TextSecondary;
        view.nameLabel = PlacedParts.Label(hired, "Name", UiTypeScale.H2, 0, top - 90, inner, 50, 4);
        return (tile, view, inner, top);
    }
}
