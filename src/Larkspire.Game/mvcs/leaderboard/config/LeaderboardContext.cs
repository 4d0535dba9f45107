/*
 * Wires the leaderboard screen by overriding the binding steps of the menu context, one step per
 * kind of binding. Every step runs its base version first and then adds the screen's own bindings.
 * At run time a load signal starts its command, the command calls whichever leaderboard service
 * was bound here, and the result goes out through the matching updated signal.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.analytics.view;
using com.quorvane.larkspire.mvcs.club.view;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.leaderboard.controller;
using com.quorvane.larkspire.mvcs.leaderboard.service.api;
using com.quorvane.larkspire.mvcs.leaderboard.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.leaderboard.service.impl.mock;
using com.quorvane.larkspire.mvcs.leaderboard.view;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.leaderboard.config;

/// <summary>The leaderboard screen's context: its pages, the opponent panel, their signals, service and commands.</summary>
public class LeaderboardContext : MenuContext
{
    public LeaderboardContext(IContextView contextView)
        : base(contextView)
    {
    }

    public LeaderboardContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<LeaderBoardView>().To<LeaderBoardMediator>();
        mediationBinder.Bind<LeaderBoardNpcView>().To<LeaderBoardNpcMediator>();
        mediationBinder.Bind<GameAnalyticsRankingView>().To<GameAnalyticsRankingMediator>();
        mediationBinder.Bind<ClubBusinessCardLinkView>().To<ClubBusinessCardLinkMediator>().ToAbstraction<IMenuLinkView>();
        mediationBinder.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>();
    }

    protected override void BindModels()
    {
        base.BindModels();
        // The league model is fetched under its own interface and bound again under the generic
        // one, so both lookups give the same instance. ILeagueModel must be resolvable by now, and
        // the cast throws if the instance does not also implement IContextDataModel.
        var leagueModel = (IContextDataModel<LeagueVO>)injectionBinder.GetInstance<ILeagueModel>();
        injectionBinder.Bind<IContextDataModel<LeagueVO>>().ToValue(leagueModel);
    }

    protected override void BindServices()
    {
        base.BindServices();
        // Both services sit behind the same interface, so the commands stay the same in a mock
        // context.
        if (isMockContext)
        {
            injectionBinder.Bind<ILeaderBoardService>().To<MockLeaderBoardService>().ToSingleton();
        }
        else
        {
            injectionBinder.Bind<ILeaderBoardService>().To<GameSparksLeaderBoardService>().ToSingleton();
        }
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        // Sender and listener must share one signal object. With an instance per injection, a
        // dispatch would not reach listeners added to another one.
        injectionBinder.Bind<LoadNpcOpponentSignal>().ToSingleton();
        injectionBinder.Bind<NpcOpponentUpdatedSignal>().ToSingleton();
        injectionBinder.Bind<LoadLeaderBoardSignal>().ToSingleton();
        injectionBinder.Bind<LeaderBoardUpdatedSignal>().ToSingleton();
        injectionBinder.Bind<CreateFriendlyMatchSignal>().ToSingleton();
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        commandBinder.Bind<CreateFriendlyMatchSignal>().To<CreateFriendlyMatchCommand>();
        commandBinder.Bind<LoadNpcOpponentSignal>().To<LoadNpcOpponentCommand>();
        // The order matters: the model hands its current point mapping to a board when the board
        // is added. Without the sequence a board could arrive first and be stored with a null
        // mapping.
        commandBinder.Bind<LoadLeaderBoardSignal>().To<LoadLeaderBoardMappingConfigurationCommand>().To<LoadLeaderBoardCommand>().InSequence();
    }
}
