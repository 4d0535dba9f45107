using Larkspire.Engine;

namespace Larkspire.Injection;

/// <summary>
/// A scene component that registers once with the context of the nearest context view on its object or an
/// ancestor: in its creation hook when that context is mapped, in the context's post-binding step when it was not
/// yet, or at its start step. A view outside every context view falls back to the first context at start.
/// Registering injects the view and lets the context's mediation binder attach its mediator.
/// </summary>
public class View : Behaviour, IContextMember
{
    private ContextView? waitingOn;

    /// <summary>Whether a missing context view is worth a warning; a subclass clears it before the base creation step.</summary>
    protected bool requiresContext = true;

    /// <summary>The context the view registered with, or null.</summary>
    public Context? RegisteredContext { get; private set; }

    public bool IsRegistered => RegisteredContext is not null;

    /// <summary>The attached mediator, while it has not been removed.</summary>
    public Mediator? Mediator { get; internal set; }

    void IContextMember.OnContextRemoved() => RemoveMediator();

    internal void RegisterWith(Context context)
    {
        if (IsRegistered || !Exists(this) || context.IsRemoved)
        {
            return;
        }

        waitingOn = null;
        RegisteredContext = context;
        context.AddMember(this);
        try
        {
            context.injectionBinder.Inject(this);
        }
        catch (Exception exception)
        {
            InjectionDiagnostics.Report(exception, $"Injecting {TypeNames.Display(GetType())} on '{Name}' in {context}");
            return;
        }

        context.mediationBinder.Mediate(this);
    }

    protected override void OnCreate() => TryRegister(atStart: false);

    /// <summary>The last chance to register; safe to call late, or never.</summary>
    protected override void Start() => TryRegister(atStart: true);

    protected override void OnDestroy()
    {
        waitingOn?.StopWaiting(this);
        waitingOn = null;
        RemoveMediator();
        RegisteredContext?.RemoveMember(this);
    }

    private void TryRegister(bool atStart)
    {
        if (IsRegistered)
        {
            return;
        }

        var contextView = NearestContextView();
        if (contextView is null)
        {
            if (atStart)
            {
                RegisterWithFirstContext();
            }

            return;
        }

        var context = contextView.Context;
        if (context is null || !context.IsMapped && !context.IsRemoved)
        {
            waitingOn = contextView;
            contextView.Wait(this);
            return;
        }

        RegisterWith(context);
    }

    private void RegisterWithFirstContext()
    {
        var first = Context.firstContext;
        if (first is null || !first.IsMapped)
        {
            return;
        }

        if (requiresContext)
        {
            InjectionDiagnostics.Warning($"{TypeNames.Display(GetType())} on '{Name}' has no context view above it; it registers with the first context");
        }

        RegisterWith(first);
    }

    private ContextView? NearestContextView()
    {
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            var contextView = transform.SceneObject.GetComponent<ContextView>();
            if (contextView is not null)
            {
                return contextView;
            }
        }

        return null;
    }

    private void RemoveMediator()
    {
        var mediator = Mediator;
        Mediator = null;
        mediator?.Remove();
    }
}
