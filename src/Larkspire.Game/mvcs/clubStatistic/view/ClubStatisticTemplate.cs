/*
 * Builds the club statistics screen in code and registers the builder under Path. Build lays out
 * background, title and panel, then gives the panel's ClubStatisticListView a row prefab from Row
 * and a sort configuration from HeaderColumns. Columns sets the order and widths for header and
 * rows alike, so its entries, the list in HeaderColumns and the list in Row must stay in the same
 * order.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.clubStatistic.view.ui;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view;

/// <summary>
/// The club statistics screen at the 1920x1080 reference layout: a title, the sortable column headers and one row per club
/// of the current league with its logo and ten value columns.
/// </summary>
public static class ClubStatisticTemplate
{
    public const string Path = "Prefabs/Menus/ClubStatisticContext";
    public const string TitleKey = "club_statistic_title";
    public const string LogoKey = "club_statistic_logo";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int RowHeight = 64;
    public const int LogoWidth = StatisticRowParts.LogoWidth;

    /// <summary>The header keys and widths of the value columns after the logo, left to right.</summary>
    public static readonly (string Key, int Width)[] Columns =
    [
        ("club_statistic_rank", 110), ("club_statistic_club", 420), ("club_statistic_points", 130), ("club_statistic_matches", 130),
        ("club_statistic_squad_size", 120), ("club_statistic_average_t22", 130), ("club_statistic_club_value", 190),
        ("club_statistic_transfer_balance", 210), ("club_statistic_global_rank", 150), ("club_statistic_club_age", 130),
    ];

    /// <summary>
    /// The logo atlas comes as a function, so it is fetched when the registered builder runs and
    /// need not exist at registration.
    /// </summary>
    public static void Register(UiAtlas atlas, Func<UiAtlas> logos) => UiTemplates.Register(Path, () => Build(atlas, logos()));

    public static SceneObject Build(UiAtlas atlas, UiAtlas logos)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "club_statistic_title");
        // The screen stays inactive while its components are added and filled, and is switched on
        // only at the end, when the view has its prefab and configuration.
        screen.SetActive(false);
        screen.AddComponent<ContextDataReciever>();
        screen.AddComponent<ClubStatisticBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        // Positions count from the screen's centre: half of 1080 less the margin of 48 puts the
        // top at 492, and the title at 462.
        var top = Height / 2f - Margin;
        MoneyScreenParts.Caption(content, "Title", TitleKey, UiTypeScale.H1, new Vector3(0, top - 30, 0), Width - 2 * Margin);
        var listWidth = Width - 2 * Margin;
        // The panel is 1080 - 96 - 100 = 884 high; centred at -50 it runs from 392 down to -492,
        // which leaves the 48 margin at the bottom and room for the title above.
        var panelHeight = Height - 2 * Margin - 100;
        var panel = MoneyScreenParts.Panel(content, atlas, "Clubs", new Vector3(0, -50, 0), listWidth, panelHeight);
        var view = panel.AddComponent<ClubStatisticListView>();
        // Rows are 1920 - 96 - 48 = 1776 wide, the same as the list window below, so a change to
        // one width must be made to the other.
        view.listElementPrefab = Row(atlas, logos, listWidth - 48);
        // The rows keep their own height instead of an eighth of the panel.
        view.listElementHeight = 0f;
        view.configurations = [SortHeaderParts.Configuration(HeaderColumns(atlas))];
        // The value columns add up to 1720, so the logo column can take at most 56 before the
        // header is wider than the 1776 of a row.
        var headerWidth = LogoWidth + Columns.Sum(c => c.Width);
        // Shifts the header's centre so that its left edge meets the rows' left edge at -888,
        // whatever the columns add up to; centred, it would stand off from the values below.
        SortHeaderParts.Header(panel, atlas, new Vector3(-(listWidth - 48) / 2f + headerWidth / 2f, panelHeight / 2f - 40, 0), headerWidth);
        // The window is 884 - 110 = 774 high and centred at -40, so its top lies at 347 in the
        // panel, below the header's centre at 402.
        ScreenParts.ListWindow(panel, listWidth - 48, panelHeight - 110, RowHeight, new Vector3(0, -40, 0)).AddComponent<UIClubStatisticList>();
        screen.SetActive(true);
        return screen;
    }

    // The header's columns in the rows' order; every column sorts on the device.
    private static IEnumerable<(SceneObject, int)> HeaderColumns(UiAtlas atlas)
    {
        yield return (SortHeaderParts.Column<ClubStatisticLogoRenderer>(atlas, LogoKey, null), LogoWidth);
        var comparers = new Func<string, SceneObject>[]
        {
            key => SortHeaderParts.Column<ClubStatisticRankRenderer>(atlas, key, null),
            key => SortHeaderParts.Column<ClubStatisticNameRenderer>(atlas, key, null),
            key => SortHeaderParts.Column<ClubStatisticLeaguePointsRenderer>(atlas, key, null),
            key => SortHeaderParts.Column<ClubStatisticPlayedMatchesRenderer>(atlas, key, null),
            key => SortHeaderParts.Column<ClubStatisticSquadSizeRenderer>(atlas, key, null),
            key => SortHeaderParts.Column<ClubStatisticAverageT22Renderer>(atlas, key, null),
            key => SortHeaderParts.Column<ClubStatisticClubValueRenderer>(atlas, key, null),
            key => SortHeaderParts.Column<ClubStatisticTransferBalanceRenderer>(atlas, key, null),
            key => SortHeaderParts.Column<ClubStatisticGlobalRankRenderer>(atlas, key, null),
            key => SortHeaderParts.Column<ClubStatisticClubAgeRenderer>(atlas, key, null),
        };
        // Pairs by position: index 2 joins "club_statistic_points" and its width 130 with the
        // league points renderer. An entry in Columns without a partner here would run past the
        // array's end.
        for (var i = 0; i < Columns.Length; i++)
        {
            yield return (comparers[i](Columns[i].Key), Columns[i].Width);
        }
    }

    /// <summary>
    /// Builds the row prefab with the widths from Columns. The callback links the logo to its
    /// renderer and returns the value renderers, which must follow the order of Columns or values
    /// would stand under the wrong header.
    /// </summary>
    private static SceneObject Row(UiAtlas atlas, UiAtlas logos, int width) =>
        StatisticRowParts.Row(atlas, logos, "ClubRow", width, RowHeight, [.. Columns.Select(c => c.Width)], 1, (row, logo) =>
        {
            row.AddComponent<ClubStatisticLogoRenderer>().logoRenderer = logo;
            return
            [
                row.AddComponent<ClubStatisticRankRenderer>(), row.AddComponent<ClubStatisticNameRenderer>(),
                row.AddComponent<ClubStatisticLeaguePointsRenderer>(), row.AddComponent<ClubStatisticPlayedMatchesRenderer>(),
                row.AddComponent<ClubStatisticSquadSizeRenderer>(), row.AddComponent<ClubStatisticAverageT22Renderer>(),
                row.AddComponent<ClubStatisticClubValueRenderer>(), row.AddComponent<ClubStatisticTransferBalanceRenderer>(),
                row.AddComponent<ClubStatisticGlobalRankRenderer>(), row.AddComponent<ClubStatisticClubAgeRenderer>(),
            ];
        });
}
