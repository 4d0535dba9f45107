/*
 * Holds the state and life cycle that tutorial step observers share. Boot stores the step's
 * context, reads the common options and starts a ColliderBlocker if one is configured. Derived
 * observers call base.Boot before subscribing to their trigger, call FinishStep when it fires, and
 * release their own subscriptions before base.ShutDown. The injection binder must be set before
 * FinishStep is used.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// What every observer shares: the common options ("hasFinishOption", "ColliderBlocker"), the blocker's life and
/// the finish. A shut-down releases only what was taken, so it is safe on an observer whose boot stopped half-way.
/// </summary>
public abstract class AbstractTutorialStepObserver : ITutorialStepObserver
{
    public const string HasFinishOptionKey = "hasFinishOption";
    public const string ColliderBlockerKey = "ColliderBlocker";
    public const string ButtonNameKey = "buttonName";
    public const string UseGlobalScopeKey = "useGlobalScope";
    public const string ForceEnabledCollidersKey = "forceEnabledColliders";

    [Inject]
    public IInjectionBinder injectionBinder { get; set; } = null!;

    protected TutorialStepView? view;
    protected TutorialStepVO? step;
    protected TutorialVO? tutorial;
    protected ColliderBlocker? blocker;
    protected Dictionary<string, object?>? configuration;
    protected bool hasFinishOption;

    public virtual void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        this.view = view;
        this.step = step;
        this.tutorial = tutorial;
        this.configuration = configuration;
        if (configuration != null)
        {
            // The current value is also the fallback, so a default set before base.Boot survives
            // when the option is absent; DefaultStepObserver sets true this way.
            configuration.TryGetValueCast(HasFinishOptionKey, out hasFinishOption, hasFinishOption);
        }

        // Comes last because the blocker needs the view, and its error message needs the tutorial
        // and step.
        BootColliderBlocker();
    }

    public virtual void BootColliderBlocker()
    {
        // Leaving the option out is valid and means no blocking; once present, it must be a map
        // with a non-blank button name.
        if (configuration == null || !configuration.TryGetValue(ColliderBlockerKey, out var value))
        {
            return;
        }

        if (value is not IDictionary<string, object?> options
            || !new Dictionary<string, object?>(options).TryGetValueCast<string, string>(ButtonNameKey, out var buttonName)
            || string.IsNullOrWhiteSpace(buttonName))
        {
            // Thrown before a blocker exists. The context stored by Boot stays set until ShutDown
            // is called.
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
                "ColliderBlocker for tutorial step {0}, {1} is configured incorrectly", tutorial?.id, step?.id));
        }

        var map = new Dictionary<string, object?>(options);
        map.TryGetValueCast(UseGlobalScopeKey, out bool useGlobalScope, false);
        map.TryGetValueCast(ForceEnabledCollidersKey, out bool forceEnabledColliders, false);
        blocker = new ColliderBlocker(view!, buttonName, useGlobalScope, forceEnabledColliders);
        blocker.Start();
    }

    public virtual void ShutDown()
    {
        // Ends the blocker, which restores its colliders, before the reference is dropped. A
        // repeated call finds null and does nothing.
        blocker?.End();
        view = null;
        step = null;
        tutorial = null;
        blocker = null;
    }

    public virtual bool HasFinishOption() => hasFinishOption;

    /// <summary>
    /// Only dispatches the signal; the observer's subscriptions stay in place until ShutDown.
    /// </summary>
    protected void FinishStep() => injectionBinder.GetInstance<FinishTutorialStepSignal>().Dispatch(false);

    /// <summary>
    /// A blank text such as "  " counts as missing, so on return the value has at least one visible
    /// character.
    /// </summary>
    protected void EnsureConfigurationIsSetAndNotEmpty(Dictionary<string, object?>? configuration, string key, out string value)
    {
        if (configuration.TryGetValueCast<string, string>(key, out var text) && !string.IsNullOrWhiteSpace(text))
        {
            value = text;
            return;
        }

        // C# requires the out value to be assigned on this path too, although the next call does
        // not return.
        value = string.Empty;
        ThrowWrongConfiguration();
    }

    /// <summary>Shuts the observer down and raises the configuration error that the step display reports.</summary>
    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    protected void ThrowWrongConfiguration()
    {
        // Both ids are read first because ShutDown sets the tutorial and step to null. ShutDown is
        // virtual, so a derived observer's clean-up runs as well before the throw.
        var tutorialId = tutorial?.id?.ToString() ?? string.Empty;
        var stepId = step?.id?.ToString() ?? string.Empty;
        ShutDown();
        throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
            "{0} for tutorial step {1}, {2} is incorrectly configured", GetType().Name, tutorialId, stepId));
    }
}
