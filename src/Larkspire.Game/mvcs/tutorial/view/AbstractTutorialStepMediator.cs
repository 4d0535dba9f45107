using com.quorvane.larkspire.mvcs.tutorial.model.provider;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>What step displays share: observers and text providers looked up by name in the context.</summary>
public abstract class AbstractTutorialStepMediator : Mediator
{
    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    /// <summary>A new observer of the step's name; blank or unbound names give the default observer.</summary>
    protected ITutorialStepObserver GetObserverByStep(TutorialStepVO step)
    {
        var name = step.observerConfiguration?.observerName;
        if (string.IsNullOrWhiteSpace(name) || !InjectionBinder.HasBinding(typeof(ITutorialStepObserver), name))
        {
            name = DefaultStepObserver.Name;
        }

        return InjectionBinder.GetInstance<ITutorialStepObserver>(name);
    }

    /// <summary>The step's placeholder values from its bound providers, in the map's order; unbound ones are left out.</summary>
    protected Dictionary<string, string>? GetLocalizedParameters(AbstractTutorialStepVO step)
    {
        if (step.localizationDataProviders == null)
        {
            return null;
        }

        var values = new Dictionary<string, string>();
        foreach (var (key, provider) in step.localizationDataProviders)
        {
            if (!string.IsNullOrEmpty(provider) && InjectionBinder.HasBinding(typeof(ILocalizationDataProvider), provider))
            {
                values[key] = InjectionBinder.GetInstance<ILocalizationDataProvider>(provider).GetData();
            }
        }

        return values;
    }
}
