/*
 * Builds the screen that lists another club's players and registers its builder under Path. Build
 * lays out the background, panel, club name and column titles, then gives the list view a row
 * prefab made by Row. Titles and cells both walk Columns from the left edge, which keeps them
 * aligned. ForeignSquadListMediator later fills the club name and the rows.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>Another club's squad at the 1920x1080 reference layout: the club's name, the column titles and a row per player.</summary>
public static class ForeignSquadTemplate
{
    public const string Path = "Prefabs/Menus/ForeignSquadContext";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int ListWidth = 1200;
    /// <summary>
    /// The list is given 72 per row while the row sprite is 6 lower, which leaves a gap between
    /// rows.
    /// </summary>
    public const int RowHeight = 72;

    /// <summary>The column titles and widths: name, position, age, strength.</summary>
    public static readonly (string Key, int Width)[] Columns =
    [
        ("foreign_squad_name", 600), ("foreign_squad_position", 200), ("foreign_squad_age", 150), ("foreign_squad_strength", 200),
    ];

    /// <summary>
    /// Hands over a function, so the screen is built when that function is called and not at
    /// registration.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "headline_screen_squad");
        // The root stays inactive until the end of Build, so it goes active only once the view has
        // its label, row prefab and list.
        screen.SetActive(false);
        // The mediator looks for this receiver among the parents of the view, so it must sit on
        // the root or elsewhere above the panel.
        screen.AddComponent<ContextDataReciever>();
        screen.AddComponent<ForeignSquadBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var panelHeight = Height - 240;
        var panel = MoneyScreenParts.Panel(content, atlas, "Squad", new Vector3(0, -60, 0), ListWidth, panelHeight);
        var view = panel.AddComponent<ForeignSquadListView>();
        view.clubName = MoneyScreenParts.Label(content, "ClubName", UiTypeScale.H1, new Vector3(0, Height / 2f - 80, 0), ListWidth);
        // Gives 1152, and the columns add up to 1150, so they fit. Widening a column means
        // checking this sum.
        var rowWidth = ListWidth - 48;
        var x = -rowWidth / 2f;
        foreach (var (key, width) in Columns)
        {
            // Labels are placed by their centre: x starts at -576, so the name title sits at -276
            // and the position title, from 24, at 124.
            MoneyScreenParts.Caption(panel, key, key, UiTypeScale.BodyStrong, new Vector3(x + width / 2f, panelHeight / 2f - 40, 0), width - 12, color: UiPalette.TextSecondary);
            x += width;
        }

        view.listElementPrefab = Row(atlas, rowWidth);
        ScreenParts.ListWindow(panel, rowWidth, panelHeight - 110, RowHeight, new Vector3(0, -40, 0)).AddComponent<UIFieldPlayerList>();
        screen.SetActive(true);
        return screen;
    }

    private static SceneObject Row(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("PlayerRow");
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight - 6);
        var renderer = row.AddComponent<ForeignSquadRowRenderer>();
        var labels = new UiLabel[Columns.Length];
        var x = -width / 2f;
        for (var i = 0; i < Columns.Length; i++)
        {
            labels[i] = MoneyScreenParts.Label(row, "Cell" + i, UiTypeScale.Body, new Vector3(x + Columns[i].Width / 2f, 0, 0), Columns[i].Width - 12,
                color: i == 0 ? UiPalette.TextPrimary : UiPalette.TextSecondary);
            x += Columns[i].Width;
        }

        // The indexes follow the order of Columns; reordering the columns without these lines
        // would put values under the wrong titles.
        renderer.playerName = labels[0];
        renderer.position = labels[1];
        renderer.age = labels[2];
        renderer.strength = labels[3];
        return row;
    });
}
