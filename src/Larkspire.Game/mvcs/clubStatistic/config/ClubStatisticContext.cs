/*
 * Wires the club statistics screen for injection. Dispatching
 * LoadClubStatisticsByCurrentLeagueSignal runs the command that loads the rows, and
 * ClubStatisticListView gets ClubStatisticListMediator as its mediator.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.clubStatistic.controller;
using com.quorvane.larkspire.mvcs.clubStatistic.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubStatistic.config;

/// <summary>The club statistics screen: its list and the reload of the current league's rows.</summary>
public class ClubStatisticContext : MenuContext
{
    public ClubStatisticContext(IContextView contextView)
        : base(contextView)
    {
    }

    public ClubStatisticContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    /// <summary>
    /// A singleton, so that those who inject the signal share one object and its listeners.
    /// </summary>
    protected override void BindSignals() =>
        injectionBinder.Bind<LoadClubStatisticsByCurrentLeagueSignal>().To<LoadClubStatisticsByCurrentLeagueSignal>().ToSingleton();

    protected override void BindCommands() =>
        commandBinder.Bind<LoadClubStatisticsByCurrentLeagueSignal>().To<LoadClubStatisticsByCurrentLeagueCommand>();

    protected override void BindMediators()
    {
        // Keeps the mediators the base menu context binds; the list's is added to them.
        base.BindMediators();
        mediationBinder.Bind<ClubStatisticListView>().To<ClubStatisticListMediator>();
    }
}
