/*
 * Builds the relationship list in code. Register ties the full screen to its path, Build makes
 * that screen, and AddList makes only the card with the list, so that another screen can carry it
 * too. AddList has Row build the element prefab, with two portraits, two names and the type
 * between them. Widths and offsets follow from the constants and the width passed in, with x
 * measured from the middle of the row.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.relationship.view.ui;
using com.quorvane.larkspire.mvcs.relationship.view.ui.renderer;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.relationship.view;

/// <summary>
/// The relationship list at the 1920x1080 reference layout, as a screen of its own and as the panel the squad
/// dynamic screen carries: a row per relationship with a portrait and the last name of each partner on its side
/// and the kind between them.
/// </summary>
public static class RelationshipTemplate
{
    public const string Path = "Prefabs/Menus/RelationshipContext";
    public const string HeadlineKey = "headline_screen_relationships";
    public const string ListName = "Relationships";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int ScreenListWidth = 1200;
    public const int RowHeight = 104;
    public const int PortraitSize = 88;
    public const int Gap = 16;

    /// <summary>
    /// Registers a builder, not a finished screen; the lambda holds on to the atlas for when it is
    /// run.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, HeadlineKey);
        // The root stays inactive while the bootstrap, the card and the list are added, and is
        // activated only when the tree is complete. Parts added after the activation would be
        // missing when the screen starts.
        screen.SetActive(false);
        screen.AddComponent<RelationshipBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        // Takes a margin off the top and the bottom: 1080 - 2 * 48 leaves a card 984 high.
        AddList(content, atlas, new Vector3(0, 0, 0), ScreenListWidth, Height - 2 * Margin);
        screen.SetActive(true);
        return screen;
    }

    /// <summary>A card with the relationship list under <paramref name="parent"/>; its view finds the mediator of the parent's context.</summary>
    public static RelationshipListView AddList(SceneObject parent, UiAtlas atlas, Vector3 position, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var card = MoneyScreenParts.Panel(parent, atlas, ListName, position, width, height);
        var view = card.AddComponent<RelationshipListView>();
        // Leaves one gap on each side, so the screen's card of 1200 gets rows 1168 wide.
        var rowWidth = width - 2 * Gap;
        view.listElementPrefab = Row(atlas, rowWidth);
        ScreenParts.ListWindow(card, rowWidth, height - 2 * Gap, RowHeight, Vector3.Zero).AddComponent<UIRelationshipList>();
        return view;
    }

    private static SceneObject Row(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("RelationshipRow");
        // The background is 96 high in a row of 104, which leaves 8 units of the row's height
        // uncovered.
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight - 8);
        // Distance from the row's middle to a portrait's middle: for 1168 it is 584 - 16 - 44 =
        // 524, so the portrait ends 16 short of the row's edge.
        var side = width / 2f - Gap - PortraitSize / 2f;
        Portrait(row, "LeftPortrait", RelationshipPartner.left, -side);
        Portrait(row, "RightPortrait", RelationshipPartner.right, side);
        // A fifth of the row in whole units, but at least 120: 1168 gives 233, and rows narrower
        // than 600 get the minimum.
        var typeWidth = Math.Max(120, width / 5);
        // The names share what the portraits, the type and four gaps leave, one gap on either side
        // of each portrait: (1168 - 176 - 64 - 233) / 2 gives 347.
        var nameWidth = (width - 2 * PortraitSize - 4 * Gap - typeWidth) / 2;
        // Half the type plus half a name puts each name right beside the type: 116.5 + 173.5 = 290
        // for a row of 1168.
        var nameOffset = typeWidth / 2f + nameWidth / 2f;
        row.AddComponent<UIRelationshipFieldPlayerNameRenderer>()._label =
            MoneyScreenParts.Label(row, "FirstName", UiTypeScale.Body, new Vector3(-nameOffset, 0, 0), nameWidth, UiAlignment.Left, UiPalette.TextPrimary);
        row.AddComponent<UIRelationshipTypeRenderer>()._label =
            MoneyScreenParts.Label(row, "Type", UiTypeScale.BodyStrong, Vector3.Zero, typeWidth, UiAlignment.Center, UiPalette.Accent);
        row.AddComponent<UIRelationshipPartnerNameRenderer>()._label =
            MoneyScreenParts.Label(row, "SecondName", UiTypeScale.Body, new Vector3(nameOffset, 0, 0), nameWidth, UiAlignment.Right, UiPalette.TextPrimary);
        return row;
    });

    /// <summary>
    /// The portrait object carries the renderer that draws the player, while the row carries the
    /// one that refers to it. The row therefore gets two such renderers, told apart by their
    /// partner value, and a negative x places a portrait on the left.
    /// </summary>
    private static void Portrait(SceneObject row, string name, RelationshipPartner partner, float x)
    {
        var portrait = UiBuilder.Under(row, name).At(x, 0).Add<UiTexture>(out var texture, texture =>
        {
            texture.Depth = 4;
            texture.SetDimensions(PortraitSize, PortraitSize);
        }).Object;
        var player = portrait.AddComponent<FieldPlayerPortraitRenderer>();
        player.portrait = texture;
        var renderer = row.AddComponent<UIRelationshipPortraitRenderer>();
        renderer.partner = partner;
        renderer.portraitRenderer = player;
    }
}
