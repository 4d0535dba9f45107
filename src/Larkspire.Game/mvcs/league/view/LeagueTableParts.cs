/*
 * Assembles the league table in code: Build creates the surface, the configured view, the caption
 * row and the list object, and relies on small template builders for the row, the shade and the
 * column cells. Column widths come from one shared array, used both for the list's configuration
 * and for placing the captions, so the order of that array and of the column templates must agree.
 * Widgets are layered by depth, with the row shade lowest, then the markers, then texts and logos.
 * The table is handed back inactive for the caller to switch on.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.leagueStatistics;
using com.quorvane.larkspire.mvcs.league.view.ui;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>
/// The league table as the screens draw it: a configured list of one row per club with the promotion, relegation
/// and own-club markers, rank, rank arrow, logo, name, figures and the club value, under a row of column captions.
/// </summary>
public static class LeagueTableParts
{
    /// <summary>
    /// Counts in the table's total height, in the list's starting point and in the captions'
    /// vertical centring, so the three move together when it changes.
    /// </summary>
    public const int HeaderHeight = 48;

    /// <summary>The columns left to right: the caption's key (empty for none) and the column's share of the width.</summary>
    public static readonly (string Key, float Size)[] Columns =
    [
        ("", 0.3f), ("league_table_rank", 0.6f), ("", 0.5f), ("", 0.8f), ("league_table_club", 4.2f), ("league_table_matches", 0.8f),
        ("league_table_won", 0.8f), ("league_table_draws", 0.8f), ("league_table_lost", 0.8f), ("league_table_goals_for", 0.8f),
        ("league_table_goals_against", 0.8f), ("league_table_goal_difference", 0.9f), ("league_table_points", 0.9f),
        ("league_table_club_value", 1.6f),
    ];

    /// <summary>Where the table goes and how it looks; the atlases are shared by every row.</summary>
    public sealed record Layout(int Width, int RowHeight, int Rows, UiAtlas Markers, IReadOnlyList<UiAtlas> Logos)
    {
        public LeagueTableViewType Type { get; init; } = LeagueTableViewType.normal;

        /// <summary>Rows open the business card of their club.</summary>
        public bool CardLinks { get; init; }

        /// <summary>
        /// For 18 rows of 46 this gives 828 + 48 = 876.
        /// </summary>
        public int Height => (Rows * RowHeight) + HeaderHeight;
    }

    /// <summary>
    /// The table under <paramref name="parent"/>, centred on <paramref name="position"/>, built inactive so its
    /// view starts with its configuration in place; the caller activates it.
    /// </summary>
    public static LeagueTableView Build(SceneObject parent, string name, Vector3 position, Layout layout)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(layout);
        var table = new SceneObject(name);
        // Switched off before the view component is added, so the view cannot start until its
        // columns, sizes and list are set.
        table.SetActive(false);
        table.Transform.SetParent(parent.Transform, false);
        table.Transform.LocalPosition = position;
        var area = table.AddComponent<UiColorRect>();
        area.SetDimensions(layout.Width, layout.Height);
        area.Color = UiPalette.Surface;
        var view = table.AddComponent<LeagueTableView>();
        view.tableType = layout.Type;
        view.listElementPrefab = RowTemplate(layout.CardLinks);
        view.listElementHeight = 0f;
        var body = UiTypeScale.Body;
        var figure = UiPalette.TextSecondary;
        var rowHeight = layout.RowHeight;
        // Entry by entry these match Columns, 14 in each: the sizes are paired with them by
        // position alone. A column added, removed or moved here needs the same change there, or
        // widths and captions end up over the wrong figures.
        List<SceneObject?> columns =
        [
            HighlightColumn(layout),
            LabelColumn<LeagueStatisticRankRenderer>("Rank", UiTypeScale.BodyStrong, UiPalette.TextPrimary, UiAlignment.Right, rowHeight),
            LabelColumn<LeagueStatisticRankBeforeRenderer>("Arrow", UiTypeScale.BodyStrong, figure, UiAlignment.Center, rowHeight),
            LogoColumn(layout),
            LabelColumn<LeagueStatisticClubNameRenderer>("Name", UiTypeScale.BodyStrong, UiPalette.TextPrimary, UiAlignment.Left, rowHeight),
            LabelColumn<LeagueStatisticMatchesRenderer>("Matches", body, figure, UiAlignment.Right, rowHeight),
            LabelColumn<LeagueStatisticWonRenderer>("Won", body, figure, UiAlignment.Right, rowHeight),
            LabelColumn<LeagueStatisticDrawsRenderer>("Draws", body, figure, UiAlignment.Right, rowHeight),
            LabelColumn<LeagueStatisticLostRenderer>("Lost", body, figure, UiAlignment.Right, rowHeight),
            LabelColumn<LeagueStatisticGoalsShotRenderer>("GoalsShot", body, figure, UiAlignment.Right, rowHeight),
            LabelColumn<LeagueStatisticGoalsRecievedRenderer>("GoalsReceived", body, figure, UiAlignment.Right, rowHeight),
            LabelColumn<LeagueStatisticsGoalDifferenceRenderer>("Difference", body, figure, UiAlignment.Right, rowHeight),
            LabelColumn<LeagueStatisticPointsRenderer>("Points", UiTypeScale.BodyStrong, UiPalette.TextPrimary, UiAlignment.Right, rowHeight),
            LabelColumn<LeagueStatisticInitialClubValueRenderer>("ClubValue", body, figure, UiAlignment.Right, rowHeight),
        ];
        var sizes = Columns.Select(c => c.Size).ToList();
        // One flag per column, all false, so no column of this table is marked sortable.
        view.configurations = [new ListViewConfigutation { name = "table", propertyRenderer = columns, sizes = sizes, sortableFlags = [.. columns.Select(_ => false)] }];
        Captions(table, layout);

        var listObject = UiBuilder.Under(table, "List").Object;
        // The list starts at the left edge, just under the captions. In a table of 1824 by 876
        // that is x = -912 and y = 438 - 48 = 390.
        listObject.Transform.LocalPosition = new Vector3(-layout.Width / 2f, layout.Height / 2f - HeaderHeight, 0);
        var grid = listObject.AddComponent<UIListGrid>();
        grid.cellHeight = rowHeight;
        grid.cellWidth = layout.Width;
        listObject.AddComponent<UILeagueStatisticList>();
        listObject.AddComponent<UIAlternatingListBackground>().backgroundPrefab = RowShade();
        return view;
    }

    /// <summary>The row template of a configured table: an empty label as its rectangle, draggable with the list.</summary>
    public static SceneObject RowTemplate(bool cardLink = false) => Templates.Build(() =>
    {
        var row = new SceneObject("Row");
        var face = row.AddComponent<UiLabel>();
        face.Pivot = UiPivot.TopLeft;
        face.SetDimensions(10, 10);
        // The 10 by 10 size is a starting value; this flag lets the collider added below follow
        // the label when its size changes.
        face.AutoResizeBoxCollider = true;
        row.AddComponent<BoxCollider>();
        row.AddComponent<UiDragScrollView>();
        row.AddComponent<UIListElement>();
        if (cardLink)
        {
            row.AddComponent<ClubBusinessCardLinkView>();
        }

        return row;
    });

    /// <summary>The template of the shade behind every second row of a table.</summary>
    public static SceneObject RowShade(int depth = 0) => Templates.Build(() =>
    {
        var shade = new SceneObject("Shade");
        var rect = shade.AddComponent<UiColorRect>();
        rect.Color = UiPalette.RowAlt;
        rect.Depth = depth;
        return shade;
    });

    // An empty label is a rectangle that draws nothing and leaves its children's alpha whole.
    private static SceneObject Column(string name)
    {
        var column = new SceneObject(name);
        column.AddComponent<UiLabel>();
        return column;
    }

    private static UiSprite Sprite(SceneObject parent, string name, UiAtlas atlas, string sprite, int width, int height, Vector3 position, int depth)
    {
        var widget = UiBuilder.Under(parent, name).Object.AddComponent<UiSprite>();
        widget.Depth = depth;
        widget.Color = Color.White;
        widget.Atlas = atlas;
        widget.SpriteName = sprite;
        // A sprite with a border is sliced so its edges keep their thickness when stretched over a
        // row. One without a border, or a name the atlas does not hold, is drawn simple.
        widget.Type = atlas.GetSprite(sprite)?.HasBorder == true ? UiSpriteType.Sliced : UiSpriteType.Simple;
        widget.SetDimensions(width, height);
        widget.Transform.LocalPosition = position;
        return widget;
    }

    private static SceneObject LabelColumn<TRenderer>(string name, UiTextStyle style, Color colour, UiAlignment alignment, int rowHeight)
        where TRenderer : LabelRenderer, new() => Templates.Build(() =>
    {
        var column = Column(name);
        var renderer = column.AddComponent<TRenderer>();
        var text = UiBuilder.Under(column, "Value").Object.AddComponent<UiLabel>();
        style.ApplyTo(text);
        text.Color = colour;
        // Above the markers at depths 1 and 2, so a highlighted row stays readable.
        text.Depth = 4;
        text.Pivot = UiPivot.TopLeft;
        // A long name or large value is shrunk to fit the cell instead of running into the next
        // column.
        text.Overflow = UiOverflow.ShrinkContent;
        text.Alignment = alignment;
        text.SetDimensions(100, style.Size + style.SpacingY);
        // The sides are inset by the small spacing. The text hangs from its top edge, so the top
        // offset is half the space left over: a row of 46 with a text size of 20 gives 13. The
        // cast drops a half, turning 12.5 into 12.
        text.SetAnchor(column.Transform, UiSpacing.S, 0, -UiSpacing.S, -(int)((rowHeight - style.Size) / 2f));
        renderer._label = text;
        return column;
    });

    private static SceneObject LogoColumn(Layout layout) => Templates.Build(() =>
    {
        var column = Column("Logo");
        column.AddComponent<LeagueStatisticClubLogoRenderer>();
        // Leaves 8 units of the row free, so a row of 46 gets a logo of 38.
        var size = layout.RowHeight - 8;
        var logoObject = UiBuilder.Under(column, "Club").Object;
        var logo = logoObject.AddComponent<UiSprite>();
        logo.SetDimensions(size, size);
        logo.Depth = 4;
        var renderer = logoObject.AddComponent<ClubLogoRenderer>();
        renderer.logo = logo;
        renderer.brandNewAtlases = [.. layout.Logos];
        // Depths climb from the logo at 4 through this marker at 5 to the champion badge at 6, so
        // each overlay is drawn over what it marks.
        renderer.pressure = Sprite(logoObject, "Pressure", layout.Markers, ClubMarkerAtlas.Pressure, size, size, Vector3.Zero, 5);
        // Placed towards the upper right of the logo and tied to the row height: a row of 46 puts
        // it at (17, 15) from the centre.
        var champion = Sprite(logoObject, "Champion", layout.Markers, ClubMarkerAtlas.Champion, 18, 18, new Vector3((layout.RowHeight / 2f) - 6, (layout.RowHeight / 2f) - 8, 0), 6);
        renderer.championIndicator = champion.SceneObject;
        return column;
    });

    // The markers start at the column and reach across the whole row, behind the texts.
    private static SceneObject HighlightColumn(Layout layout) => Templates.Build(() =>
    {
        var column = Column("Highlight");
        var renderer = column.AddComponent<LeagueStatisticHighlightRenderer>();
        SceneObject Marker(string sprite, int depth)
        {
            var marker = Sprite(column, sprite, layout.Markers, sprite, 10, 10, Vector3.Zero, depth);
            marker.SetAnchor(column.Transform, 0, 2, 0, -2);
            // Must follow SetAnchor, which ties all four sides to the column. The right side is
            // then measured from the column's left edge, relative position 0, by the full table
            // width, which carries the marker across the other columns.
            marker.RightAnchor.Set(column.Transform, 0f, layout.Width);
            // Starts hidden, so a row shows a marker when its renderer turns one on.
            marker.SceneObject.SetActive(false);
            return marker.SceneObject;
        }

        renderer.promotionHighLight = Marker(ClubMarkerAtlas.Promotion, 1);
        renderer.relegationHighLight = Marker(ClubMarkerAtlas.Relegation, 1);
        // One step above the other two, so the own club's marker stays visible when its row also
        // has a promotion or relegation marker.
        renderer.myClubHighLight = Marker(ClubMarkerAtlas.MyClub, 2);
        return column;
    });

    private static void Captions(SceneObject table, Layout layout)
    {
        // The sizes are shares, not units, and are divided by their sum of 14.6. In a table 1824
        // wide the club column gets 1824 * 4.2 / 14.6, about 524.7.
        var sum = Columns.Sum(c => c.Size);
        var left = -layout.Width / 2f;
        var style = UiTypeScale.Small;
        for (var i = 0; i < Columns.Length; i++)
        {
            var width = layout.Width * Columns[i].Size / sum;
            if (Columns[i].Key.Length > 0)
            {
                var caption = UiBuilder.Under(table, "Caption" + i).Object.AddComponent<UiLabel>();
                style.ApplyTo(caption);
                caption.Color = UiPalette.TextSecondary;
                caption.Depth = 3;
                caption.Pivot = UiPivot.TopLeft;
                caption.Overflow = UiOverflow.ShrinkContent;
                // The fraction is cut off and the small spacing taken from both sides, the same
                // inset the cells below use.
                caption.SetDimensions((int)width - (2 * UiSpacing.S), style.Size + style.SpacingY);
                caption.Transform.LocalPosition = new Vector3(left + UiSpacing.S, layout.Height / 2f - ((HeaderHeight - style.Size) / 2f), 0);
                // Follows the cells: names are left-aligned and figures right-aligned, so a
                // caption stands over its values.
                caption.Alignment = Columns[i].Key == "league_table_club" ? UiAlignment.Left : UiAlignment.Right;
                var localize = caption.SceneObject.AddComponent<UIExtendedLocalize>();
                localize.useUpperCase = true;
                localize.Key = Columns[i].Key;
            }

            // Runs for columns without a caption too; skipping them would shift the later captions
            // to the left. The four columns before the club take 2.2 shares and move its start
            // from -912 to about -637.
            left += width;
        }
    }
}
