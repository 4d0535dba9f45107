using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.relationship.view;
using com.quorvane.larkspire.mvcs.relationship.view.ui;
using com.quorvane.larkspire.mvcs.squadDynamic.view;
using com.quorvane.larkspire.mvcs.squadDynamic.view.ui;
using com.quorvane.larkspire.mvcs.squadDynamic.view.ui.renderer;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squadDynamic.config;

/// <summary>
/// The squad dynamic screen's context: its list and total, the relationship list under the total, and a fresh load of the own club at each launch.
/// </summary>
public class SquadDynamicContext : MenuContext
{
    public SquadDynamicContext(IContextView contextView)
        : base(contextView)
    {
    }

    public SquadDynamicContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public override void Launch()
    {
        base.Launch();
        var clubModel = injectionBinder.GetInstance<IClubModel>();
        injectionBinder.GetInstance<LoadSquadDynamicSignal>().Dispatch(clubModel.MyClub!);
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<SquadDynamicListView>().To<SquadDynamicListMediator>();
        mediationBinder.Bind<SquadDynamicProgressView>().To<SquadDynamicProgressMediator>();
        mediationBinder.Bind<RelationshipListView>().To<RelationshipListMediator>();
    }
}
