/*
 * Builds the overview screen in code as a tree of scene objects. Register stores a factory under
 * Path, and Build makes the root with its bootstrap and passes it to one method per tile. Such a
 * method places a child object and, except for the staff tile, which StaffTileTemplate fills, adds
 * a view component and sets its fields to the labels, icons and bars just created. Parts must
 * therefore exist before they are assigned. TileButton, Link and Lock hold the wiring shared by
 * the club preparation and lineup tiles.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.matchPreparation.view;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.matchPreparationOverview.view;

/// <summary>
/// The match preparation overview at the 1920x1080 reference layout: the analyst's report on the next opponent on
/// the left, the club preparation, staff, lineup and preparation state tiles on the right.
/// </summary>
public static class MatchPreparationOverviewTemplate
{
    public const string Path = "Prefabs/Menus/MatchPreparationOverviewContext";
    public const int Width = 1920;
    public const int Height = 1080;
    /// <summary>
    /// Number of cells in a report row, and so the length of each label array handed to
    /// MatchPreparationView; the x positions in Group are laid out for five.
    /// </summary>
    public const int RecentValues = 5;
    /// <summary>
    /// Names the frame object, and TileButton passes that object's name on to the click binding.
    /// </summary>
    public const string ClubPreparationButtonName = "OpenClubPreparation";
    public const string LineupButtonName = "OpenLineup";
    /// <summary>
    /// Shared by the lineup and preparation state frames; the lineup lock takes the same size so
    /// that it covers its tile exactly.
    /// </summary>
    public const int SmallTileWidth = 300;
    public const int SmallTileHeight = 190;

    /// <summary>
    /// Nothing is built here: the lambda keeps the atlas and calls Build when the template is asked
    /// for.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = UiBuilder.Create(UiTemplates.NameOf(Path))
            .Add<UiColorRect>(widget =>
            {
                widget.Color = UiPalette.Bg;
                widget.SetDimensions(Width, Height);
            })
            .Add<MatchPreparationOverviewBootstrap>()
            .Object;
        ScreenParts.Headline(screen, "match_preparation_headline");
        PlacedParts.Label(screen, "Headline", UiTypeScale.H1, 0, 480, 1200, 70, 2, key: "match_preparation_headline");
        Analyst(screen, atlas);
        ClubPreparationTile(screen, atlas);
        StaffTile(screen, atlas);
        LineupTile(screen, atlas);
        PreparationStateTile(screen, atlas);
        return screen;
    }

    private static void Analyst(SceneObject screen, UiAtlas atlas)
    {
        var panel = UiBuilder.Under(screen, "Analyst").Object;
        panel.Transform.LocalPosition = new Vector3(-380, -40, 0);
        PlacedParts.Panel(panel, atlas, "Frame", UiPalette.Surface, 1, 0, 0, 1060, 880);
        var view = panel.AddComponent<MatchPreparationView>();
        view.headline = PlacedParts.Label(panel, "Opponent", UiTypeScale.H2, 0, 360, 900, 60, 3);
        // The three rows sit 230 apart (180, -50, -280), which leaves room for the caption each
        // one draws 80 above its cells.
        view.opponentLineupStrengthsLabels = Group(panel, atlas, "LineupStrengths", "match_preparation_lineup_strengths", 180);
        view.opponentFormationsLabels = Group(panel, atlas, "Formations", "match_preparation_formations", -50);
        view.opponentTeamStrengthLabels = Group(panel, atlas, "MatchStrengths", "match_preparation_match_strengths", -280);
    }

    // One row of the report: its caption over the recent values, oldest on the left.
    private static UiLabel[] Group(SceneObject panel, UiAtlas atlas, string name, string key, float y)
    {
        PlacedParts.Label(panel, name + "Caption", UiTypeScale.BodyStrong, 0, y + 80, 900, 44, 3, key: key);
        var labels = new UiLabel[RecentValues];
        for (var i = 0; i < RecentValues; i++)
        {
            // Columns are 200 apart and centred on the panel: i = 0 gives -400, i = 2 gives 0, i =
            // 4 gives 400. Cells 180 wide leave gaps of 20.
            var x = -400 + (i * 200);
            var cell = PlacedParts.Panel(panel, atlas, name + "Cell" + i, UiPalette.SurfaceRaised, 2, x, y, 180, 100);
            labels[i] = PlacedParts.Label(cell.SceneObject, "Value", UiTypeScale.H2, 0, 0, 160, 60, 4);
        }
        return labels;
    }

    private static void ClubPreparationTile(SceneObject screen, UiAtlas atlas)
    {
        var tile = UiBuilder.Under(screen, "ClubPreparationTile").Object;
        tile.Transform.LocalPosition = new Vector3(560, 180, 0);
        var frame = PlacedParts.Panel(tile, atlas, ClubPreparationButtonName, UiPalette.Surface, 1, 0, 0, 620, 440);
        var view = tile.AddComponent<ClubPreparationPreviewView>();
        PlacedParts.Label(tile, "Caption", UiTypeScale.BodyStrong, 0, 160, 560, 50, 3, key: "club_preparation_headline");
        // One icon per option, in the order of IconOptions; the assignment to icon1 to icon6 below
        // reads indexes 0 to 5, so the array needs at least six entries.
        var icons = new UiSprite[ClubPreparationPreviewView.IconOptions.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            // Three columns in two rows: i = 4 gives x = 0 and y = -120. A seventh icon would land
            // on the fourth, since y knows only two rows.
            var x = -200 + ((i % 3) * 200);
            var y = i < 3 ? 40 : -120;
            icons[i] = PlacedParts.Panel(tile, atlas, "Icon" + (i + 1), UiPalette.Accent, 3, x, y, 140, 110);
            PlacedParts.Label(icons[i].SceneObject, "Name", UiTypeScale.Caption, 0, 0, 130, 60, 4,
                key: "club_preparation_option_" + StringUtil.CamelCaseToUnderScore(ClubPreparationPreviewView.IconOptions[i].ToString()));
        }
        (view.icon1, view.icon2, view.icon3, view.icon4, view.icon5, view.icon6) = (icons[0], icons[1], icons[2], icons[3], icons[4], icons[5]);
        view.inactiveAlpha = 0.25f;
        view.linkView = Link(tile, ClubPreparationTemplate.Path);
        view.button = TileButton(frame, view);
        // Repeats the frame's 620 by 440 so that the overlay covers the whole tile; change both
        // together.
        Lock(tile, atlas, view, 620, 440);
    }

    // The whole tile is the button: its icons fill it.
    private static UiButton TileButton<T>(UiSprite frame, AbstractMatchSlotPreviewView<T> view)
    {
        // Set before the collider is added, so that the clickable area follows the frame's size
        // and none has to be given here.
        frame.AutoResizeBoxCollider = true;
        frame.SceneObject.AddComponent<BoxCollider>();
        var button = frame.SceneObject.AddComponent<UiButton>();
        button.TweenTarget = frame;
        button.DefaultColor = UiPalette.Surface;
        button.HoverColor = UiPalette.SurfaceRaised;
        button.PressedColor = UiPalette.SurfaceRaised;
        // The click goes to the view's OnButtonClick, so what a tap does is decided in the view
        // and not in this template.
        button.OnClick.Add(UiEventDelegate.Bind(view, frame.SceneObject.Name, v => v.OnButtonClick()));
        return button;
    }

    // A tap while the screen stack is busy waits for it instead of being dropped.
    private static MenuLinkView Link(SceneObject tile, string path)
    {
        var link = tile.AddComponent<MenuLinkView>();
        link.prefabNameForResourceLoading = UiTemplates.NameOf(path);
        link.addToQueue = true;
        return link;
    }

    // Shown while the tile is closed before the next match, with the time left.
    private static void Lock<T>(SceneObject tile, UiAtlas atlas, AbstractMatchSlotPreviewView<T> view, int width, int height)
    {
        // Layers 6 and 7 lie above the tile's own parts, which use 1 to 4, so the shade covers
        // icons and captions while the state text stays readable on top.
        var overlay = PlacedParts.Panel(tile, atlas, "Locked", new Color(0.05f, 0.07f, 0.1f, 0.7f), 6, 0, 0, width, height).SceneObject;
        // Overlay and state label both start hidden, so the tile looks open until they are
        // activated through the view's two fields.
        overlay.SetActive(false);
        view.lockedOverlay = overlay;
        view.stateLabel = PlacedParts.Label(tile, "State", UiTypeScale.BodyStrong, 0, 0, width - 40, 100, 7);
        view.stateLabel.SceneObject.SetActive(false);
    }

    private static void StaffTile(SceneObject screen, UiAtlas atlas)
    {
        var tile = UiBuilder.Under(screen, "StaffTile").Object;
        tile.Transform.LocalPosition = new Vector3(560, -195, 0);
        // StaffTileTemplate builds the content; only the place, the size and the analyst category
        // are chosen here.
        StaffTileTemplate.AddCompact(tile, atlas, EmployeeCategory.analyst, 620, 190);
    }

    // The own lineup's strength; the tile opens the lineup screen.
    private static void LineupTile(SceneObject screen, UiAtlas atlas)
    {
        var tile = UiBuilder.Under(screen, "LineupTile").Object;
        tile.Transform.LocalPosition = new Vector3(405, -405, 0);
        var frame = PlacedParts.Panel(tile, atlas, LineupButtonName, UiPalette.Surface, 1, 0, 0, SmallTileWidth, SmallTileHeight);
        var view = tile.AddComponent<LineupPreviewView>();
        PlacedParts.Label(tile, "Caption", UiTypeScale.BodyStrong, 0, 45, 280, 50, 3, key: "lineup_preview_headline");
        var strength = PlacedParts.Label(tile, "Strength", UiTypeScale.H2, 0, -30, 280, 60, 3);
        view.label = strength.SceneObject.AddComponent<UIExtendedLocalize>();
        view.label.Key = "lineup_preview_strength_template";
        view.linkView = Link(tile, LineupTemplate.Path);
        view.button = TileButton(frame, view);
        Lock(tile, atlas, view, SmallTileWidth, SmallTileHeight);
    }

    // How much of the preparation bonus the next match has, by its band.
    private static void PreparationStateTile(SceneObject screen, UiAtlas atlas)
    {
        var tile = UiBuilder.Under(screen, "PreparationStateTile").Object;
        tile.Transform.LocalPosition = new Vector3(715, -405, 0);
        PlacedParts.Panel(tile, atlas, "Frame", UiPalette.Surface, 1, 0, 0, SmallTileWidth, SmallTileHeight);
        // Display only: no link, button or lock is attached here, unlike on the lineup tile beside
        // it.
        var view = tile.AddComponent<MatchPreperationStatePreviewView>();
        PlacedParts.Label(tile, "Caption", UiTypeScale.BodyStrong, 0, 55, 280, 50, 3, key: "match_preparation_state_headline");
        view.progressBar = ScreenParts.Bar(tile, atlas, "Bar", 260, 28, new Vector3(0, 0, 0), 3, UiPalette.Accent);
        // Read from the bar just made, so the bar must be assigned first.
        view.progressbarForeground = view.progressBar.Foreground;
        var rating = PlacedParts.Label(tile, "Rating", UiTypeScale.Body, 0, -55, 280, 50, 3);
        view.label = rating.SceneObject.AddComponent<UIExtendedLocalize>();
    }
}
