/*
 * Builds the injuries screen in code and registers it under its prefab path. Build creates the
 * root, the state bar with its caption, and three equal columns through List, and stores the parts
 * in the InjuriesView fields that the mediator later reads. Positions are measured from the centre
 * of the parent, with y pointing up. The root is inactive during assembly and is switched on once
 * the references are set.
 */
using System.Numerics;
using Assets.Scripts.mvcs.injuries.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.injuries.view.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;
using com.quorvane.larkspire.ui;

namespace com.quorvane.larkspire.mvcs.injuries.view;

/// <summary>
/// The injuries screen at the 1920x1080 reference layout: the situation bar with its caption across the top and
/// the short, mid and long term lists side by side below it, each row a portrait and the player's name.
/// </summary>
public static class InjuriesTemplate
{
    public const string Path = "Prefabs/Menus/InjuriesContext";
    public const string ShortTermName = "ShortTerm";
    public const string MidTermName = "MidTerm";
    public const string LongTermName = "LongTerm";
    public const string NoInjuriesKey = "screen_injuries_no_injuries";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    public const int TopHeight = 200;
    public const int RowHeight = 96;

    /// <summary>
    /// The titles share their index with the list names in Build: short, mid, long.
    /// </summary>
    private static readonly string[] ColumnTitles = ["injuries_short_term", "injuries_mid_term", "injuries_long_term"];

    /// <summary>
    /// The screen is built by the callback, not here; the callback holds on to the atlas.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "screen_squad_injuries");
        // Stays off until the end of Build, so the screen does not become active with view fields
        // still empty.
        screen.SetActive(false);
        screen.AddComponent<InjuriesBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var view = content.AddComponent<InjuriesView>();
        // Centre of the top band: 540 - 48 - 100 = 392, which puts the bar at 422 and the caption
        // at 342.
        var top = Height / 2f - Margin - TopHeight / 2f;
        view.injuriesStateBar = ScreenParts.Bar(content, atlas, "StateBar", 1200, 36, new Vector3(0, top + 30, 0), 2, UiPalette.Negative);
        view.injuriesStateLabel = Label(content, "State", UiTypeScale.H2, new Vector3(0, top - 50, 0), Width - 2 * Margin);
        view.noInjuriesLabel = Label(content, "NoInjuries", UiTypeScale.Body, new Vector3(0, 0, 0), Width - 2 * Margin);
        view.noInjuriesLabel.Key = NoInjuriesKey;
        // Two margins and two gaps come off the width: (1920 - 96 - 48) / 3 = 592.
        var columnWidth = (Width - 2 * Margin - 2 * Gap) / 3;
        // What remains under the top band and one gap: 1080 - 96 - 200 - 24 = 760.
        var listHeight = Height - 2 * Margin - TopHeight - Gap;
        var lists = new[] { ShortTermName, MidTermName, LongTermName };
        var made = new InjuriesListView[3];
        for (var i = 0; i < 3; i++)
        {
            // The column centres come out at -616, 0 and 616, one column width plus a gap apart.
            var x = -Width / 2f + Margin + columnWidth / 2f + i * (columnWidth + Gap);
            made[i] = List(content, atlas, lists[i], ColumnTitles[i], new Vector3(x, -Height / 2f + Margin + listHeight / 2f, 0), columnWidth, listHeight);
        }

        // The indexes follow the order of the names above; changing one without the other would
        // put players under the wrong title.
        view.shortTermInjuriesListView = made[0];
        view.midTermInjuriesListView = made[1];
        view.longTermInjuriesListView = made[2];
        screen.SetActive(true);
        return screen;
    }

    private static InjuriesListView List(SceneObject parent, UiAtlas atlas, string name, string titleKey, Vector3 position, int width, int height)
    {
        var column = UiBuilder.Under(parent, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, width, height)).Object;
        column.Transform.LocalPosition = position;
        var title = Label(column, "Title", UiTypeScale.BodyStrong, new Vector3(0, height / 2f - 40, 0), width - 2 * Gap);
        title.Key = titleKey;
        var view = column.AddComponent<InjuriesListView>();
        // Rows are as wide as the scroll window, 592 - 48 = 544, which leaves one gap on either
        // side.
        view.listElementPrefab = FieldPlayerRowTemplate.Build(atlas, width - 2 * Gap, RowHeight);
        // Keeps 100 units at the top for the title. With a height of 760 the window is 660 high,
        // and moving it down by 50 lines its lower edge up with the column's.
        var windowHeight = height - 100;
        ScreenParts.ListWindow(column, width - 2 * Gap, windowHeight, RowHeight, new Vector3(0, -50, 0)).AddComponent<UIInjuriesList>();
        return view;
    }

    /// <summary>
    /// Returns the localizing component rather than the label, so that callers can set a key on it.
    /// </summary>
    private static UIExtendedLocalize Label(SceneObject parent, string name, UiTextStyle style, Vector3 position, int width)
    {
        var label = UiBuilder.Under(parent, name).Add<UiLabel>(l =>
        {
            style.ApplyTo(l);
            l.Color = UiPalette.TextPrimary;
            l.Depth = 4;
            l.Alignment = UiAlignment.Center;
            l.Overflow = UiOverflow.ShrinkContent;
            // The height follows the text size, with the fraction cut off: size 36 gives 50.
            // Longer text shrinks to fit the box.
            l.SetDimensions(width, (int)(style.Size * 1.4f));
        }).Object;
        label.Transform.LocalPosition = position;
        return label.AddComponent<UIExtendedLocalize>();
    }
}
