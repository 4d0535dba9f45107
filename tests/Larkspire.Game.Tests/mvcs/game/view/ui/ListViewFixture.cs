/*
 * Assembles a complete list screen in code and starts it, so that tests can drive it through the
 * exposed parts. The constructor wires the view, header, list and tabs while the screen is
 * inactive, hands the view to the caller for last changes, then activates the screen and runs one
 * frame. Column builds the templates that the configurations refer to. The remembered sort is
 * static state of FieldPlayerListView and outlives a fixture, which is why the constructor clears
 * it unless told not to. The scene is disposed here only when the fixture created it.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>
/// A field player list screen of 1200 × 800: the list view on the screen, a header row above a clipping,
/// vertically scrolling window with the recycling list, and column templates for last name and age whose header
/// buttons sort. Configurations are named "names" (name, age) and "ages" (age alone).
/// </summary>
internal sealed class ListViewFixture : IDisposable
{
    /// <summary>
    /// The flags vary one thing each: withList false leaves the list out, selectableRows adds a
    /// toggle to the row template, and forget false keeps the sort remembered by an earlier screen.
    /// Passing a scene lets several screens share it, in which case the caller has to dispose it.
    /// </summary>
    public ListViewFixture(Action<FieldPlayerListView>? beforeStart = null, string screenName = "SquadList", bool withList = true, UiScene? scene = null,
        bool selectableRows = false, bool forget = true, bool sortOnStart = true)
    {
        // This has to come before the screen is activated, because a starting view reads the
        // remembered column to choose its first sort.
        if (forget)
        {
            FieldPlayerListView.ForgetRemembered();
        }

        Scene = scene ?? new UiScene();
        OwnsScene = scene == null;
        NameColumn = Column("Name", "fp_name", "lastName", byAge: false);
        AgeColumn = Column("Age", "fp_age", "age", byAge: true);
        var rowTemplate = Templates.Build(() =>
        {
            var row = new SceneObject("Row");
            var face = row.AddComponent<UiColorRect>();
            // The row hangs from its top left corner, in line with the list object, whose origin
            // is the top left corner of the window.
            face.Pivot = UiPivot.TopLeft;
            face.SetDimensions(1200, 100);
            row.AddComponent<UIListElement>();
            if (selectableRows)
            {
                row.AddComponent<UiToggle>();
            }

            return row;
        });

        Screen = new SceneObject(screenName);
        // Kept inactive until all references are set, so that no component starts against a
        // half-wired screen.
        Screen.SetActive(false);
        Screen.Transform.SetParent(Scene.Root.Transform, false);
        Screen.AddComponent<UiColorRect>().SetDimensions(1200, 800);
        View = Screen.AddComponent<FieldPlayerListView>();
        View.listElementPrefab = rowTemplate;
        // The three lists of a configuration run in parallel: entry i of sizes and of
        // sortableFlags belongs to column i. AgeColumn serves both configurations, so tests can
        // tell a rebuilt row from a reused one.
        View.configurations =
        [
            new ListViewConfigutation { name = "names", propertyRenderer = [NameColumn, AgeColumn], sizes = [2, 1], sortableFlags = [true, true] },
            new ListViewConfigutation { name = "ages", propertyRenderer = [AgeColumn], sizes = [1], sortableFlags = [true] },
        ];
        var header = UiScene.Child(Screen, "Header", new Vector3(-600, 430, 0));
        header.AddComponent<UiColorRect>().SetDimensions(1200, 60);
        Header = header.AddComponent<UIListHeader>();
        Restore = header.AddComponent<UIListSortOrderRestore>();
        Header.sortOrderRestore = Restore;

        var window = UiScene.Child(Screen, "Window").AddComponent<UiPanel>();
        window.Clipping = UiClipping.HardClip;
        // The region is centred on 0, 0 and measures 1200 by 800, so its top left corner is at
        // -600, 400, where the list object is placed below.
        window.BaseClipRegion = new Vector4(0, 0, 1200, 800);
        var view = window.SceneObject.AddComponent<UiScrollView>();
        view.Movement = UiScrollMovement.Vertical;
        view.DragEffect = UiDragEffect.None;
        if (withList)
        {
            var listObject = UiScene.Child(window.SceneObject, "List", new Vector3(-600, 400, 0));
            listObject.AddComponent<UIListGrid>();
            List = listObject.AddComponent<UIFieldPlayerList>();
            // The restore component needs the header's side and the list's side; without a list
            // this reference stays unset.
            Restore.list = List;
        }

        foreach (var name in new[] { "names", "ages" })
        {
            // The tab is declared inside the loop, so each callback captures its own toggle. The
            // toggles bear the same names as the configurations.
            var tab = UiScene.Child(Screen, name).AddComponent<UiToggle>();
            tab.OnChange.Add(UiEventDelegate.Bind(View, nameof(FieldPlayerListView.OnChangeConfiguration), v => v.OnChangeConfiguration(tab)));
            View.tabs.Add(tab);
        }

        if (!sortOnStart)
        {
            // A remembered column that no header shows: the view sorts nothing when it starts.
            View.defaultSortheaderText = NoColumn;
        }

        // Last chance to change the view before it starts: data, configurations or an index set
        // here are already in place when the screen is activated.
        beforeStart?.Invoke(View);
        Screen.SetActive(true);
        // One frame lets the activated components start, so the header and list are ready when the
        // constructor returns.
        Scene.Frame();
    }

    /// <summary>
    /// Differs from both column labels, fp_name and fp_age, so no header button can match it.
    /// </summary>
    public const string NoColumn = "(no such column)";

    public UiScene Scene { get; }

    public SceneObject Screen { get; }

    public FieldPlayerListView View { get; }

    public UIListHeader Header { get; }

    public UIListSortOrderRestore Restore { get; }

    /// <summary>
    /// Null when the fixture was built with withList false; Shown must not be read then.
    /// </summary>
    public UIFieldPlayerList? List { get; }

    public SceneObject NameColumn { get; }

    public SceneObject AgeColumn { get; }

    private bool OwnsScene { get; }

    /// <summary>
    /// Returns new records on each call, in an order sorted by neither column. By name the order is
    /// Abbot, Brandt, Costa, Dunn; by age it is Dunn 19, Costa 24, Abbot 27, Brandt 31.
    /// </summary>
    public static List<FieldPlayerVO> Players() =>
    [
        new() { lastName = "Costa", age = 24 },
        new() { lastName = "Abbot", age = 27 },
        new() { lastName = "Dunn", age = 19 },
        new() { lastName = "Brandt", age = 31 },
    ];

    /// <summary>The last names the live rows show, top down.</summary>
    public string[] Shown => List!.ListElements.Select(e => List.GetData(e)!.lastName).ToArray();

    /// <summary>Presses a header button as a click does: its sort button, then the memory of the last sort.</summary>
    public void Press(string title) => Header.instances!.Single(b => b?.Name == title)!.GetComponent<UiButton>()!.OnClick.Execute();

    public void Dispose()
    {
        // A scene passed in stays alive, since other screens may still be using it.
        if (OwnsScene)
        {
            Scene.Dispose();
        }
    }

    /// <summary>
    /// Builds two templates, one inside the other: the header button first, because the column's
    /// factory holds it as its prefab. The label ends up as the button's title and the field names
    /// the record member to sort by, while byAge tells the column which value it stands for.
    /// </summary>
    private static SceneObject Column(string name, string label, string field, bool byAge)
    {
        var headerButton = Templates.Build(() =>
        {
            var button = new SceneObject("HeaderButton");
            button.AddComponent<UiColorRect>().SetDimensions(100, 60);
            var sort = UiScene.Child(button, "Sort").AddComponent<UISortButton>();
            var click = button.AddComponent<UiButton>();
            // The sort component sits on a child, but the click arrives at the button on the
            // parent, so the two are joined by this callback.
            click.OnClick.Add(UiEventDelegate.Bind(sort, nameof(UISortButton.Sort), static s => s.Sort()));
            UiScene.Child(button, "Title").AddComponent<UiLabel>();
            button.AddComponent<TooltipHelper>();
            UiScene.Child(button, "Separator").Tag = ListGrid.SeparatorTag;
            return button;
        });
        return Templates.Build(() =>
        {
            var column = new SceneObject(name);
            column.AddComponent<UiColorRect>();
            column.AddComponent<PlayerColumn>().byAge = byAge;
            var factory = column.AddComponent<UiListHeaderColumFactory>();
            factory.prefab = headerButton;
            factory.label = label;
            factory.field = field;
            return column;
        });
    }
}
