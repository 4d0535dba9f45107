using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;
using com.quorvane.larkspire.util.view.ui.list;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.scouting.view.ui;

/// <summary>The scouting list's rows.</summary>
public class UiFieldPlayerScoutingList : UIList<FieldPlayerScoutingVO>
{
    // A row's columns each wrap their own player renderer on their own object, so every active renderer of the
    // row, not only those on the row's object, gets the entry.
    public override void SetData(SceneObject element, FieldPlayerScoutingVO item)
    {
        foreach (var renderer in element.GetComponentsInChildren<IRenderer<FieldPlayerScoutingVO>>())
        {
            SetData(renderer, item);
        }
    }
}

/// <summary>The scouting list: one signal per kind of row button, merged over all rows.</summary>
public class FieldPlayerScoutingListView : ListView<FieldPlayerScoutingVO>
{
    private BuyScoutingListFieldPlayerSignal? buySignal;
    private ScoutListFieldPlayerSignal? scoutSignal;
    private FinishFieldPlayerScoutingSignal? finishScoutingSignal;
    public UiScrollView? myScrollView;

    public BuyScoutingListFieldPlayerSignal? BuySignal => buySignal ??= list?.GetSignal<BuyScoutingListFieldPlayerSignal, FieldPlayerScoutingVO>();

    public ScoutListFieldPlayerSignal? ScoutSignal => scoutSignal ??= list?.GetSignal<ScoutListFieldPlayerSignal, FieldPlayerScoutingVO>();

    public FinishFieldPlayerScoutingSignal? FinishScoutingSignal =>
        finishScoutingSignal ??= list?.GetSignal<FinishFieldPlayerScoutingSignal, FieldPlayerScoutingVO>();

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = BuySignal;
        _ = ScoutSignal;
        _ = FinishScoutingSignal;
        myScrollView = GetComponentInChildren<UiScrollView>(true);
    }

    public void ResetPositions()
    {
        if (Exists(myScrollView))
        {
            myScrollView.ResetPosition();
        }
    }

    protected override void OnDestroy()
    {
        buySignal = null;
        scoutSignal = null;
        base.OnDestroy();
    }
}
