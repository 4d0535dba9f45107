using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squad.view;

/// <summary>The squad screen's list: a pick shows the player in the profile, and a squad change shows the shown player again.</summary>
public class SquadListMediator : FieldPlayerListMediator
{
    [Inject]
    public SelectFieldPlayerSignal selectFieldPlayerSignal { get; set; } = null!;

    [Inject]
    public ResetTabsSignal resetTabsSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerSelectedSignal fieldPlayerSelectedSignal { get; set; } = null!;

    private FieldPlayerVO? selected;

    private FieldPlayerListView? ListView => view as FieldPlayerListView;

    public override void OnRegister()
    {
        base.OnRegister();
        if (view.InjectionBinder is { } binder)
        {
            binder.Unbind<Func<FieldPlayerVO, (int index, int count)>>();
            binder.Bind<Func<FieldPlayerVO, (int index, int count)>>().ToValue(new Func<FieldPlayerVO, (int index, int count)>(FieldPlayerModel.CalculateStrengthTierProgress));
        }

        ListView?.FieldPlayerSelected.AddListener(OnFieldPlayerSelected);
        fieldPlayerSelectedSignal.AddListener(OnSelectionShown);
        resetTabsSignal.AddListener(OnResetTabs);
    }

    public override void OnRemove()
    {
        ListView?.FieldPlayerSelected.RemoveListener(OnFieldPlayerSelected);
        fieldPlayerSelectedSignal.RemoveListener(OnSelectionShown);
        resetTabsSignal.RemoveListener(OnResetTabs);
        base.OnRemove();
    }

    protected override void OnSquadUpdated(SquadVO squad)
    {
        base.OnSquadUpdated(squad);
        if (selected is { } player)
        {
            selectFieldPlayerSignal.Dispatch(player);
        }
    }

    private void OnFieldPlayerSelected(FieldPlayerVO fieldPlayer) => selectFieldPlayerSignal.Dispatch(fieldPlayer);

    // Whoever selected him, the player shown beside the list is the one shown again after a change, and the one
    // whose row is marked. Only a change of player scrolls to him: the same one shown again after a squad change
    // leaves the list where the player scrolled it, and the list's first pick leaves it at its top.
    private void OnSelectionShown(FieldPlayerVO fieldPlayer)
    {
        var scroll = selected is not null && !ReferenceEquals(selected, fieldPlayer);
        selected = fieldPlayer;
        ListView?.ShowSelected(fieldPlayer, scroll);
    }

    private void OnResetTabs() => ListView?.ResetLastSelectColumnName();
}
