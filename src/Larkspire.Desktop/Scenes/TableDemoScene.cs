/*
 * Builds a sortable squad table from generated players inside a demo UI root. Build creates the
 * root and the scene component, then BuildTree assembles the table while it is switched off and
 * activates it once view, header, scroll window, list and data are in place. HeaderButton makes
 * the one header prefab that all columns share, and Column pairs it with a TableDemoColumn that
 * draws and compares the cells. When a tab is switched on, its toggle passes its own name to the
 * view's SetConfiguration, so tab names and configuration names must match.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// A configured list at work: a squad table of 300 players in two named column configurations switched by tab
/// toggles, a header whose buttons sort (a second press reverses), rows stretched to the table's width with a
/// background on every second row. Shown by "--scene table-demo".
/// </summary>
public sealed class TableDemoScene : CapturingScene
{
    public const string SceneName = "table-demo";
    public const int PlayerCount = 300;
    public const int TableWidth = 1400;
    public const int TableHeight = 760;
    public const int HeaderHeight = 64;

    /// <summary>
    /// Both tabs carry this number, which makes them one toggle group.
    /// </summary>
    private const int TabGroup = 36;
    private const int TabWidth = 260;

    /// <summary>
    /// Null until BuildTree assigns it, which is why the tab handler reads it through a null check.
    /// </summary>
    public FieldPlayerListView? View { get; private set; }

    public UIFieldPlayerList? List { get; private set; }

    public static TableDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<TableDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        scene.BuildTree(root, UiStyleAtlas.Build());
        return scene;
    }

    /// <summary>
    /// Derives every value from the player's number, so each run gives the same squad. Player 1 is
    /// Hugo Faro, aged 17 + 13 = 30, with strength 77, potential 79, form 0.67 and freshness 0.23.
    /// The remainders keep ages within 17 to 35 and strengths within 40 to 94.
    /// </summary>
    private static List<FieldPlayerVO> Players()
    {
        // The 12 first and 11 last names have no common factor, so full names repeat only after
        // 132 players. With 300 players a sort by name therefore meets ties.
        string[] first = ["Ada", "Bram", "Cato", "Dario", "Emil", "Femi", "Gus", "Hugo", "Ivo", "Jonas", "Kai", "Leon"];
        string[] last = ["Abbot", "Brandt", "Costa", "Dunn", "Eklund", "Faro", "Grady", "Holm", "Ilves", "Janssen", "Kovac"];
        // The none value is filtered out so that each player gets an actual position.
        var positions = Enum.GetValues<FieldPlayerPosition>().Where(p => p != FieldPlayerPosition.none).ToArray();
        return Enumerable.Range(1, PlayerCount).Select(n => new FieldPlayerVO
        {
            firstName = first[n * 7 % first.Length],
            lastName = last[n * 5 % last.Length],
            position = positions[n * 3 % positions.Length],
            age = 17 + n * 13 % 19,
            strength = 40 + n * 37 % 55,
            potential = 50 + n * 29 % 49,
            form = n * 17 % 100 / 100f + 0.5f,
            freshnes = n * 23 % 100 / 100f,
        }).ToList();
    }

    private static SceneObject HeaderButton(UiAtlas atlas) => Templates.Build(() =>
    {
        var button = new SceneObject("HeaderButton");
        var face = button.AddComponent<UiSprite>();
        face.Atlas = atlas;
        face.SpriteName = UiStyleAtlas.White;
        face.Color = UiPalette.SurfaceRaised;
        face.Depth = 3;
        face.AutoResizeBoxCollider = true;
        button.AddComponent<BoxCollider>();
        // The sort component sits on a child object and has to exist before the click below can be
        // bound to it.
        var sort = Child(button, "Sort").AddComponent<UISortButton>();
        var click = button.AddComponent<UiButton>();
        click.TweenTarget = face;
        click.DefaultColor = UiPalette.SurfaceRaised;
        click.HoverColor = UiPalette.Stroke;
        click.PressedColor = UiPalette.RowAlt;
        click.OnClick.Add(UiEventDelegate.Bind(sort, nameof(UISortButton.Sort), static s => s.Sort()));
        var title = Label(button, "Title", string.Empty, UiTypeScale.Small, Vector2.Zero, 100, UiPalette.TextSecondary, 4);
        title.SetAnchor(button.Transform, UiSpacing.M, UiSpacing.M, -UiSpacing.M, -UiSpacing.M);
        // A strip 2 units wide on the button's right edge: both side anchors sit at relative
        // position 1, with offsets -2 and 0. The tag marks it as a separator for ListGrid.
        var separator = Widget<UiColorRect>(button, "Separator", 4, UiPalette.Stroke);
        separator.SceneObject.Tag = ListGrid.SeparatorTag;
        separator.LeftAnchor.Set(button.Transform, 1f, -2);
        separator.RightAnchor.Set(button.Transform, 1f, 0);
        separator.BottomAnchor.Set(button.Transform, 0f, UiSpacing.S);
        separator.TopAnchor.Set(button.Transform, 1f, -UiSpacing.S);
        return button;
    });

    /// <summary>
    /// The title becomes the object's name and, in upper case, the header's caption, while the
    /// kind's name becomes the factory's field. The kind also picks the label colour, so the name
    /// column stands out from the rest.
    /// </summary>
    private static SceneObject Column(SceneObject headerButton, string title, TableDemoColumnKind kind) => Templates.Build(() =>
    {
        var column = new SceneObject(title);
        // An empty label is a rectangle that draws nothing and leaves its children's alpha whole.
        column.AddComponent<UiLabel>();
        var renderer = column.AddComponent<TableDemoColumn>();
        renderer.kind = kind;
        renderer.label = Label(column, "Value", string.Empty, UiTypeScale.Body, Vector2.Zero, 100, kind == TableDemoColumnKind.Name ? UiPalette.TextPrimary : UiPalette.TextSecondary, 4);
        // The top inset centres one line of text in a row 0.125 of the table's height: 760 * 0.125
        // = 95, half of that is 47.5, less half the body size. Changing the row height means
        // changing this factor too.
        renderer.label.SetAnchor(column.Transform, UiSpacing.M, 0, -UiSpacing.M, -(int)(TableHeight * 0.125f / 2 - UiTypeScale.Body.Size / 2f));
        var factory = column.AddComponent<UiListHeaderColumFactory>();
        factory.prefab = headerButton;
        factory.label = title.ToUpperInvariant();
        factory.field = kind.ToString();
        return column;
    });

    private void BuildTree(UiRoot root, UiAtlas atlas)
    {
        var background = Widget<UiColorRect>(root.SceneObject, "Background", 0, UiPalette.Bg);
        background.SetAnchor(root.Transform, 0, 0, 0, 0);
        Label(root.SceneObject, "Title", "Squad table", UiTypeScale.H1, new Vector2(-TableWidth / 2f, 500), 600, UiPalette.TextPrimary);

        var table = new SceneObject("Table");
        // Kept inactive during assembly, so that its components do not start while configurations,
        // list or data are still missing. The last line of the method switches it on.
        table.SetActive(false);
        table.Transform.SetParent(root.Transform, false);
        table.Transform.LocalPosition = new Vector3(0, -60, 0);
        var area = table.AddComponent<UiColorRect>();
        area.SetDimensions(TableWidth, TableHeight);
        area.Color = UiPalette.Surface;
        View = table.AddComponent<FieldPlayerListView>();
        View.listElementPrefab = LeagueTableParts.RowTemplate();
        var button = HeaderButton(atlas);
        // One Name column object serves both configurations, so a change to it shows in both tabs.
        var name = Column(button, "Name", TableDemoColumnKind.Name);
        // Sizes belong to columns by position, so each configuration needs as many sizes as
        // columns: in "overview" the 3 goes to Name and the 2 to Position.
        View.configurations =
        [
            Configuration("overview", [name, Column(button, "Position", TableDemoColumnKind.Position), Column(button, "Age", TableDemoColumnKind.Age), Column(button, "Strength", TableDemoColumnKind.Strength)], [3, 2, 1, 1]),
            Configuration("fitness", [name, Column(button, "Form", TableDemoColumnKind.Form), Column(button, "Freshness", TableDemoColumnKind.Freshness), Column(button, "Potential", TableDemoColumnKind.Potential)], [3, 1, 1, 1]),
        ];

        var header = Widget<UiColorRect>(table, "Header", 2, UiPalette.SurfaceRaised);
        header.SetDimensions(TableWidth, HeaderHeight);
        // The header's centre lies at (760 - 64) / 2 = 348, so its top edge meets the table's top
        // at 380.
        header.Transform.LocalPosition = new Vector3(0, (TableHeight - HeaderHeight) / 2f, 0);
        var listHeader = header.SceneObject.AddComponent<UIListHeader>();
        var restore = header.SceneObject.AddComponent<UIListSortOrderRestore>();
        listHeader.sortOrderRestore = restore;
        listHeader.autoSort = true;

        var window = Child(table, "Window").AddComponent<UiPanel>();
        window.Depth = 1;
        window.Clipping = UiClipping.SoftClip;
        window.ClipSoftness = new Vector2(0, UiSpacing.S);
        window.BaseClipRegion = new Vector4(0, 0, TableWidth, TableHeight - HeaderHeight);
        // The window takes the 696 units the header leaves free. Moved down by 32, it reaches from
        // 316, the header's lower edge, to -380, the table's bottom.
        window.Transform.LocalPosition = new Vector3(0, -HeaderHeight / 2f, 0);
        window.SceneObject.AddComponent<UiScrollView>().Movement = UiScrollMovement.Vertical;
        var listObject = Child(window.SceneObject, "List");
        // Puts the list's origin in the window's top left corner, at (-700, 348) from the window's
        // centre.
        listObject.Transform.LocalPosition = new Vector3(-TableWidth / 2f, (TableHeight - HeaderHeight) / 2f, 0);
        listObject.AddComponent<UIListGrid>();
        List = listObject.AddComponent<UIFieldPlayerList>();
        // The restore component was attached to the header before the list existed, so its
        // reference is filled in here.
        restore.list = List;
        listObject.AddComponent<UIAlternatingListBackground>().backgroundPrefab = LeagueTableParts.RowShade(1);
        View.Data = Players();

        Tab(root.SceneObject, atlas, "overview", "Overview", 0);
        Tab(root.SceneObject, atlas, "fitness", "Fitness", 1);
        table.SetActive(true);
    }

    /// <summary>
    /// Marks each column as sortable by producing one true flag per entry, which keeps the flags as
    /// long as the column list.
    /// </summary>
    private static ListViewConfigutation Configuration(string name, List<SceneObject?> columns, List<float> sizes) =>
        new() { name = name, propertyRenderer = columns, sizes = sizes, sortableFlags = [.. columns.Select(_ => true)] };

    // Each tab's object is named after its configuration, so switching on a tab selects the configuration of its name.
    private void Tab(SceneObject parent, UiAtlas atlas, string configuration, string caption, int index)
    {
        // Index 1 is centred at 700 - 130 = 570, so its right edge lines up with the table's.
        // Index 0 stands one tab width and one gap further left; a third tab would need the 1 in
        // this formula raised.
        var pill = Sprite(parent, configuration, atlas, UiStyleAtlas.Pill, TabWidth, 64, new Vector2(TableWidth / 2f - TabWidth / 2f - (1 - index) * (TabWidth + UiSpacing.M), 470), 3, UiPalette.SurfaceRaised);
        pill.AutoResizeBoxCollider = true;
        pill.SceneObject.AddComponent<BoxCollider>();
        var active = Sprite(pill.SceneObject, "Active", atlas, UiStyleAtlas.Pill, TabWidth, 64, Vector2.Zero, 4, UiPalette.Accent);
        var label = Label(pill.SceneObject, "Caption", caption, UiTypeScale.Body, new Vector2(-TabWidth / 2f + UiSpacing.M, 22), TabWidth - 2 * UiSpacing.M, UiPalette.TextPrimary, 5);
        label.Alignment = UiAlignment.Center;
        var toggle = pill.SceneObject.AddComponent<UiToggle>();
        toggle.Group = TabGroup;
        toggle.ActiveSprite = active;
        toggle.StartsActive = index == 0;
        toggle.OnChange.Add(() =>
        {
            // Only a toggle that is now on selects a configuration, so the tab being switched off
            // cannot put its own back.
            if (toggle.Value)
            {
                View?.SetConfiguration(toggle.Name);
            }
        });
    }
}
