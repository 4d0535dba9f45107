/*
 * Passes the own record to the total's view, whose Data setter redraws; the base class decides
 * when Show runs.
 */
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.view.ui.renderer;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squadDynamic.view;

public class SquadDynamicProgressMediator : AbstractSquadDynamicMediator
{
    [Inject]
    public SquadDynamicProgressView view { get; set; } = null!;

    protected override void Show(SquadDynamicVO record) => view.Data = record;
}
