/*
 * Passes each scouting update to the header view while registered; a null update goes through
 * unchanged. Nothing is read from a model on registration, so this class gives the header its
 * first list with the first signal sent after that.
 */
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.view;

/// <summary>Gives the header each list that arrives.</summary>
public class ScoutingMediator : Mediator
{
    [Inject]
    public ScoutingView scoutingView { get; set; } = null!;

    [Inject]
    public ScoutingUpdatedSignal updatedScoutingSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        updatedScoutingSignal.AddListener(OnLoadScouting);
    }

    public override void OnRemove()
    {
        updatedScoutingSignal.RemoveListener(OnLoadScouting);
        base.OnRemove();
    }

    public void OnLoadScouting(ScoutingVO? scouting) => scoutingView.Data = scouting;
}
