/*
 * Builds the transfer overview's object tree in code and registers the builder under Path. Build
 * lays out the root, the content, the tab buttons and the panel that carries the view, then gives
 * the view a row template made by Row. Column captions and row cells are placed separately but
 * from the same Columns table and row width, which keeps them aligned. A tab click goes through
 * the view's SetTab, which announces the tab type to its listeners.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transferOverview.view.ui;
using com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.transferOverview.view;

/// <summary>
/// The transfer overview at the 1920x1080 reference layout: a row of five tab buttons and under them the list of
/// entries with its column titles: direction, portrait, name, position, age, strength, what happened, date, sum and
/// the club on the other side.
/// </summary>
public static class TransferOverviewTemplate
{
    /// <summary>
    /// Serves as the registration key, and its short name becomes the name of the root object.
    /// </summary>
    public const string Path = "Prefabs/Menus/TransferOverviewContext";
    public const string HeadlineKey = "headline_screen_transfer_overview";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    public const int TabHeight = 80;
    /// <summary>
    /// The step from row to row; the visible face is 8 lower, which leaves a gap between
    /// neighbours.
    /// </summary>
    public const int RowHeight = 96;
    public const int PortraitSize = 80;
    public const int IconSize = 28;
    public const int LogoSize = 56;

    /// <summary>(object name, caption key, tab), left to right.</summary>
    public static readonly (string Name, string Key, TransferOverviewTabType Tab)[] Tabs =
    [
        ("ActiveTab", "transfer_overview_tab_active_negotiations", TransferOverviewTabType.activeNegotiations),
        ("AbortedTab", "transfer_overview_tab_aborted_negotiations", TransferOverviewTabType.abortedNegotiations),
        ("LoansTab", "transfer_overview_tab_loans", TransferOverviewTabType.loans),
        ("AddedTab", "transfer_overview_tab_added_players", TransferOverviewTabType.addedPlayers),
        ("RemovedTab", "transfer_overview_tab_removed_players", TransferOverviewTabType.removedPlayers),
    ];

    /// <summary>(caption key or empty, width), left to right.</summary>
    public static readonly (string Key, int Width)[] Columns =
    [
        ("", 56), ("", 104), ("transfer_overview_column_name", 250), ("transfer_overview_column_position", 110), ("transfer_overview_column_age", 90),
        ("transfer_overview_column_strength", 120), ("transfer_overview_column_info", 380), ("transfer_overview_column_date", 200),
        ("transfer_overview_column_cost", 150), ("", 72), ("transfer_overview_column_club", 210),
    ];

    /// <summary>
    /// The logo atlas is fetched when the builder runs, not at registration, so it need not exist
    /// yet when this is called.
    /// </summary>
    public static void Register(UiAtlas atlas, Func<UiAtlas> logos) => UiTemplates.Register(Path, () => Build(atlas, logos()));

    public static SceneObject Build(UiAtlas atlas, UiAtlas logos)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, HeadlineKey);
        // The root stays inactive while components are added and references set, and is switched
        // on only when the tree is complete.
        screen.SetActive(false);
        screen.AddComponent<TransferOverviewBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var panelWidth = Width - 2 * Margin;
        // The height left under the tabs: 1080 - 96 - 80 - 24 = 880.
        var panelHeight = Height - 2 * Margin - TabHeight - Gap;
        // Positions count from the centre, y upwards: -540 + 48 + 440 = -52. The panel's top edge
        // is then at 388, one Gap below the tabs, whose lower edge is at 412.
        var panel = MoneyScreenParts.Panel(content, atlas, "Entries", new Vector3(0, -Height / 2f + Margin + panelHeight / 2f, 0), panelWidth, panelHeight);
        var view = panel.AddComponent<TransferOverviewView>();
        TabButtons(content, atlas, view, panelWidth);
        var rowWidth = panelWidth - 2 * Gap;
        // Running left edge of the current column, starting at -888 for a row width of 1776. Row
        // starts at the same value, so a change here must be made there too.
        var x = -rowWidth / 2f;
        foreach (var (key, width) in Columns)
        {
            if (key.Length > 0)
            {
                MoneyScreenParts.Caption(panel, key, key, UiTypeScale.BodyStrong, new Vector3(x + width / 2f, panelHeight / 2f - 36, 0), width - 8, color: UiPalette.TextSecondary);
            }

            // Advances for columns without a caption as well, or the later captions would slide
            // left of their cells. The widths add up to 1742, so 34 units stay free at the right;
            // wider columns must fit into that.
            x += width;
        }

        view.listElementPrefab = Row(atlas, logos, rowWidth);
        // The window is 784 high and centred 36 below the panel's middle. That leaves 84 above it
        // for the captions and 12 below it.
        ScreenParts.ListWindow(panel, rowWidth, panelHeight - 96, RowHeight, new Vector3(0, -36, 0)).AddComponent<UITransferOverviewList>();
        screen.SetActive(true);
        return screen;
    }

    private static void TabButtons(SceneObject content, UiAtlas atlas, TransferOverviewView view, int width)
    {
        // Integer division: (1824 - 4 * 24) / 5 gives 345, so the row of tabs ends 3 units short
        // of the panel's right edge.
        var tabWidth = (width - (Tabs.Length - 1) * Gap) / Tabs.Length;
        var y = Height / 2f - Margin - TabHeight / 2f;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (name, key, tab) = Tabs[i];
            // The first tab's centre is at -912 + 172.5 = -739.5, and each further one lies 369 to
            // the right.
            var button = MoneyScreenParts.Button(content, atlas, name, key, new Vector3(-width / 2f + i * (tabWidth + Gap) + tabWidth / 2f, y, 0), tabWidth, TabHeight);
            var selector = button.AddComponent<TransferOverviewTabTypeSelector>();
            selector.overviewEntryType = tab;
            // The selector is found by name from the view passed to the callback, not captured.
            // The buttons must therefore stay siblings of the view's panel, and the names in Tabs
            // must be unique among them.
            button.AddComponent<UiButton>().OnClick.Set(UiEventDelegate.Bind(view, name, v => v.SetTab(v.SceneObject.Transform.Parent!.Find(name)!.SceneObject.GetComponent<TransferOverviewTabTypeSelector>()!)));
        }
    }

    /// <summary>
    /// The column renderers sit on the row's root, while the labels and images they fill are its
    /// children. The indices below are positions in Columns: inserting or moving a column there
    /// means renumbering the cells here.
    /// </summary>
    private static SceneObject Row(UiAtlas atlas, UiAtlas logos, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("TransferOverviewRow");
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight - 8);
        var centres = new float[Columns.Length];
        var x = -width / 2f;
        for (var i = 0; i < Columns.Length; i++)
        {
            // Cells are placed by their centre: column 0 is at -888 + 28 = -860, column 1 at -832
            // + 52 = -780.
            centres[i] = x + Columns[i].Width / 2f;
            x += Columns[i].Width;
        }

        Status(row, atlas, centres[0]);
        Portrait(row, centres[1]);
        row.AddComponent<TransferOverviewFieldPlayerNameRenderer>()._label = Cell(row, "Name", centres[2], Columns[2].Width, UiPalette.TextPrimary, UiAlignment.Left);
        row.AddComponent<TransferOverviewFieldPlayerPositionRenderer>()._label = Cell(row, "Position", centres[3], Columns[3].Width, UiPalette.TextSecondary);
        row.AddComponent<TransferOverviewFieldPlayerAgeRenderer>()._label = Cell(row, "Age", centres[4], Columns[4].Width, UiPalette.TextSecondary);
        row.AddComponent<TransferOverviewFieldPlayerStrengthRenderer>()._label = Cell(row, "Strength", centres[5], Columns[5].Width, UiPalette.Gold);
        row.AddComponent<TransferOverviewInfoRenderer>()._label = Cell(row, "Info", centres[6], Columns[6].Width, UiPalette.TextPrimary);
        row.AddComponent<TransferOverviewDateRenderer>()._label = Cell(row, "Date", centres[7], Columns[7].Width, UiPalette.TextSecondary);
        row.AddComponent<TransferOverviewCostRenderer>()._label = Cell(row, "Cost", centres[8], Columns[8].Width, UiPalette.TextPrimary);
        Logo(row, logos, centres[9]);
        row.AddComponent<TransferOverviewOtherClubNameRenderer>()._label = Cell(row, "Club", centres[10], Columns[10].Width, UiPalette.TextPrimary, UiAlignment.Left);
        return row;
    });

    private static UiLabel Cell(SceneObject row, string name, float x, int width, Color colour, UiAlignment alignment = UiAlignment.Center)
    {
        var label = MoneyScreenParts.Label(row, name, UiTypeScale.Body, new Vector3(x, 0, 0), width - 12, alignment, colour);
        // Long names or info texts shrink to the cell's width, which is 12 less than the column's,
        // instead of running into the next column.
        label.Overflow = UiOverflow.ShrinkContent;
        return label;
    }

    private static void Portrait(SceneObject row, float x)
    {
        var holder = UiBuilder.Under(row, "Portrait").At(x, 0).Add<UiTexture>(out var texture, texture =>
        {
            texture.Depth = 4;
            texture.SetDimensions(PortraitSize, PortraitSize);
        }).Object;
        var portrait = holder.AddComponent<FieldPlayerPortraitRenderer>();
        portrait.portrait = texture;
        // Two renderers work in a chain: the one on the row holds the one on the portrait object,
        // which in turn holds the texture.
        row.AddComponent<TransferOverviewPortraitRenderer>().portraitRenderer = portrait;
    }

    // One of three marks shows: a player coming in, one leaving, a contract extended.
    private static void Status(SceneObject row, UiAtlas atlas, float x)
    {
        // The three icons share one position, so the status renderer must not show more than one
        // at a time.
        var renderer = row.AddComponent<TransferOverviewStatusRenderer>();
        renderer.income = Icon(row, atlas, "Income", UiStyleAtlas.Plus, UiPalette.Positive, x);
        renderer.leaving = Icon(row, atlas, "Leaving", UiStyleAtlas.Arrow, UiPalette.Negative, x);
        renderer.contract = Icon(row, atlas, "Contract", UiStyleAtlas.Check, UiPalette.Accent, x);
    }

    private static SceneObject Icon(SceneObject row, UiAtlas atlas, string name, string sprite, Color colour, float x)
    {
        var icon = UiBuilder.Under(row, name).At(x, 0).Add<UiSprite>(face =>
        {
            face.Atlas = atlas;
            face.SpriteName = sprite;
            face.Color = colour;
            face.Depth = 5;
            face.SetDimensions(IconSize, IconSize);
        }).Object;
        // Starts hidden, so a row shows no mark until its renderer turns one on.
        icon.SetActive(false);
        return icon;
    }

    private static void Logo(SceneObject row, UiAtlas logos, float x)
    {
        var logo = UiBuilder.Under(row, "ClubLogo").At(x, 0).Add<UiSprite>(out var sprite, face =>
        {
            face.Depth = 5;
            face.SetDimensions(LogoSize, LogoSize);
        }).Object;
        var renderer = logo.AddComponent<ClubLogoRenderer>();
        renderer.logo = sprite;
        // The sprite gets no atlas of its own here; the logo renderer is given the logo atlas
        // instead.
        renderer.brandNewAtlases = [logos];
        row.AddComponent<TransferOverviewOtherClubLogoRenderer>();
    }
}
