using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>
/// The kinds of binding the first context makes, one call per row of a unit's table. Every model, signal and
/// service row is a singleton shared by every context of the run unless the call says otherwise.
/// </summary>
public sealed class RootBindingTable
{
    private readonly Context context;

    public RootBindingTable(Context context, bool isMock)
    {
        this.context = context;
        IsMock = isMock;
    }

    /// <summary>The run started outside the login scene and works with offline services.</summary>
    public bool IsMock { get; }

    public Binding Model<TKey, TClass>()
        where TClass : class, TKey, new() => Shared<TKey, TClass>();

    /// <summary>A new instance at every injection, seen by the first context only.</summary>
    public Binding PlainModel<TKey, TClass>()
        where TClass : class, TKey, new() => context.injectionBinder.Bind<TKey>().To<TClass>();

    public Binding Signal<TSignal>()
        where TSignal : BaseSignal, new() => context.injectionBinder.Bind<TSignal>().To<TSignal>().ToSingleton().CrossContext();

    public Binding Service<TKey, TClass>()
        where TClass : class, TKey, new() => Shared<TKey, TClass>();

    /// <summary>An object made while binding, shared by every context.</summary>
    public Binding SharedValue<TKey>(TKey value)
        where TKey : class => context.injectionBinder.Bind<TKey>().ToValue(value).CrossContext();

    /// <summary>One of several shared bindings of a key told apart by a name that features look up.</summary>
    public Binding Named<TKey, TClass>(string name)
        where TClass : class, TKey, new() => Shared<TKey, TClass>().ToName(name);

    /// <summary>A consolation check, shared, under the name of its reason, where the letter check looks for it.</summary>
    public Binding ConsolationCheck<TCheck>(ConsolationChecks check)
        where TCheck : class, IConsolationCheck, new() => Named<IConsolationCheck, TCheck>(check.ToString());

    public CommandBinding Commands<TSignal>()
        where TSignal : BaseSignal, new() => context.commandBinder.Bind<TSignal>();

    public MediationBinding Mediator<TView, TMediator>()
        where TView : View
        where TMediator : Mediator, new() => context.mediationBinder.Bind<TView>().To<TMediator>();

    private Binding Shared<TKey, TClass>()
        where TClass : class, TKey, new() => context.injectionBinder.Bind<TKey>().To<TClass>().ToSingleton().CrossContext();
}
