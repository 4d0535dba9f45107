using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>
/// A sequence validator that resolves its models from the context at each check. Until the tutorial feature adds
/// the checks of a condition, its validator lets the sequence start.
/// </summary>
public abstract class AbstractTutorialSequenceValidator : ITutorialSequenceValidator
{
    protected AbstractTutorialSequenceValidator(IInjectionBinder injectionBinder)
    {
        InjectionBinder = injectionBinder;
    }

    protected IInjectionBinder InjectionBinder { get; }

    public virtual void Validate(Action<string?, string?> callback) => callback(null, null);
}
