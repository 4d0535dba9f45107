/*
 * Wires the login scene and sets its flow going. mapBindings fills the injection, mediation and
 * command tables; Launch then resolves signals from those tables and dispatches them, so the
 * bindings must be in place first. From there control passes to the commands: InitLoginCommand
 * waits for the backend and dispatches either LoggedInSignal, which runs the start-up sequence
 * bound here, or LoginRequiredSignal. Rows marked CrossContext are shared with other contexts,
 * while the rest stay in this one.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend.assets;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.controller;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.controller;
using com.quorvane.larkspire.mvcs.login.controller;
using com.quorvane.larkspire.mvcs.login.model;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.stadium.view;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ProgressProvider;
using com.quorvane.larkspire.mvcs.userSetup.signal;
using com.quorvane.larkspire.mvcs.userSetup.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>
/// The login scene's context and the run's first one, so its base binds everything the run shares. It adds the login
/// signals, the login scene's components, the login commands and the start-up sequence, then starts the login flow.
/// A run whose first context is exactly this class talks to the backend.
/// </summary>
public class LoginContext : BaseContext
{
    public const int FrameRate = 30;
    /// <summary>
    /// First of three design events that trace the connection: this one goes out in Launch, then
    /// InitLoginCommand sends its language event on executing and its connected event once the
    /// backend answers.
    /// </summary>
    public const string CONNECTING_EVENT = "login:step:connecting";

    public LoginContext(IContextView contextView)
        : base(contextView)
    {
    }

    /// <summary>
    /// The order matters. The connection observer is dispatched before the login flow, so it is
    /// already at work when InitLoginCommand begins its open-ended wait, and the language is
    /// settled before that flow starts. InitLoginSignal comes last because it may lead on to the
    /// whole start-up sequence.
    /// </summary>
    public override void Launch()
    {
        Screen.TargetFrameRate = FrameRate;
        base.Launch();
        injectionBinder.GetInstance<IAnalyticsService>().SendDesignEvent(CONNECTING_EVENT, 1f);
        injectionBinder.GetInstance<ObserveConnectionSignal>().Dispatch();
        // The wait for the backend and the loading that follows need no touches, so the device
        // could otherwise dim and sleep in the middle of them.
        Screen.SleepTimeout = Engine.NeverSleep;
        // Only a null or empty setting is replaced; a language stored earlier is kept.
        if (string.IsNullOrEmpty(SettingsFacade.Language))
        {
            SettingsFacade.Language = Localization.DefaultLanguage;
        }

        injectionBinder.GetInstance<InitLoginSignal>().Dispatch();
    }

    /// <summary>
    /// The base goes first because BindInjections does more than register: through SquadRenderer it
    /// resolves the texture cache at once, and no row in this class binds that cache.
    /// </summary>
    protected override void mapBindings()
    {
        base.mapBindings();
        BindInjections();
        BindMediators();
        BindProgressProvider();
        BindCommands();
        BindConcreteContextServices();
    }

    /// <summary>The rows whose classes exist; <see cref="LoginPendingBindings.Injections"/> holds the others.</summary>
    private void BindInjections()
    {
        // The context view has to be a SceneObject, as any other type fails this cast. The
        // components looked up on it below must already be in the scene, since these rows bind
        // existing objects and create none.
        var scene = (SceneObject)contextView;
        injectionBinder.Bind<WWWUtil>().ToValue(scene.GetComponent<WWWUtil>()!).CrossContext();
        // A signal needs ToSingleton so that the sender and the listeners are given the same
        // object; with an instance per injection, a dispatch would reach nobody. Add CrossContext
        // only where another context has to send or hear the signal, as with LoggedInSignal below,
        // unlike the login screens' own signals here.
        injectionBinder.Bind<LoginFailedSignal>().To<LoginFailedSignal>().ToSingleton();
        injectionBinder.Bind<LoginRequiredSignal>().To<LoginRequiredSignal>().ToSingleton();
        injectionBinder.Bind<LoginCompletedSignal>().To<LoginCompletedSignal>().ToSingleton();
        injectionBinder.Bind<LanguageSelectionSignal>().To<LanguageSelectionSignal>().ToSingleton();
        injectionBinder.Bind<LanguageSelectedSignal>().To<LanguageSelectedSignal>().ToSingleton();
        injectionBinder.Bind<ClubValidatedSignal>().To<ClubValidatedSignal>().ToSingleton();
        injectionBinder.Bind<LoggedInSignal>().To<LoggedInSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ObserveConnectionSignal>().To<ObserveConnectionSignal>().ToSingleton();
        injectionBinder.Bind<CreateClubSignal>().To<CreateClubSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<EditClubSignal>().To<EditClubSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ClubChangedSignal>().To<ClubChangedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<EditClubFailedSignal>().To<EditClubFailedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ReloadPerksSignal>().To<ReloadPerksSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<OpenOverlaySignal>().To<OpenOverlaySignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<SystemMessageAvailableSignal>().To<SystemMessageAvailableSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<RemoveBlockingSystemMessageSignal>().To<RemoveBlockingSystemMessageSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ILetterModel>().To<LetterModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<LetterRecievedSignal>().To<LetterRecievedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<YouthPlayersUpdatedSignal>().To<YouthPlayersUpdatedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<RemoveYouthPlayerSignal>().To<RemoveYouthPlayerSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<UnApplyPerkSignal>().To<UnApplyPerkSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<PerksUpdatedSignal>().To<PerksUpdatedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<CloseActiveOverlaySignal>().To<CloseActiveOverlaySignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<SetOverlayDataSignal>().To<SetOverlayDataSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<OverlayRequestHolder>().To<OverlayRequestHolder>().ToSingleton().CrossContext();
        injectionBinder.Bind<InitLoginSignal>().To<InitLoginSignal>().ToSingleton();
        // SquadRenderer runs while this row is being bound, not on first use, so whatever it
        // resolves must be bound by now.
        injectionBinder.Bind<SquadTextureRenderer>().ToValue(SquadRenderer(scene));
        injectionBinder.Bind<IAssetPreloadService>().To<AssetPreloadService>().ToSingleton();
        injectionBinder.Bind<IAssetBundleLookup>().ToValue(scene.GetComponentInChildren<IAssetBundleLookup>(true)!);
        injectionBinder.Bind<IAssetBundleService>().To<AssetBundleService>().ToSingleton().CrossContext();
    }

    /// <summary>The rows whose views exist; <see cref="LoginPendingBindings.Mediators"/> holds the others.</summary>
    private void BindMediators()
    {
        mediationBinder.Bind<LoginSelectionView>().To<LoginSelectionViewMediator>();
        mediationBinder.Bind<LoginView>().To<LoginMediator>();
        mediationBinder.Bind<MenuContentView>().To<MenuContentMediator>();
        // Registered under the interface as well, so its mediator can work against IMenuLinkView;
        // no other row here does this.
        mediationBinder.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>();
        mediationBinder.Bind<ClubSetupView>().To<ClubSetupMediator>();
        mediationBinder.Bind<LoadingMessageView>().To<LoadingMessageMediator>();
        mediationBinder.Bind<LanguageSelectionView>().To<LanguageSelectionMediator>();
        mediationBinder.Bind<LoginStateView>().To<LoginStateMediator>();
        mediationBinder.Bind<OverlayQueueView>().To<OverlayQueueMediator>();
        mediationBinder.Bind<StadiumView>().To<StadiumMediator>();
        mediationBinder.Bind<SystemMessageView>().To<SystemMessageMediator>();
    }

    /// <summary>Local to this context, so only the commands it runs move the loading bar.</summary>
    private void BindProgressProvider()
    {
        // The name is part of the key: InitLoginProgressProvider asks for the interface with this
        // same LoggedInSignal type and casts the result to CommandSequenceProgressProvider.
        // Changing the name or the bound class here therefore breaks the first step of the
        // start-up unless that command changes too.
        injectionBinder.Bind<ICommandSequenceProgressProvider>().To<CommandSequenceProgressProvider>().ToSingleton().ToName(typeof(LoggedInSignal));
        injectionBinder.Bind<LoginSequenceStop>().To<LoginSequenceStop>().ToSingleton();
    }

    private void BindCommands()
    {
        commandBinder.Bind<RequestFacebookLoginSignal>().To<RequestFacebookLoginCommand>();
        commandBinder.Bind<RequestGuestLoginSignal>().To<RequestGuestLoginCommand>();
        // LoadPerksCommand is also a step of the start-up sequence, so a change to it affects both
        // the login and later reloads.
        commandBinder.Bind<ReloadPerksSignal>().To<LoadPerksCommand>();
        commandBinder.Bind<InitLoginSignal>().To<InitLoginCommand>();
        commandBinder.Bind<ObserveConnectionSignal>().To<ObserveConnectionCommand>();
        commandBinder.Bind<BuildingInstanceUpdatedSignal>().To<BuildingInstanceUpdatedCommand>();
        commandBinder.Bind<LoadBuildingInstanceSignal>().To<LoadBuildingInstanceCommand>();
        // Bind appends the steps and hands back the same chain, on which InSequence makes them run
        // one after another instead of together. OnFailure names the command that takes over when
        // a step fails. InitLoginCommand triggers all this by dispatching LoggedInSignal for a
        // session that is already authenticated.
        LoginStartupSequence.Bind(commandBinder.Bind<LoggedInSignal>()).InSequence().OnFailure<LoginSequenceFailedCommand>();
    }

    private void BindConcreteContextServices()
    {
        // The choice of inbox backend is made in this row alone; users of IInboxService depend on
        // the interface.
        injectionBinder.Bind<IInboxService>().To<GameSparksInboxService>().ToSingleton().CrossContext();
    }

    /// <summary>
    /// The renderer is a scene component, not an object the injector constructs, so its texture
    /// cache is handed over by hand before it is bound as a value.
    /// </summary>
    private SquadTextureRenderer SquadRenderer(SceneObject scene)
    {
        var renderer = scene.GetComponentInChildren<SquadTextureRenderer>(true)!;
        renderer.TextureCache = injectionBinder.GetInstance<IAssetCache<string, Texture>>();
        return renderer;
    }
}
