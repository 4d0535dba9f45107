/*
 * Assembles a scrolling list of 1,000 generated rows with a selection line and three sort buttons.
 * BuildTree creates the clipped window, then the list inside it while its object is inactive, and
 * activates it once the grid, the element factory, the listener and the data are set. Rows are
 * clones of the one RowTemplate. A click goes through the row's toggle to its selector, and the
 * list's signal brings it to OnRowSelected, which updates the selection line. Sort buttons call
 * the list directly.
 */
using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The recycling list at work: 1,000 selectable rows in a scroll view, of which only the rows inside the window
/// live, and buttons that sort by number, name or rating (a second press reverses). Shown by "--scene list-demo".
/// </summary>
public sealed class ListDemoScene : CapturingScene
{
    public const string SceneName = "list-demo";
    public const int RowCount = 1000;
    /// <summary>
    /// The step from one row to the next, gap included; 720 / 90 lets eight rows fit into the
    /// window.
    /// </summary>
    public const int RowHeight = 90;
    public const int ListWidth = 1200;
    public const int WindowHeight = 720;

    /// <summary>
    /// Shared by the toggles of all rows, so that selecting one row deselects the one before.
    /// </summary>
    private const int RowGroup = 35;
    private const int SortButtonWidth = 240;

    private UiLabel? selection;

    public ListDemoList? List { get; private set; }

    public UiScrollView? ScrollView { get; private set; }

