using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.impl;
using com.quorvane.larkspire.mvcs.bet.service.api;
using com.quorvane.larkspire.mvcs.bet.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.bet.service.impl.mock;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.service.api;
using com.quorvane.larkspire.mvcs.livematch.service.impl;
using com.quorvane.larkspire.mvcs.livematch.service.impl.mock;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>
/// The live match screen's context (<see cref="LiveMatchBindingTables"/>): its model, the bet model shared by every
/// later screen, a portrait cache of its own over the app's, the message and bet services, its signals and the
/// loading chain that the screen's set-up starts once, whenever that set-up arrives.
/// </summary>
public class LiveMatchContext : MenuContext
{
    public LiveMatchContext(IContextView contextView)
        : base(contextView)
    {
    }

    public LiveMatchContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    /// <summary>The screen's own portraits; the app-wide cache behind it is read, never written.</summary>
    public IAssetCache<string, Texture>? TextureCache { get; private set; }

    public override void Launch()
    {
        base.Launch();
        var receiver = ((SceneObject)contextView).GetComponent<ContextDataReciever>();
        if (receiver is null)
        {
            GameLog.Error("The live match screen has no context data receiver");
            return;
        }

        receiver.SetDataCallback(OnContextData);
    }

    protected override void OnRemove()
    {
        TextureCache?.Clear(true);
        base.OnRemove();
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        foreach (var row in LiveMatchBindingTables.Mediators)
        {
            row.Bind(mediationBinder);
        }
    }

    protected override void BindModels()
    {
        base.BindModels();
        injectionBinder.Bind<ILiveMatchModel>().To<LiveMatchModel>().ToSingleton();
        if (injectionBinder.GetBinding<IBetModel>() is null)
        {
            injectionBinder.Bind<IBetModel>().To<BetModel>().ToSingleton().CrossContext();
        }
    }

    protected override void BindServices()
    {
        base.BindServices();
        var shared = injectionBinder.GetInstance<IAssetCache<string, Texture>>();
        TextureCache = new FallbackAssetCache<string, Texture>(new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator()), shared);
        injectionBinder.Unbind<IAssetCache<string, Texture>>();
        injectionBinder.Bind<IAssetCache<string, Texture>>().ToValue(TextureCache);
        if (isMockContext)
        {
            injectionBinder.Bind<ILiveMatchMessageService>().To<MockLiveMatchMessageService>().ToSingleton();
            injectionBinder.Bind<IBetService>().To<MockBetService>().ToSingleton();
        }
        else
        {
            injectionBinder.Bind<ILiveMatchMessageService>().To<GameSparksLiveMatchMessageService>().ToSingleton();
            injectionBinder.Bind<IBetService>().To<GameSparksBetService>().ToSingleton();
        }
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        foreach (var row in LiveMatchBindingTables.Signals)
        {
            row.Bind(injectionBinder);
        }
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        foreach (var row in LiveMatchBindingTables.Commands)
        {
            row.Bind(commandBinder);
        }
    }

    // Opened without a match (a tutorial step's screen change names only the screen), the screen shows the own
    // club's coming match, the one the home screen's match tile shows; with none coming it shows no match.
    private void OnContextData(object? data)
    {
        var match = (data as LiveMatchSetup)?.match ?? ComingMatch();
        if (match is null)
        {
            GameLog.Error("The live match screen was opened without a match to show");
            return;
        }

        injectionBinder.GetInstance<InitLiveMatchSignal>().Dispatch(match);
    }

    private MatchVO? ComingMatch()
    {
        var clubs = injectionBinder.GetBinding<IClubModel>() is null ? null : injectionBinder.GetInstance<IClubModel>();
        var matches = injectionBinder.GetBinding<IMatchModel>() is null ? null : injectionBinder.GetInstance<IMatchModel>();
        return clubs?.MyClub is { } club && matches is not null ? NextMatchMediator.First(matches.GetUnfinishedMatches(club)) : null;
    }
}
