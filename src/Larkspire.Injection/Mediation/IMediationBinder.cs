namespace Larkspire.Injection;

/// <summary>Maps view types to the mediator type attached to each registering view of exactly that type.</summary>
public interface IMediationBinder
{
    /// <summary>Starts a binding; a second binding of one view type is refused.</summary>
    MediationBinding Bind<TView>()
        where TView : View;

    MediationBinding? GetBinding(Type viewType);

    void Unbind<TView>()
        where TView : View;

    /// <summary>Attaches, injects and registers the mediator bound for the view's exact type, if any.</summary>
    void Mediate(View view);
}
