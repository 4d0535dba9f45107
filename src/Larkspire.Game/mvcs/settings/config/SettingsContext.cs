/*
 * Declares what the settings screen can inject and which command or mediator answers which signal
 * or view. Each override adds the screen's own bindings and then calls the base class, so the
 * shared menu bindings are kept. A voucher or language request goes from SettingsView through
 * SettingsMediator into one of the two signals bound here, and the command bound to that signal
 * does the work.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.config.scouting.controller;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.settings.controller;
using com.quorvane.larkspire.mvcs.settings.service.api;
using com.quorvane.larkspire.mvcs.settings.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.settings.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.settings.config;

/// <summary>The settings screen's context: the voucher service, the voucher and language commands, its view and links.</summary>
public class SettingsContext : MenuContext
{
    public SettingsContext(IContextView contextView)
        : base(contextView)
    {
    }

    public SettingsContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindServices()
    {
        injectionBinder.Bind<ISettingsService>().To<GameSparksSettingsService>().ToSingleton();
        base.BindServices();
    }

    protected override void BindCommands()
    {
        commandBinder.Bind<ApplyVaucherSignal>().To<ApplyVaucherCommand>();
        commandBinder.Bind<ChangeLanguageSignal>().To<ChangeLanguageCommand>();

        base.BindCommands();
    }

    protected override void BindSignals()
    {
        // Singletons, so that the mediator that dispatches and the command binding that listens
        // meet on one signal instance.
        injectionBinder.Bind<ApplyVaucherSignal>().To<ApplyVaucherSignal>().ToSingleton();
        injectionBinder.Bind<ChangeLanguageSignal>().To<ChangeLanguageSignal>().ToSingleton();

        base.BindSignals();
    }

    protected override void BindMediators()
    {
        mediationBinder.Bind<SettingsView>().To<SettingsMediator>();
        mediationBinder.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>();
        base.BindMediators();
    }
}
