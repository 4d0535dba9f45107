/*
 * Builds the schedule screen in code: Register stores a factory under Path, and Build sets up the
 * background, header, step buttons and list window. MatchListView goes on the root before the
 * buttons, because their clicks are bound to it. Row makes the pattern that the view's list copies
 * for its matches.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.matchSchedule.view.ui;
using com.quorvane.larkspire.mvcs.matchSchedule.view.ui.renderer;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.matchSchedule.view;

/// <summary>The match schedule at the 1920x1080 reference layout: one match slot of the league with its header and the steps.</summary>
public static class MatchScheduleTemplate
{
    public const string Path = "Prefabs/Menus/MatchScheduleContext";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int ListWidth = 1300;
    public const int RowHeight = 96;
    /// <summary>
    /// Room for seven rows: 7 * 96 = 672.
    /// </summary>
    public const int ListHeight = 7 * RowHeight;

    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = UiBuilder.Create(UiTemplates.NameOf(Path))
            .Add<UiColorRect>(widget =>
            {
                widget.Color = UiPalette.Bg;
                widget.SetDimensions(Width, Height);
            })
            .Object;
        ScreenParts.Headline(screen, "headline_screen_match_schedule");
        PlacedParts.Panel(screen, atlas, "Frame", UiPalette.Surface, 1, 0, -40, ListWidth + 80, ListHeight + 200);
        var view = screen.AddComponent<MatchListView>();
        // The date label is 1000 wide, from -500 to 500, and so just meets the buttons, which are
        // 140 wide around -570 and 570.
        view.matchDateLabel = PlacedParts.Label(screen, "MatchDate", UiTypeScale.H2, 0, 370, ListWidth - 300, 60, 3);
        PlacedParts.Button(screen, atlas, "Backward", "matchschedule_button_back", -(ListWidth / 2) + 80, 370, 140, 80, 3, view, v => v.SwitchDayBackward());
        PlacedParts.Button(screen, atlas, "Forward", "matchschedule_button_next", (ListWidth / 2) - 80, 370, 140, 80, 3, view, v => v.SwitchDayForward());
        view.listElementHeight = 0f;
        view.listElementPrefab = Row(atlas);
        ScreenParts.ListWindow(screen, ListWidth, ListHeight, RowHeight, new Vector3(0, -70, 0)).AddComponent<UIMatchList>();
        return screen;
    }

    // Outside the screen: the list's rows are copies of it, and the template itself is never drawn.
    private static SceneObject Row(UiAtlas atlas)
    {
        var row = UiBuilder.Create("RowTemplate").Object;
        // Smaller than the row's slot by 20 and 12, so 84 of the 96 are filled and neighbouring
        // rows stay visibly apart.
        PlacedParts.Panel(row, atlas, "Face", UiPalette.SurfaceRaised, 3, 0, 0, ListWidth - 20, RowHeight - 12);
        var renderer = row.AddComponent<MatchListElementRenderer>();
        renderer.highlight = PlacedParts.Panel(row, atlas, "Highlight", UiPalette.Accent, 4, 0, 0, ListWidth - 20, RowHeight - 12);
        // Off by default; its layer lies between the face (3) and the texts (5), so switching it
        // on colours the row without covering the names.
        renderer.highlight.Enabled = false;
        // The columns run from -600 to -80, -70 to 70 and 80 to 600, and both names are aligned
        // towards the result in the middle.
        renderer.leftTeam = PlacedParts.Label(row, "LeftTeam", UiTypeScale.Body, -340, 0, 520, 50, 5, UiAlignment.Right);
        renderer.result = PlacedParts.Label(row, "Result", UiTypeScale.BodyStrong, 0, 0, 140, 50, 5);
        renderer.rightTeam = PlacedParts.Label(row, "RightTeam", UiTypeScale.Body, 340, 0, 520, 50, 5, UiAlignment.Left);
        return row;
    }
}
