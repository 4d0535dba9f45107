/*
 * Walks the game through its own screens in small steps and ends with one log line about what a
 * player list shows. Step follows one of two state machines, chosen by toLineup: the numbered
 * stages for the reopened squad screen, or the Road values in StepToLineup, which leave stage at 0
 * until LogTheLineupList moves it past LineupStage. Both look the screens up afresh on each call
 * and stay where they are while something they need is missing. They share picked, the player
 * chosen on the way, and seen, a counter whose meaning depends on the current step.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.lineup;
using com.quorvane.larkspire.mvcs.matchPreparationOverview;
using com.quorvane.larkspire.mvcs.matchPreparationOverview.view;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.mvcs.squad;
using com.quorvane.larkspire.util.view.ui.list;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Once the squad screen shows: taps the strength column's header, taps the third row, goes back to the home screen
/// and opens the squad screen again; when it has settled, logs what it shows (for screenshots of the remembered sort
/// and panel). Towards the lineup it goes by taps alone: the home screen's squad tile, the strength column's header,
/// the last row of the list scrolled to its end, the header's back button, the next-match tile and the overview's
/// lineup tile; once the lineup screen's list shows that player's row marked in view, it logs what the list shows.
/// </summary>
internal sealed class RememberedSortRoad(bool toLineup = false)
{
    public const string ReopenedLog = "The squad screen opened again: ";
    public const string LineupLog = "The lineup screen opened: ";
    public const string SquadPath = "Prefabs/Menus/SquadContext";

    /// <summary>
    /// Calls to let pass on a fresh screen, and after a smaller step, before acting. The tests read
    /// ++seen &lt;= limit, so with 15 it is the 16th call that acts.
    /// </summary>
    private const int SettleFrames = 60;
    private const int StepFrames = 15;

    // The stages towards the lineup screen follow the pick on a branch of their own.
    private const int LineupStage = 10;
    // Frames between two tries of a tap, and frames the lineup list is given to show the picked player.
    private const int RetryFrames = 120;
    private const int Patience = 3600;

    /// <summary>
    /// Counts calls within the current step: a settling delay in the numbered stages, a retry clock
    /// for the taps of the road, and a patience limit at the lineup list. A step that counts must
    /// start from 0.
    /// </summary>
    private int seen;
    /// <summary>
    /// Runs from 0 to 5 on the squad branch; the lineup branch jumps from 0 straight to 11.
    /// </summary>
    private int stage;
    private Road road;
    private FieldPlayerVO? picked;

    /// <summary>
    /// The steps towards the lineup in the order they are passed; the walk does not return to an
    /// earlier one.
    /// </summary>
    private enum Road
    {
        SquadTile,
        SortByStrength,
        ScrollToTheEnd,
        PickTheLast,
        Back,
        NextMatchTile,
        LineupTile,
        Lineup,
    }

    /// <summary>
    /// 5 follows the squad log and 11 (LineupStage + 1) the lineup log; from then on Step returns
    /// at once.
    /// </summary>
    public bool Done => stage == 5 || stage > LineupStage;

    public void Step()
    {
        // Stages 2 and 3 dispatch their signals through this context; the lineup branch waits for
        // it as well, though it goes by taps.
        if (Done || EngineObject.FindObjectOfType<GameBootstrap>()?.Context is not { } game)
        {
            return;
        }

        if (toLineup)
        {
            StepToLineup();
            return;
        }

        // Null while no squad screen is found, which stage 3 takes as the sign that the old one is
        // gone.
        var screen = EngineObject.FindObjectOfType<SquadBootstrap>();
        switch (stage)
        {
            case 0:
                // The delay starts only when the screen has its context. If the strength header is
                // still missing after it, the stage stays 0 and the next call looks again.
                if (screen?.Context is null || ++seen <= SettleFrames
                    || screen.GetComponentsInChildren<UISortButton>().FirstOrDefault(sort => sort.comparer is FieldPlayerStrengthRenderer) is not { } strength)
                {
                    return;
                }

                // The sort component sits on a child of the header, so the click goes to the
                // parent.
                UiMessages.SendClick(strength.Transform.Parent!.SceneObject);
                Next();
                break;
            case 1:
                // Index 2 is the third row from the top, as Rows orders by height on screen. With
                // fewer than three filled rows this keeps waiting.
                if (++seen <= StepFrames || Rows(screen).ElementAtOrDefault(2) is not { Data: { } player } row)
                {
                    return;
                }

                picked = player;
                UiMessages.SendClick(row.SceneObject);
                Next();
                break;
            case 2:
                if (++seen <= StepFrames)
                {
                    return;
                }

                game.injectionBinder.GetInstance<SwitchMenuBackSignal>().Dispatch(false);
                Next();
                break;
            case 3:
                // The pause begins once the old screen is gone. Without this test stage 4 could
                // take the closing screen for the reopened one.
                if (screen is not null || ++seen <= StepFrames)
                {
                    return;
                }

                game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(MenuOpener.Request(SquadPath, null));
                Next();
                break;
            case 4:
                if (screen?.Context is null || ++seen <= SettleFrames)
                {
                    return;
                }

                // The lookups tolerate null, so a missing profile, header or row leaves a blank in
                // the log line instead of an exception.
                var shown = screen.GetComponentInChildren<FieldPlayerProfileView>()?.Data;
                var order = screen.GetComponentsInChildren<UISortButton>().FirstOrDefault(sort => sort.comparer is FieldPlayerStrengthRenderer)?.CurrentOrder;
                var first = Rows(screen).Select(element => element.Data?.lastName).FirstOrDefault();
                Log.Info(ReopenedLog + $"sorted by {FieldPlayerListView.lastSelectedColumnName}, strength order {order}, first row {first}, profile {shown?.id} ({shown?.lastName}), picked {picked?.id} ({picked?.lastName})");
                Next();
                break;
        }
    }

    // Each tap waits for what it needs on screen; a tap the screen stack let go by while it was busy is made again.
    private void StepToLineup()
    {
        var squad = EngineObject.FindObjectOfType<SquadBootstrap>();
        switch (road)
        {
            case Road.SquadTile:
                // Arrival is tested before the tap, so the tile is not tapped again once the squad
                // screen is there.
                if (squad?.Context is not null)
                {
                    road = Road.SortByStrength;
                    seen = 0;
                    return;
                }

                var tile = Home()?.GetComponentsInChildren<MenuLinkView>().FirstOrDefault(link => link.target is { } target && target.Name == UiTemplates.NameOf(SquadTemplate.Path));
                // seen++ runs only when the tile was found: the first tap comes at 0, and further
                // ones at 120, 240 and so on until the screen changes.
                if (tile is not null && seen++ % RetryFrames == 0)
                {
                    UiMessages.SendClick(tile.SceneObject);
                }

                break;
            case Road.SortByStrength:
                // Fewer than two rows cannot show an order, so the tap waits for the list to fill.
                // It is made once; the next step checks its result.
                if (squad?.GetComponentsInChildren<UISortButton>().FirstOrDefault(sort => sort.comparer is FieldPlayerStrengthRenderer) is not { } strength || Rows(squad).Count() < 2)
                {
                    return;
                }

                UiMessages.SendClick(strength.Transform.Parent!.SceneObject);
                road = Road.ScrollToTheEnd;
                break;
            case Road.ScrollToTheEnd:
                // Scrolling waits until the rows stand in strength order, in either direction,
                // because a later sort would change which row is last.
                if (squad?.GetComponentInChildren<FieldPlayerListView>() is not { } squadList || !Sorted(Rows(squad).ToList())
                    || squadList.GetComponentInChildren<UiScrollView>() is not { } scroll)
                {
                    return;
                }

                // Asked for again on each call until the scroll view itself reports the end; a
                // position just short of 1 is accepted.
                scroll.SetDragAmount(0f, 1f, false);
                if (scroll.GetDragAmount().Y >= 0.99f)
                {
                    road = Road.PickTheLast;
                }

                break;
            case Road.PickTheLast:
                // The lowest row, once the scroll has brought it inside the window, is the list's last.
                if (Rows(squad).LastOrDefault() is not { Data: { } last } row || squad?.GetComponentInChildren<FieldPlayerListView>()?.list is not { } squadRows || !InView(squadRows, row))
                {
                    return;
                }

                // Kept as a reference: the profile check before going back and the lineup log both
                // compare by identity, not by id.
                picked = last;
                UiMessages.SendClick(row.SceneObject);
                road = Road.Back;
                seen = 0;
                break;
            case Road.Back:
                if (squad is null)
                {
                    road = Road.NextMatchTile;
                    seen = 0;
                    return;
                }

                // The profile showing the picked player is the proof that the row's tap was taken;
                // leaving earlier could lose the selection.
                if (!ReferenceEquals(squad.GetComponentInChildren<FieldPlayerProfileView>()?.Data, picked))
                {
                    return;
                }

                // More than one back link can exist, so the first active one is tapped, with the
                // same retry clock as the squad tile.
                if (EngineObject.FindObjectsOfType<BackLinkView>().FirstOrDefault(back => back.SceneObject.ActiveInHierarchy) is { } backLink && seen++ % RetryFrames == 0)
                {
                    UiMessages.SendClick(backLink.SceneObject);
                }

                break;
            case Road.NextMatchTile:
                if (EngineObject.FindObjectOfType<MatchPreparationOverviewBootstrap>()?.Context is not null)
                {
                    road = Road.LineupTile;
                    seen = 0;
                    return;
                }

                if (Home()?.GetComponentsInChildren<NextMatchView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy) is { } nextMatch && seen++ % RetryFrames == 0)
                {
                    UiMessages.SendClick(nextMatch.SceneObject);
                }

                break;
            case Road.LineupTile:
                if (EngineObject.FindObjectOfType<LineupBootstrap>() is not null)
                {
                    road = Road.Lineup;
                    // LogTheLineupList measures its patience with the same counter, so it has to
                    // start from 0.
                    seen = 0;
                    return;
                }

                var overview = EngineObject.FindObjectOfType<MatchPreparationOverviewBootstrap>();
                var button = overview?.GetComponentsInChildren<UiButton>().FirstOrDefault(b => b.SceneObject.Name == MatchPreparationOverviewTemplate.LineupButtonName && b.SceneObject.ActiveInHierarchy);
                // The counter stands last, so calls with a blocked preview do not use up a try:
                // the first tap falls on the first call that finds the tile open.
                if (button is not null && overview!.GetComponentInChildren<LineupPreviewView>() is { isBlocked: false } && seen++ % RetryFrames == 0)
                {
                    UiMessages.SendClick(button.SceneObject);
                }

                break;
            case Road.Lineup:
                LogTheLineupList();
                break;
        }
    }

    // Waits until the lineup list shows the picked player's row marked, its frame fully shown and inside the window
    // (or, failing that for long, logs what there is), then logs what the list shows.
    private void LogTheLineupList()
    {
        var lineup = EngineObject.FindObjectOfType<LineupBootstrap>();
        var view = lineup?.GetComponentInChildren<FieldPlayerListView>();
        // Calls made before the list exists do not count towards Patience.
        if (lineup?.Context is null || view?.list is not { } list)
        {
            return;
        }

        var rows = LineupRows(view).ToList();
        // The lineup must show the same object that was picked; another object with the same id
        // would not match.
        var row = rows.FirstOrDefault(element => ReferenceEquals(element.Data, picked));
        // Collects every marked row rather than the first, so that two marks keep the list from
        // being ready and show up in the log joined by a plus sign.
        var marked = rows.Where(element => element.GetComponent<UIListElementSelector>()?.IsSelected() == true).Select(element => element.Data!).ToList();
        var frame = row?.GetComponent<UiToggle>()?.ActiveSprite;
        var inView = row is not null && InView(list, row);
        var ready = rows.Count > 1 && marked.Count == 1 && ReferenceEquals(marked[0], picked) && frame is { Alpha: >= 1f } && inView;
        // The counter moves only while the list is not ready. The 3600th such call falls through
        // and logs the state as it is, so a mark that does not appear cannot hold up the run for
        // good.
        if (!ready && ++seen < Patience)
        {
            return;
        }

        var sort = view.GetComponentsInChildren<UISortButton>().FirstOrDefault(button => button.comparer is FieldPlayerStrengthRenderer);
        var title = sort?.Transform.Parent?.SceneObject.GetComponentInChildren<UiLabel>()?.Text;
        var strengths = rows.Select(element => element.Data!.strength).ToList();
        var order = Order(strengths);
        // A clip offset of up to half a unit counts as not scrolled.
        var scrolled = list.panel is { } window && Math.Abs(window.ClipOffset.Y) > 0.5f;
        Log.Info(LineupLog + $"sorted by {FieldPlayerListView.lastSelectedColumnName}, strength column {title}, strength order {sort?.CurrentOrder}, rows {strengths.Count} {order}, selected {list.Selected?.id} ({list.Selected?.lastName}), picked {picked?.id} ({picked?.lastName}), marked {string.Join("+", marked.Select(player => player.id))}, in view {inView}, scrolled {scrolled}");
        stage = LineupStage + 1;
    }

    // Whether the whole row lies inside the list's clipped window.
    private static bool InView(UIList<FieldPlayerVO> list, UIFieldPlayerListElement row)
    {
        if (list.panel is not { } window || list.listGrid is not { } grid)
        {
            return false;
        }

        // Adding the grid's offset brings the row into the space of the clip region; the sum is
        // taken as the row's middle.
        var y = grid.Transform.LocalPosition.Y + row.Transform.LocalPosition.Y;
        var centre = window.BaseClipRegion.Y + window.ClipOffset.Y;
        // How far a row's middle may lie from the window's middle with the whole row inside, plus
        // half a unit for rounding. With a height of 600 and cells of 100 the reach is 250.5: a
        // row 250 away passes, one 260 away is cut off and fails.
        var reach = (window.Height - grid.cellHeight) / 2f + 0.5f;
        return y >= centre - reach && y <= centre + reach;
    }

    /// <summary>
    /// A home screen can be present but inactive behind another screen, and its tiles should not be
    /// tapped then.
    /// </summary>
    private static HomeBootstrap? Home() =>
        EngineObject.FindObjectsOfType<HomeBootstrap>().FirstOrDefault(home => home.Context is not null && home.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// The count is tested first because Order calls an empty or one-row list descending.
    /// </summary>
    private static bool Sorted(List<UIFieldPlayerListElement> rows) => rows.Count > 1 && Order(rows.Select(element => element.Data!.strength).ToList()) != "unsorted";

    /// <summary>
    /// Compares neighbours: 80, 75, 75 gives the pairs (80, 75) and (75, 75) and is descending,
    /// while 70, 80, 75 fails both tests. Equal strengths throughout pass both and come out as
    /// descending, which is asked first.
    /// </summary>
    private static string Order(List<float> strengths)
    {
        var descending = strengths.Zip(strengths.Skip(1)).All(pair => pair.First >= pair.Second);
        var ascending = strengths.Zip(strengths.Skip(1)).All(pair => pair.First <= pair.Second);
        return descending ? "descending" : ascending ? "ascending" : "unsorted";
    }

    // The lineup list's rows that show a player, top to bottom.
    private static IEnumerable<UIFieldPlayerListElement> LineupRows(FieldPlayerListView view) =>
        view.GetComponentsInChildren<UIFieldPlayerListElement>()
            .Where(element => element.IsActiveAndEnabled && element.Data is not null)
            .OrderByDescending(element => element.Transform.Position.Y);

    /// <summary>
    /// Stage and counter change together, so the next stage gets its full wait.
    /// </summary>
    private void Next()
    {
        stage++;
        seen = 0;
    }

    // The squad list's rows that show a player, top to bottom.
    private static IEnumerable<UIFieldPlayerListElement> Rows(SquadBootstrap? screen) =>
        screen?.GetComponentsInChildren<UIFieldPlayerListElement>()
            .Where(element => element.IsActiveAndEnabled && element.Data is not null)
            .OrderByDescending(element => element.Transform.Position.Y) ?? Enumerable.Empty<UIFieldPlayerListElement>();
}
