using Larkspire.Engine;

namespace Larkspire.Injection;

/// <summary>
/// A context's mediation binder. A view's exact run-time type is looked up here only: no base types, no other
/// context; a view type without a binding simply gets no mediator.
/// </summary>
public sealed class MediationBinder : IMediationBinder
{
    private readonly Dictionary<Type, MediationBinding> bindings = new();

    [Inject]
    public IInjectionBinder injectionBinder { get; set; } = null!;

    public MediationBinding Bind<TView>()
        where TView : View
    {
        if (bindings.ContainsKey(typeof(TView)))
        {
            throw new InjectionException($"{TypeNames.Display(typeof(TView))} already has a mediator binding in {injectionBinder.ContextName}.");
        }

        var binding = new MediationBinding(typeof(TView));
        bindings.Add(typeof(TView), binding);
        return binding;
    }

    public MediationBinding? GetBinding(Type viewType) => bindings.GetValueOrDefault(viewType);

    public void Unbind<TView>()
        where TView : View => bindings.Remove(typeof(TView));

    public void Mediate(View view)
    {
        var viewType = view.GetType();
        var binding = bindings.GetValueOrDefault(viewType);
        if (binding?.Attach is null)
        {
            LogUnboundDerivedView(viewType);
            return;
        }

        var mediator = binding.Attach(view.SceneObject);
        mediator.MediatedView = view;
        view.Mediator = mediator;
        try
        {
            var binder = injectionBinder as InjectionBinder
                ?? throw new InjectionException("The mediation binder needs the layer's own injection binder.");
            binder.InjectMembers(mediator, new ViewSupply(view, binding.Abstraction));
            InjectionBinder.RunPostConstruct(mediator);
        }
        catch (Exception exception)
        {
            InjectionDiagnostics.Error(
                $"{TypeNames.Display(binding.MediatorType!)} for {TypeNames.Display(viewType)} on '{view.Name}' was not attached: {exception.Message}");
            view.Mediator = null;
            mediator.Abandon();
            EngineObject.DestroyImmediate(mediator);
            return;
        }

        mediator.Register();
    }

    private void LogUnboundDerivedView(Type viewType)
    {
        for (var type = viewType.BaseType; type is not null && type != typeof(View); type = type.BaseType)
        {
            if (bindings.ContainsKey(type))
            {
                InjectionDiagnostics.Log($"{TypeNames.Display(viewType)} gets no mediator: only its base {TypeNames.Display(type)} is bound");
                return;
            }
        }
    }
}
