using Larkspire.Engine;

namespace Larkspire.Injection;

/// <summary>
/// The behaviour of a view, added to the view's object when the view registers. It is created disabled, so its
/// enable, start and update hooks wait until it is injected and registered; <see cref="OnRemove"/> runs once,
/// whichever comes first: the view's destruction, its own destruction or its context's removal.
/// </summary>
public abstract class Mediator : Behaviour
{
    protected Mediator()
    {
        Enabled = false;
    }

    public bool IsRegistered { get; private set; }

    public bool IsRemoved { get; private set; }

    /// <summary>The view this mediator was attached for.</summary>
    public View? MediatedView { get; internal set; }

    /// <summary>Handlers may still run within the dispatch that removed the mediator; they check this first.</summary>
    public bool IsViewDestroyed => !Exists(MediatedView);

    public virtual void OnRegister()
    {
    }

    public virtual void OnRemove()
    {
    }

    internal void Register()
    {
        IsRegistered = true;
        try
        {
            OnRegister();
        }
        catch (Exception exception)
        {
            // It stays attached, so that OnRemove still cleans up what part was registered.
            InjectionDiagnostics.Report(exception, $"OnRegister of {TypeNames.Display(GetType())}");
        }

        if (!IsRemoved && Exists(this))
        {
            Enabled = true;
        }
    }

    /// <summary>Marks an attachment that failed before registration: its destruction must not run OnRemove.</summary>
    internal void Abandon() => IsRemoved = true;

    internal void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        IsRemoved = true;
        if (MediatedView is { } view && view.Mediator == this)
        {
            view.Mediator = null;
        }

        try
        {
            OnRemove();
        }
        catch (Exception exception)
        {
            InjectionDiagnostics.Report(exception, $"OnRemove of {TypeNames.Display(GetType())}");
        }
    }

    protected override void OnDestroy() => Remove();
}