    public static ListDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<ListDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        scene.BuildTree(root, UiStyleAtlas.Build());
        return scene;
    }

    private static SceneObject RowTemplate(UiAtlas atlas) => Templates.Build(() =>
    {
        var row = new SceneObject("Row");
        var face = row.AddComponent<UiSprite>();
        face.Atlas = atlas;
        face.SpriteName = UiStyleAtlas.Rounded12;
        face.Type = UiSpriteType.Sliced;
        face.Pivot = UiPivot.TopLeft;
        // The face is shorter than the grid cell by UiSpacing.S, and that difference is the
        // visible gap between rows.
        face.SetDimensions(ListWidth, RowHeight - UiSpacing.S);
        face.Color = UiPalette.Surface;
        face.Depth = 2;
        face.AutoResizeBoxCollider = true;
        row.AddComponent<BoxCollider>();
        // Lets a drag that begins on a row scroll the view; the collider added before it is what
        // the pointer hits.
        row.AddComponent<UiDragScrollView>();

        // Positioned by its centre, while the row's origin is its top left corner, hence half the
        // width and minus half the height. It starts transparent, and the toggle shows it as its
        // active sprite.
        var highlight = Sprite(row, "Highlight", atlas, UiStyleAtlas.Rounded12Outline, ListWidth, RowHeight - UiSpacing.S, new Vector2(ListWidth / 2f, -(RowHeight - UiSpacing.S) / 2f), 3, UiPalette.Accent);
        highlight.Alpha = 0f;
        var renderer = row.AddComponent<ListDemoRowRenderer>();
        // Centres a line of body text in the row's face. The column offsets below are fixed
        // numbers that fit a ListWidth of 1200, the last column ending at 1040 + 120 = 1160, and
        // they do not follow if the width changes.
        var top = new Vector2(0, -(RowHeight - UiSpacing.S - UiTypeScale.Body.Size) / 2f);
        renderer.number = Label(row, "Number", string.Empty, UiTypeScale.BodyStrong, top + new Vector2(UiSpacing.L, 0), 110, UiPalette.TextSecondary, 4);
        renderer.playerName = Label(row, "Name", string.Empty, UiTypeScale.Body, top + new Vector2(160, 0), 420, UiPalette.TextPrimary, 4);
        renderer.club = Label(row, "Club", string.Empty, UiTypeScale.Body, top + new Vector2(620, 0), 360, UiPalette.TextSecondary, 4);
        renderer.rating = Label(row, "Rating", string.Empty, UiTypeScale.BodyStrong, top + new Vector2(1040, 0), 120, UiPalette.Gold, 4);
        renderer.rating.Alignment = UiAlignment.Right;

        var toggle = row.AddComponent<UiToggle>();
        toggle.Group = RowGroup;
        toggle.ActiveSprite = highlight;
        var selector = row.AddComponent<UIListElementSelector>();
        // The static lambda captures nothing and works on the selector it is given, not on a
        // variable of this template.
        toggle.OnChange.Add(UiEventDelegate.Bind(selector, nameof(UIListElementSelector.SetSelected), static s => s.SetSelected()));
        return row;
    });

    private void BuildTree(UiRoot root, UiAtlas atlas)
    {
        var background = Widget<UiColorRect>(root.SceneObject, "Background", 0, UiPalette.Bg);
        background.SetAnchor(root.Transform, 0, 0, 0, 0);
        Label(root.SceneObject, "Title", "1,000 players", UiTypeScale.H1, new Vector2(-ListWidth / 2f, 500), 600, UiPalette.TextPrimary);
        selection = Label(root.SceneObject, "Selection", "Tap a row to select it", UiTypeScale.Body, new Vector2(-ListWidth / 2f, 420), 700, UiPalette.TextSecondary);

        var panel = Child(root.SceneObject, "Window").AddComponent<UiPanel>();
        panel.Depth = 1;
        panel.Clipping = UiClipping.SoftClip;
        panel.ClipSoftness = new Vector2(0, UiSpacing.M);
        // The region is centred on the panel, so the window reaches half its width and height to
        // each side.
        panel.BaseClipRegion = new Vector4(0, 0, ListWidth, WindowHeight);
        panel.Transform.LocalPosition = new Vector3(0, -70, 0);
        ScrollView = panel.SceneObject.AddComponent<UiScrollView>();
        ScrollView.Movement = UiScrollMovement.Vertical;

        var listObject = new SceneObject("List");
        // Kept inactive so that the list does not start before its grid, factory and data are
        // there.
        listObject.SetActive(false);
        listObject.Transform.SetParent(panel.Transform, false);
        // Moves the list's origin to the window's top left corner, (-600, 360), to match the top
        // left pivot of the rows.
        listObject.Transform.LocalPosition = new Vector3(-ListWidth / 2f, WindowHeight / 2f, 0);
        var grid = listObject.AddComponent<UIListGrid>();
        grid.cellHeight = RowHeight;
        grid.cellWidth = ListWidth;
        List = listObject.AddComponent<ListDemoList>();
        var template = RowTemplate(atlas);
        // The template is built once, outside the lambda; each call only clones it.
        List.createListElement = () => Instantiate(template);
        List.GetSignal<UIListElementSelectedSignal>().AddListener(OnRowSelected);
        List.Data = ListDemoRow.Make(RowCount);
        listObject.SetActive(true);

        SortButton(root.SceneObject, atlas, "Number", 0, ListDemoRow.ByNumber);
        SortButton(root.SceneObject, atlas, "Name", 1, ListDemoRow.ByName);
        SortButton(root.SceneObject, atlas, "Rating", 2, ListDemoRow.ByRating);
    }

    private void OnRowSelected(SceneObject row)
    {
        // Row objects are reused for different items, so the item is asked of the list at the time
        // of the selection. If there is none, the text stays as it was.
        if (selection != null && List?.GetData(row) is { } item)
        {
            selection.Text = string.Format(CultureInfo.CurrentCulture, "Selected: {0}, {1} ({2})", item.Name, item.Club, item.Rating);
        }
    }

    private void SortButton(SceneObject parent, UiAtlas atlas, string caption, int index, IComparer<ListDemoRow> comparer)
    {
        // Lines the buttons up from the right: index 2 has its centre at 600 - 120 = 480 and so
        // ends flush with the list's right edge, and each lower index lies one button and one gap
        // further left.
        var position = new Vector2(ListWidth / 2f - SortButtonWidth / 2f - (2 - index) * (SortButtonWidth + UiSpacing.M), 440);
        var face = Sprite(parent, "Sort" + caption, atlas, UiStyleAtlas.Rounded12, SortButtonWidth, UiSpacing.SecondaryButtonHeight, position, 3, UiPalette.SurfaceRaised);
        face.AutoResizeBoxCollider = true;
        face.SceneObject.AddComponent<BoxCollider>();
        var label = Label(face.SceneObject, "Caption", caption, UiTypeScale.Button, new Vector2(-SortButtonWidth / 2f + UiSpacing.M, UiTypeScale.Button.Size / 2f + 4), SortButtonWidth - 2 * UiSpacing.M, UiPalette.TextPrimary, 4);
        label.Alignment = UiAlignment.Center;
        var button = face.SceneObject.AddComponent<UiButton>();
        button.TweenTarget = face;
        button.DefaultColor = UiPalette.SurfaceRaised;
        button.HoverColor = UiPalette.Stroke;
        button.PressedColor = UiPalette.RowAlt;
        // The list is read at the click, not when the button is made, and each press passes the
        // same comparer instance.
        button.OnClick.Add(() => List?.Sort(comparer));
    }
}
