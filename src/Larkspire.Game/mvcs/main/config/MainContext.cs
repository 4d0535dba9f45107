using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.main.controller;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.main.config;

/// <summary>
/// The main scene's context. As the run's first context it is no login context, so the run is offline. It lives
/// beside the start-up road: nothing in the game dispatches its start signal.
/// </summary>
public class MainContext : BaseContext
{
    public MainContext(IContextView contextView)
        : base(contextView)
    {
    }

    protected override void mapBindings()
    {
        commandBinder.Bind<StartMainSignal>().To<MainStartCommand>().Once();
        base.mapBindings();

        // Only the login context binds the start-up signal; the main start dispatches it without one.
        if (injectionBinder.GetBinding<LoggedInSignal>() is null)
        {
            injectionBinder.Bind<LoggedInSignal>().To<LoggedInSignal>().ToSingleton().CrossContext();
        }
    }
}
