using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.help.view;
using com.quorvane.larkspire.mvcs.tutorial.config;
using com.quorvane.larkspire.mvcs.vip.view;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.app;

/// <summary>
/// The base of every feature screen's context. It binds the screen's own registry (outside mock mode), then the
/// feature's hooks in a fixed order; each override calls the base hook first.
/// </summary>
public abstract class MenuContext : Context
{
    protected MenuContext(IContextView contextView)
        : base(contextView)
    {
    }

    protected MenuContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public bool isMockContext => RunMode.IsMock;

    /// <summary>The screen has tweened in: its context tutorial, if one is configured under this name, may start.</summary>
    public virtual void OnTweenFinished() => StartContextTutorial(GetType().Name);

    protected override void addCoreComponents()
    {
        base.addCoreComponents();
        injectionBinder.Unbind<ICommandBinder>();
        injectionBinder.Bind<ICommandBinder>().To<SignalCommandBinder>().ToSingleton();
    }

    protected override void mapBindings()
    {
        base.mapBindings();
        if (!isMockContext)
        {
            injectionBinder.Bind<DeserializeService>().To<DeserializeService>().ToSingleton();
        }

        BindMediators();
        BindModels();
        BindServices();
        BindSignals();
        BindCommands();
    }

    /// <summary>Every screen's VIP gates and help markers get their mediators here; each override binds its own views after it.</summary>
    protected virtual void BindMediators()
    {
        mediationBinder.Bind<VipValidationView>().To<VipValidationMediator>();
        mediationBinder.Bind<HelpView>().To<HelpMediator>();
    }

    protected virtual void BindModels()
    {
    }

    /// <summary>Overrides choose the backend or the mock implementation by <see cref="isMockContext"/>.</summary>
    protected virtual void BindServices()
    {
    }

    protected virtual void BindSignals()
    {
    }

    protected virtual void BindCommands()
    {
    }

    protected void StartContextTutorial(string contextName)
    {
        if (injectionBinder.GetBinding<StartContextTutorialSignal>() is null)
        {
            GameLog.Warning($"No context tutorial signal is bound; {GetType().Name} asks for no context tutorial");
            return;
        }

        injectionBinder.GetInstance<StartContextTutorialSignal>().Dispatch(contextName);
    }
}
