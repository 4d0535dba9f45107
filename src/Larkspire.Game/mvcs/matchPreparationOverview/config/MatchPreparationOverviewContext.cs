/*
 * Wires the overview screen: which mediators serve the tile views, which signals and service can
 * be injected, and which loading commands a signal sets off. The Bind overrides call their base
 * first and then add this screen's own entries. A load signal starts a chain of commands that
 * fetches shared data before the match data, and the parts of the screen meet through the
 * singleton signals bound here.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.livematch.controller;
using com.quorvane.larkspire.mvcs.matchPreparation.config;
using com.quorvane.larkspire.mvcs.matchPreparation.controller;
using com.quorvane.larkspire.mvcs.matchPreparation.service.api;
using com.quorvane.larkspire.mvcs.matchPreparation.service.impl;
using com.quorvane.larkspire.mvcs.matchPreparation.view;
using com.quorvane.larkspire.mvcs.staff.controller;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.mvcs.tactic.controller;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchPreparationOverview.config;

/// <summary>The screen that gathers the tiles preparing the next match; it has nothing of its own but its bindings.</summary>
public class MatchPreparationOverviewContext : MenuContext
{
    public MatchPreparationOverviewContext(IContextView contextView)
        : base(contextView)
    {
    }

    public MatchPreparationOverviewContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        // The template puts these views on its tiles, so a view type new to the screen needs its
        // mediator bound here too. MenuLinkView is the one bound through an interface,
        // IMenuLinkView.
        mediationBinder.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>();
        mediationBinder.Bind<ClubPreparationPreviewView>().To<ClubPreparationPreviewMediator>();
        mediationBinder.Bind<LineupPreviewView>().To<LineupPreviewMediator>();
        mediationBinder.Bind<EmployeePreviewView>().To<EmployeePreviewMediator>();
        mediationBinder.Bind<MatchPreperationStatePreviewView>().To<MatchPreperationPreviewMediator>();
        mediationBinder.Bind<MatchPreparationView>().To<MatchPreparationMediator>();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        // Singletons, because sender and listener must hold the same signal object; with separate
        // instances a dispatch would not reach the listener.
        injectionBinder.Bind<ReleaseEmployeeInstanceSignal>().To<ReleaseEmployeeInstanceSignal>().ToSingleton();
        injectionBinder.Bind<LoadMatchPreparationByMatchSignal>().To<LoadMatchPreparationByMatchSignal>().ToSingleton();
        injectionBinder.Bind<LoadMatchSnapshotForPreviewSignal>().To<LoadMatchSnapshotForPreviewSignal>().ToSingleton();
        injectionBinder.Bind<MatchPreparationUpdatedSignal>().To<MatchPreparationUpdatedSignal>().ToSingleton();
    }

    // One service per injection in every mode: the overview has no offline analyst.
    protected override void BindServices()
    {
        base.BindServices();
        injectionBinder.Bind<IMatchPreparationService>().To<GameSparksMatchPreparationService>();
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        // The order matters: formations and tactic settings are loaded first, and the preparation
        // itself comes last.
        commandBinder.Bind<LoadMatchPreparationByMatchSignal>()
            .To<LoadFormationsCommand>()
            .To<LoadTacticSettingsCommand>()
            .To<LoadMatchPreparationByMatchCommand>()
            .InSequence();
        // The snapshot comes last, after sequences, tactic settings, formations and team skills; a
        // new prerequisite belongs above it.
        commandBinder.Bind<LoadMatchSnapshotForPreviewSignal>()
            .To<LoadLiveMatchSequencesCommand>()
            .To<LoadTacticSettingsCommand>()
            .To<LoadFormationsCommand>()
            .To<LoadTeamSkillsCommand>()
            .To<LoadMatchSnapshotCommand>()
            .InSequence();
    }
}
