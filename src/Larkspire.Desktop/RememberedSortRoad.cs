using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.lineup;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.mvcs.squad;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Once the squad screen shows: taps the strength column's header, taps the third row, goes back to the home screen
/// and opens the squad screen again; when it has settled, logs what it shows (for screenshots of the remembered sort
/// and panel). Towards the lineup it taps the squad screen's lineup link after the pick instead and logs what the
/// lineup screen's list shows.
/// </summary>
internal sealed class RememberedSortRoad(bool toLineup = false)
{
    public const string ReopenedLog = "The squad screen opened again: ";
    public const string LineupLog = "The lineup screen opened: ";
    public const string SquadPath = "Prefabs/Menus/SquadContext";

    private const int SettleFrames = 60;
    private const int StepFrames = 15;

    // The stages towards the lineup screen follow the pick on a branch of their own.
    private const int LineupStage = 10;
    private int seen;
    private int stage;
    private FieldPlayerVO? picked;

    public bool Done => stage == 5 || stage > LineupStage;

    public void Step()
    {
        if (Done || EngineObject.FindObjectOfType<GameBootstrap>()?.Context is not { } game)
        {
            return;
        }

        var screen = EngineObject.FindObjectOfType<SquadBootstrap>();
        switch (stage)
        {
            case 0:
                if (screen?.Context is null || ++seen <= SettleFrames
                    || screen.GetComponentsInChildren<UISortButton>().FirstOrDefault(sort => sort.comparer is FieldPlayerStrengthRenderer) is not { } strength)
                {
                    return;
                }

                UiMessages.SendClick(strength.Transform.Parent!.SceneObject);
                Next();
                break;
            case 1:
                if (++seen <= StepFrames || Rows(screen).ElementAtOrDefault(2) is not { Data: { } player } row)
                {
                    return;
                }

                picked = player;
                UiMessages.SendClick(row.SceneObject);
                Next();
                break;
            case 2 when toLineup:
                if (++seen <= StepFrames || screen?.GetComponentsInChildren<MenuLinkView>().FirstOrDefault(link => link.SceneObject.Name == SquadTemplate.LineupLinkName) is not { } lineupLink)
                {
                    return;
                }

                UiMessages.SendClick(lineupLink.SceneObject);
                stage = LineupStage;
                seen = 0;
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

                var shown = screen.GetComponentInChildren<FieldPlayerProfileView>()?.Data;
                var order = screen.GetComponentsInChildren<UISortButton>().FirstOrDefault(sort => sort.comparer is FieldPlayerStrengthRenderer)?.CurrentOrder;
                var first = Rows(screen).Select(element => element.Data?.lastName).FirstOrDefault();
                Log.Info(ReopenedLog + $"sorted by {FieldPlayerListView.lastSelectedColumnName}, strength order {order}, first row {first}, profile {shown?.id} ({shown?.lastName}), picked {picked?.id} ({picked?.lastName})");
                Next();
                break;
            case LineupStage:
                // The lineup screen's list has made its rows, sorted them and picked the remembered player.
                var lineup = EngineObject.FindObjectOfType<LineupBootstrap>();
                var view = lineup?.GetComponentInChildren<FieldPlayerListView>();
                if (lineup?.Context is null || view?.list is not { } list || !LineupRows(view).Any() || ++seen <= SettleFrames)
                {
                    return;
                }

                var sort = view.GetComponentsInChildren<UISortButton>().FirstOrDefault(button => button.comparer is FieldPlayerStrengthRenderer);
                var title = sort?.Transform.Parent?.SceneObject.GetComponentInChildren<UiLabel>()?.Text;
                var strengths = LineupRows(view).Select(element => element.Data!.strength).ToList();
                var descending = strengths.Zip(strengths.Skip(1)).All(pair => pair.First >= pair.Second);
                var ascending = strengths.Zip(strengths.Skip(1)).All(pair => pair.First <= pair.Second);
                Log.Info(LineupLog + $"sorted by {FieldPlayerListView.lastSelectedColumnName}, strength column {title}, strength order {sort?.CurrentOrder}, rows {strengths.Count} {(descending ? "descending" : ascending ? "ascending" : "unsorted")}, selected {list.Selected?.id} ({list.Selected?.lastName}), picked {picked?.id} ({picked?.lastName})");
                stage = LineupStage + 1;
                break;
        }
    }

    // The lineup list's rows that show a player, top to bottom.
    private static IEnumerable<UIFieldPlayerListElement> LineupRows(FieldPlayerListView view) =>
        view.GetComponentsInChildren<UIFieldPlayerListElement>()
            .Where(element => element.IsActiveAndEnabled && element.Data is not null)
            .OrderByDescending(element => element.Transform.Position.Y);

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
