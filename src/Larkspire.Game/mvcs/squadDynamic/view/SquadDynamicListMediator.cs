using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.view.ui;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squadDynamic.view;

/// <summary>Lists every property of the own record, in its order, the keys that are not counted included.</summary>
public class SquadDynamicListMediator : AbstractSquadDynamicMediator
{
    [Inject]
    public SquadDynamicListView view { get; set; } = null!;

    protected override void Show(SquadDynamicVO record) => view.Data = record.properties;
}
