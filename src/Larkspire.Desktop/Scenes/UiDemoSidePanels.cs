/*
 * Fills the space on both sides of the demo card with scrolling and drag-and-drop samples. Build
 * sets up the drag-and-drop root first and then adds the list, the carousel and the drag pair
 * straight to the UI root. No state is kept after that: the components on the created objects do
 * the work, and the carousel's caption is updated by a callback that captures it. Positions are
 * fixed numbers around ColumnX, so a changed size usually means checking its neighbours too.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The demo's two side columns: a long scrolling squad list on the left; on the right a carousel that
/// centres a club colour and fades its name in, and a bench and a pitch to drag players between.
/// </summary>
public static class UiDemoSidePanels
{
    public const int ListRows = 40;
    /// <summary>
    /// Distance of each column's centre from the middle. With frames of ColumnWidth + 20 = 360, the
    /// inner edge is at 755 - 180 = 575, clear of the demo card's frame, which ends at 550.
    /// </summary>
    public const float ColumnX = 755f;
    public const int ColumnWidth = 340;

    /// <summary>
    /// The order is the page order in the carousel. Each name also becomes its page's object name,
    /// which the caption shows.
    /// </summary>
    private static readonly (string Name, Color Colour)[] Colours =
    [
        ("Navy", UiPalette.Accent), ("Gold", UiPalette.Gold), ("Green", UiPalette.Primary),
        ("Red", UiPalette.Negative), ("Amber", UiPalette.Warning), ("Silver", UiPalette.TextSecondary),
    ];

    public static void Build(UiRoot root, UiAtlas atlas)
    {
        UiDragDropRoot.Create(root);
        BuildList(root.SceneObject, atlas);
        BuildCarousel(root.SceneObject, atlas);
        BuildDragPair(root.SceneObject, atlas);
    }

    private static void BuildList(SceneObject parent, UiAtlas atlas)
    {
        Frame(parent, "ListFrame", atlas, new Vector2(-ColumnX, -40), ColumnWidth + 20, 920);
        Label(parent, "ListTitle", "Squad", UiTypeScale.H2, new Vector2(-ColumnX - 150, 400), 300, UiPalette.TextPrimary, 3);
        // The clip region is a centre and a size. At y -70 and 800 high it spans 330 to -470,
        // inside the frame's 420 to -500, and leaves the top free for the title.
        var panel = UiBuilder.Under(parent, "SquadList").At(-ColumnX, -70).Add<UiPanel>(p =>
        {
            p.Depth = 2;
            p.Clipping = UiClipping.HardClip;
            p.BaseClipRegion = new Vector4(0, 0, ColumnWidth, 800);
        }).Add<UiScrollView>(v => v.Movement = UiScrollMovement.Vertical).Object;

        // Rows are 80 high and 90 apart. Row 0 at y 360 touches the clip's top edge at 400 and row
        // 8 at -360 touches the bottom at -400, so nine rows show at first and the rest need
        // scrolling.
        for (var i = 0; i < ListRows; i++)
        {
            var row = Sprite(panel, "Row" + i, atlas, UiStyleAtlas.Rounded12, ColumnWidth - 20, 80, new Vector2(0, 360 - i * 90), 1,
                i % 2 == 0 ? UiPalette.SurfaceRaised : UiPalette.RowAlt);
            Touchable(row);
            // Rows cover nearly the whole list, so each must pass drags on to the scroll view.
            row.SceneObject.AddComponent<UiDragScrollView>();
            // The letter runs through A to Z and the digit goes up after each round: i = 0 gives
            // "1. Player A1", i = 25 "26. Player Z1" and i = 26 "27. Player A2".
            Label(row.SceneObject, "Name", $"{i + 1}. Player {(char)('A' + i % 26)}{i / 26 + 1}", UiTypeScale.Body, new Vector2(-140, 18), 280, UiPalette.TextPrimary, 2);
        }
    }

    private static void BuildCarousel(SceneObject parent, UiAtlas atlas)
    {
        Frame(parent, "CarouselFrame", atlas, new Vector2(ColumnX, 250), ColumnWidth + 20, 340);
        Label(parent, "CarouselTitle", "Club colour", UiTypeScale.H2, new Vector2(ColumnX - 150, 400), 300, UiPalette.TextPrimary, 3);
        var panel = UiBuilder.Under(parent, "Carousel").At(ColumnX, 250).Add<UiPanel>(p =>
        {
            p.Depth = 3;
            p.Clipping = UiClipping.HardClip;
            p.BaseClipRegion = new Vector4(0, 10, ColumnWidth, 180);
        }).Add<UiScrollView>(v => v.Movement = UiScrollMovement.Horizontal).Object;
        // The pages get a parent of their own because UiCenterOnChild, added to it below, works on
        // its children.
        var pages = UiBuilder.Under(panel, "Pages").Object;
        // Pages are 240 wide and 260 apart in a 340 wide view, so a centred page ends at 120 and
        // the next, from 140, shows a strip of 30 as a hint to scroll.
        for (var i = 0; i < Colours.Length; i++)
        {
            var page = Sprite(pages, Colours[i].Name, atlas, UiStyleAtlas.Rounded20, 240, 160, new Vector2(i * 260, 10), 1, Colours[i].Colour);
            Touchable(page);
            page.SceneObject.AddComponent<UiDragScrollView>();
        }

        var caption = Label(parent, "CentredColour", string.Empty, UiTypeScale.Body, new Vector2(ColumnX - 150, 140), 300, UiPalette.TextSecondary, 4);
        caption.Alignment = UiAlignment.Center;
        var centre = pages.AddComponent<UiCenterOnChild>();
        centre.OnCenter.Add(page =>
        {
            caption.Text = page.Name;
            // Alpha drops to 0 first because the tween ends at 1; a caption already fully visible
            // would show no fade.
            caption.Alpha = 0f;
            TweenAlpha.Begin(caption.SceneObject, UiSpacing.Fade, 1f);
        });
    }

    private static void BuildDragPair(SceneObject parent, UiAtlas atlas)
    {
        Label(parent, "DragTitle", "Drag players", UiTypeScale.H2, new Vector2(ColumnX - 150, 50), 300, UiPalette.TextPrimary, 3);
        // Zone returns the grid object inside the surface, so the tokens start as children of the
        // bench's grid. The pitch's grid is not needed here and starts empty.
        var bench = Zone(parent, atlas, "Bench", new Vector2(ColumnX, -110));
        Zone(parent, atlas, "Pitch", new Vector2(ColumnX, -350));
        for (var i = 0; i < 3; i++)
        {
            // All tokens are created at the same point; the grid spreads them out.
            var token = Sprite(bench, "Player" + (i + 1), atlas, UiStyleAtlas.Circle, 80, 80, Vector2.Zero, 5, UiPalette.Gold);
            Touchable(token);
            token.SceneObject.AddComponent<UiDragDropItem>();
            var number = Label(token.SceneObject, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiTypeScale.BodyStrong, new Vector2(-40, 18), 80, UiPalette.TextOnPrimary, 6);
            number.Alignment = UiAlignment.Center;
        }
    }

    // A drop surface whose dropped players line up on a grid.
    private static SceneObject Zone(SceneObject parent, UiAtlas atlas, string name, Vector2 position)
    {
        var zone = Sprite(parent, name, atlas, UiStyleAtlas.Rounded20, ColumnWidth, 200, position, 1, UiPalette.Surface);
        Touchable(zone);
        Label(zone.SceneObject, "Caption", name, UiTypeScale.Small, new Vector2(-150, 90), 300, UiPalette.TextSecondary, 2);
        // The grid starts one cell left of the centre, so three cells of 110 fall at x -110, 0 and
        // 110. Changing CellWidth or MaxPerLine calls for a new offset.
        var slots = UiBuilder.Under(zone.SceneObject, "Slots").At(-110, -20).Add<UiGrid>(g =>
        {
            g.CellWidth = 110;
            g.MaxPerLine = 3;
        }).Object;
        // Drops land on the zone's collider, but the player is parented to the grid, which keeps
        // it apart from the caption and lets it be lined up.
        zone.SceneObject.AddComponent<UiDragDropContainer>().ReparentTarget = slots.Transform;
        return slots;
    }

    private static void Frame(SceneObject parent, string name, UiAtlas atlas, Vector2 position, int width, int height) =>
        Sprite(parent, name, atlas, UiStyleAtlas.Rounded20, width, height, position, 1, UiPalette.Surface);

    private static void Touchable(UiWidget widget)
    {
        widget.SceneObject.AddComponent<BoxCollider>();
        widget.AutoResizeBoxCollider = true;
    }
}
