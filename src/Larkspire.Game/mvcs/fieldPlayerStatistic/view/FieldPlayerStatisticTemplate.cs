/*
 * Builds the scene objects of the statistics screen in code and registers the builder under the
 * prefab path. Build makes the root, title, panel, header, list window and spinner, and wires them
 * to FieldPlayerStatisticListView. The Columns table drives both the header and the row prefab,
 * while the renderer types are listed separately in HeaderColumns and Row. These three lists are
 * matched by position and must keep the same order and length.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.clubStatistic.view.ui;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view.ui;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;

/// <summary>
/// The league player statistics screen at the 1920x1080 reference layout: a title, the sortable column headers and
/// one row per player with the club's logo and ten value columns. The columns whose value the backend sums sort
/// there (the field is the sum's name); name, position, club and the value's change sort on the device only.
/// </summary>
public static class FieldPlayerStatisticTemplate
{
    /// <summary>
    /// Serves both as the registration key and as the source of the root object's name.
    /// </summary>
    public const string Path = "Prefabs/Menus/FieldPlayerStatisticContext";
    public const string TitleKey = "field_player_statistic_title";
    public const string LogoKey = "field_player_statistic_logo";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int RowHeight = 64;
    public const int LogoWidth = StatisticRowParts.LogoWidth;

    /// <summary>The value columns after the logo, left to right: header key, width and the backend's sort field.</summary>
    public static readonly (string Key, int Width, string? Field)[] Columns =
    [
        ("field_player_statistic_name", 300, null), ("field_player_statistic_position", 106, null), ("field_player_statistic_club", 280, null),
        ("field_player_statistic_strength", 140, "strengthLast"), ("field_player_statistic_market_value", 180, "marketValueLast"),
        ("field_player_statistic_market_value_change", 180, null), ("field_player_statistic_goals", 120, "goalsSum"),
        ("field_player_statistic_assists", 120, "assistsSum"), ("field_player_statistic_participation", 140, "participationSum"),
        ("field_player_statistic_red_cards", 130, "redCardSum"),
    ];

    /// <summary>
    /// The logo atlas is fetched inside the builder, so it is needed only once the screen is built,
    /// not at registration.
    /// </summary>
    public static void Register(UiAtlas atlas, Func<UiAtlas> logos) => UiTemplates.Register(Path, () => Build(atlas, logos()));

    public static SceneObject Build(UiAtlas atlas, UiAtlas logos)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "field_player_statistic_title");
        // The screen stays inactive while its parts are added and is switched on at the end, so
        // the view does not start before its row prefab, header configuration and spinner are set.
        screen.SetActive(false);
        screen.AddComponent<ContextDataReciever>();
        screen.AddComponent<FieldPlayerStatisticBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        // The origin is the screen's centre: 1080 / 2 - 48 gives 492, and the title sits 30 lower
        // at 462.
        var top = Height / 2f - Margin;
        MoneyScreenParts.Caption(content, "Title", TitleKey, UiTypeScale.H1, new Vector3(0, top - 30, 0), Width - 2 * Margin);
        var listWidth = Width - 2 * Margin;
        // 1080 - 96 - 100 gives 884. Centred at -50, the panel reaches from 392 down to -492,
        // which keeps the 48 margin at the bottom and leaves 100 for the title above.
        var panelHeight = Height - 2 * Margin - 100;
        var panel = MoneyScreenParts.Panel(content, atlas, "Players", new Vector3(0, -50, 0), listWidth, panelHeight);
        // 1920 - 96 - 48 gives 1776. The ten value columns add up to 1696, which leaves 80 for the
        // logo column; widening a column has to stay within that.
        var rowWidth = listWidth - 48;

        var view = panel.AddComponent<FieldPlayerStatisticListView>();
        view.listElementPrefab = Row(atlas, logos, rowWidth);
        // The rows keep their own height instead of an eighth of the panel.
        view.listElementHeight = 0f;
        view.configurations = [SortHeaderParts.Configuration(HeaderColumns(atlas))];
        // The header and the rows share rowWidth, which keeps the columns in line with the cells
        // below.
        SortHeaderParts.Header(panel, atlas, new Vector3(0, panelHeight / 2f - 40, 0), rowWidth);
        // The window is 884 - 110 = 774 high, room for 12 full rows of 64. Its centre at -40 puts
        // its top at 347, below the header at 402.
        ScreenParts.ListWindow(panel, rowWidth, panelHeight - 110, RowHeight, new Vector3(0, -40, 0)).AddComponent<UIFieldPlayerStatisticList>();
        var spinner = UiBuilder.Under(panel, "Spinner").At(0, -40).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = atlas;
            sprite.SpriteName = UiStyleAtlas.Ring;
            sprite.Color = UiPalette.Accent;
            sprite.Depth = 8;
            sprite.SetDimensions(96, 96);
        }).Object;
        view.spinner = spinner.AddComponent<SpinnerFeature>();
        screen.SetActive(true);
        return screen;
    }

    /// <summary>
    /// The header objects are created one by one as the sequence is enumerated, the logo column
    /// first.
    /// </summary>
    private static IEnumerable<(SceneObject, int)> HeaderColumns(UiAtlas atlas)
    {
        // The logo column has no entry in Columns and gets no sort field.
        yield return (SortHeaderParts.Column<FieldPlayerStatisticListClubLogoRenderer>(atlas, LogoKey, null), LogoWidth);
        // Each entry builds the header object for the column at the same index. They are written
        // out because the renderer is a type argument and cannot come from the Columns table.
        var comparers = new Func<string, string?, SceneObject>[]
        {
            (key, field) => SortHeaderParts.Column<FieldPlayerStatisticListNameRenderer>(atlas, key, field),
            (key, field) => SortHeaderParts.Column<FieldPlayerStatisticListPositionRenderer>(atlas, key, field),
            (key, field) => SortHeaderParts.Column<FieldPlayerStatisticListClubNameRenderer>(atlas, key, field),
            (key, field) => SortHeaderParts.Column<FieldPlayerStatisticListStrengthRenderer>(atlas, key, field),
            (key, field) => SortHeaderParts.Column<FieldPlayerStatisticListMarketValueRenderer>(atlas, key, field),
            (key, field) => SortHeaderParts.Column<FieldPlayerStatisticListMarketValueChangeRenderer>(atlas, key, field),
            (key, field) => SortHeaderParts.Column<FieldPlayerStatisticListGoalRenderer>(atlas, key, field),
            (key, field) => SortHeaderParts.Column<FieldPlayerStatisticListAssistRenderer>(atlas, key, field),
            (key, field) => SortHeaderParts.Column<FieldPlayerStatisticListParticipationRenderer>(atlas, key, field),
            (key, field) => SortHeaderParts.Column<FieldPlayerStatisticListRedCardRenderer>(atlas, key, field),
        };
        // The loop runs over Columns, so a column added there without an entry above fails with an
        // index error.
        for (var i = 0; i < Columns.Length; i++)
        {
            yield return (comparers[i](Columns[i].Key, Columns[i].Field), Columns[i].Width);
        }
    }

    /// <summary>
    /// Builds the row prefab that the list uses for its elements, with cell widths taken from
    /// Columns so that they match the header.
    /// </summary>
    private static SceneObject Row(UiAtlas atlas, UiAtlas logos, int width) =>
        StatisticRowParts.Row(atlas, logos, "PlayerRow", width, RowHeight, [.. Columns.Select(c => c.Width)], 0, (row, logo) =>
        {
            // The logo renderer is given its sprite here and is left out of the returned list,
            // which holds only the ten value cells in the order of Columns.
            row.AddComponent<FieldPlayerStatisticListClubLogoRenderer>().logoRenderer = logo;
            return
            [
                row.AddComponent<FieldPlayerStatisticListNameRenderer>(), row.AddComponent<FieldPlayerStatisticListPositionRenderer>(),
                row.AddComponent<FieldPlayerStatisticListClubNameRenderer>(), row.AddComponent<FieldPlayerStatisticListStrengthRenderer>(),
                row.AddComponent<FieldPlayerStatisticListMarketValueRenderer>(), row.AddComponent<FieldPlayerStatisticListMarketValueChangeRenderer>(),
                row.AddComponent<FieldPlayerStatisticListGoalRenderer>(), row.AddComponent<FieldPlayerStatisticListAssistRenderer>(),
                row.AddComponent<FieldPlayerStatisticListParticipationRenderer>(), row.AddComponent<FieldPlayerStatisticListRedCardRenderer>(),
            ];
        });
}
