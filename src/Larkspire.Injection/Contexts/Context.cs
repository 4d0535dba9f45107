namespace Larkspire.Injection;

/// <summary>
/// A context: its binders, its bindings and its start-up. The constructor registers with the run, sets the view,
/// adds and instantiates the core components, maps the bindings, lets waiting views register and launches.
/// </summary>
public class Context
{
    private readonly List<IContextMember> members = new();
    private readonly IContextView view;
    private readonly InjectionBinder binder;
    private bool removing;

    public Context(IContextView view, ContextStartupFlags flags = ContextStartupFlags.Automatic)
    {
        ArgumentNullException.ThrowIfNull(view);
        StartupFlags = flags;
        binder = new InjectionBinder(GetType().Name, ContextRun.Join(this));
        if (ContextRun.FirstContext == this)
        {
            ContextRun.Store.FirstBinder = binder;
        }

        this.view = view;

        // Set now rather than by the bootstrap afterwards, so launch code that looks for the context finds it.
        view.Context = this;
        try
        {
            addCoreComponents();
            binder.FilePending();
            commandBinder = binder.GetInstance<ICommandBinder>();
            mediationBinder = binder.GetInstance<IMediationBinder>();
            if ((flags & ContextStartupFlags.ManualMapping) == 0)
            {
                Start();
            }
        }
        catch
        {
            // A broken binding table must fail loudly, without leaving a half-built context in the run.
            Remove();
            throw;
        }
    }

    /// <summary>The run's first context, which holds the cross-context store.</summary>
    public static Context? firstContext => ContextRun.FirstContext;

    public IInjectionBinder injectionBinder => binder;

    public ICommandBinder commandBinder { get; private set; }

    public IMediationBinder mediationBinder { get; private set; }

    /// <summary>The object the context view sits on.</summary>
    public object contextView => view.ViewObject;

    /// <summary>The context view that carries this context.</summary>
    public IContextView ContextViewComponent => view;

    /// <summary>The start-up flags; a screen may switch automatic launching off and launch later itself.</summary>
    public ContextStartupFlags StartupFlags { get; set; }

    public bool IsMapped { get; private set; }

    public bool IsRemoved { get; private set; }

    internal bool IsViewDestroyed => view.IsViewDestroyed;

    /// <summary>Maps the bindings, lets waiting views register and launches, unless launching is manual.</summary>
    public void Start()
    {
        if (IsMapped || IsRemoved)
        {
            InjectionDiagnostics.Warning($"{GetType().Name} is already {(IsRemoved ? "removed" : "mapped")}; Start ignored");
            return;
        }

        mapBindings();
        binder.FilePending();
        IsMapped = true;
        RunStep("post-binding", () => view.OnContextMapped(this));
        if ((StartupFlags & ContextStartupFlags.ManualLaunch) == 0)
        {
            RunStep("Launch", LaunchAndFile);
        }
    }

    /// <summary>
    /// Starts the context's work. May run again on a live context: only this step repeats. The layer's own part binds
    /// nothing.
    /// </summary>
    public virtual void Launch()
    {
        if (IsRemoved)
        {
            InjectionDiagnostics.Warning($"Launch of {GetType().Name}, which has been removed");
        }
    }

    /// <summary>Tears the context down; also called when its context view is destroyed. Runs once.</summary>
    public void Remove()
    {
        if (IsRemoved || removing)
        {
            return;
        }

        removing = true;
        RunStep("OnRemove", OnRemove);
        for (var i = members.Count - 1; i >= 0; i--)
        {
            var member = members[i];
            RunStep("removal of a registered view", member.OnContextRemoved);
        }

        members.Clear();
        RunStep("command binder teardown", () => (commandBinder as SignalCommandBinder)?.TearDown());
        RunStep("binder teardown", binder.TearDown);
        IsRemoved = true;
        RunStep("run teardown", () => ContextRun.Leave(this));
    }

    public override string ToString() => GetType().Name;

    internal void AddMember(IContextMember member) => members.Add(member);

    internal void RemoveMember(IContextMember member) => members.Remove(member);

    /// <summary>Binds the context's own binders. The default binds the injection, command and mediation binders locally.</summary>
    protected virtual void addCoreComponents()
    {
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<ICommandBinder>().To<SignalCommandBinder>().ToSingleton();
        binder.Bind<IMediationBinder>().To<MediationBinder>().ToSingleton();
    }

    /// <summary>The context's binding table. The layer's own mapping binds nothing, so overrides may call it at any point.</summary>
    protected virtual void mapBindings()
    {
    }

    /// <summary>Runs first at removal, while every binding still exists.</summary>
    protected virtual void OnRemove()
    {
    }

    // A binding the launch made last is complete once the launch returns; the commands of other contexts see it at once.
    private void LaunchAndFile()
    {
        Launch();
        binder.FilePending();
    }

    private void RunStep(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            InjectionDiagnostics.Report(exception, $"{step} of {GetType().Name}");
        }
    }
}
