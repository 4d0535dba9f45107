using Larkspire.Engine;

namespace Larkspire.Injection;

/// <summary>One view type, the mediator type attached to its views and the abstraction the view is also injected as.</summary>
public sealed class MediationBinding
{
    internal MediationBinding(Type viewType) => ViewType = viewType;

    public Type ViewType { get; }

    public Type? MediatorType { get; private set; }

    public Type? Abstraction { get; private set; }

    internal Func<SceneObject, Mediator>? Attach { get; private set; }

    public MediationBinding To<TMediator>()
        where TMediator : Mediator, new()
    {
        MediatorType = typeof(TMediator);
        Attach = static sceneObject => sceneObject.AddComponent<TMediator>();
        return this;
    }

    public MediationBinding ToAbstraction<TAbstraction>()
        where TAbstraction : class
    {
        if (!typeof(TAbstraction).IsAssignableFrom(ViewType))
        {
            throw new InjectionException($"{TypeNames.Display(ViewType)} is not a {TypeNames.Display(typeof(TAbstraction))}.");
        }

        Abstraction = typeof(TAbstraction);
        return this;
    }
}
