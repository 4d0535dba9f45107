using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.matchPreparation.service.api;
using com.quorvane.larkspire.mvcs.matchPreparation.service.impl;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.mvcs.shop.service.impl;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.config;

/// <summary>
/// The home screen's own context: its tiles' mediators, the league model as the tiles' context data, the match
/// preparation and offer-ad services, and its signals and commands (<see cref="HomeBindingTables"/>). Its launch
/// asks for the daily gift, the trainings camps' time slots and the offer-ad history, in this order.
/// </summary>
public class HomeContext : MenuContext
{
    public HomeContext(IContextView contextView)
        : base(contextView)
    {
    }

    public HomeContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public override void Launch()
    {
        injectionBinder.GetInstance<LoadDailyGiftSignal>().Dispatch();
        injectionBinder.GetInstance<LoadTrainingsCampTimeSlotsSignal>().Dispatch();
        injectionBinder.GetInstance<InitHomeContextSignal>().Dispatch();
        base.Launch();
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        foreach (var row in HomeBindingTables.Mediators)
        {
            row.Bind(mediationBinder);
        }
    }

    protected override void BindModels()
    {
        base.BindModels();
        // The league model is its own context data model: the tiles read the very instance the login loaded.
        var leagueModel = (IContextDataModel<LeagueVO>)injectionBinder.GetInstance<ILeagueModel>();
        injectionBinder.Bind<IContextDataModel<LeagueVO>>().ToValue(leagueModel);
        injectionBinder.Bind<IOfferAdModel>().To<OfferAdModel>().ToSingleton();
    }

    protected override void BindServices()
    {
        base.BindServices();
        if (isMockContext)
        {
            injectionBinder.Bind<IMatchPreparationService>().To<MockMatchPreparationService>();
        }
        else
        {
            injectionBinder.Bind<IMatchPreparationService>().To<GameSparksMatchPreparationService>();
        }

        injectionBinder.Bind<IOfferAdService>().To<OfferAdLocalService>().ToSingleton();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        foreach (var row in HomeBindingTables.Signals)
        {
            row.Bind(injectionBinder);
        }
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        foreach (var row in HomeBindingTables.Commands)
        {
            row.Bind(commandBinder);
        }
    }
}
