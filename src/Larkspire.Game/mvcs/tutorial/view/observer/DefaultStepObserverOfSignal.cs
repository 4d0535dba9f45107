/*
 * Supplies generic observers that finish a step when an injected signal fires, with variants for
 * zero to three signal values. Each one runs the common Boot, fetches the signal by its type and
 * subscribes; OnTrigger ignores the values and calls FinishStep, and ShutDown unsubscribes. A
 * concrete observer such as ChangeMenuContentObserver only names the types. Unlike the non-generic
 * DefaultStepObserver, these leave hasFinishOption false unless the configuration sets it.
 */
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step on the first dispatch of a signal without payload.</summary>
public class DefaultStepObserver<SignalType> : AbstractTutorialStepObserver
    where SignalType : Signal
{
    /// <summary>
    /// Keeps the instance Boot subscribed to, so ShutDown removes the listener from that same one;
    /// null means not subscribed.
    /// </summary>
    protected SignalType? signal;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        // Runs before subscribing, so if the blocker configuration throws, no listener is left
        // behind.
        base.Boot(view, step, tutorial, configuration);
        signal = injectionBinder.GetInstance<SignalType>();
        signal.AddListener(OnTrigger);
    }

    public override void ShutDown()
    {
        // Null when Boot stopped early or ShutDown has already run; then only the base clean-up
        // happens.
        signal?.RemoveListener(OnTrigger);
        signal = null;
        base.ShutDown();
    }

    /// <summary>
    /// The listener stays attached after a dispatch, until ShutDown removes it.
    /// </summary>
    private void OnTrigger() => FinishStep();
}

/// <summary>Finishes its step on the first dispatch of a signal with one value, whatever the value.</summary>
public class DefaultStepObserver<SignalType, ParamType1> : AbstractTutorialStepObserver
    where SignalType : Signal<ParamType1>
{
    protected SignalType? signal;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        signal = injectionBinder.GetInstance<SignalType>();
        signal.AddListener(OnTrigger);
    }

    public override void ShutDown()
    {
        signal?.RemoveListener(OnTrigger);
        signal = null;
        base.ShutDown();
    }

    /// <summary>
    /// Private and blind to the value, so an observer that must react to certain values only needs
    /// a handler of its own.
    /// </summary>
    private void OnTrigger(ParamType1 value) => FinishStep();
}

/// <summary>Finishes its step on the first dispatch of a signal with two values.</summary>
public class DefaultStepObserver<SignalType, ParamType1, ParamType2> : AbstractTutorialStepObserver
    where SignalType : Signal<ParamType1, ParamType2>
{
    protected SignalType? signal;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        // The type is the lookup key, so the binder must be able to supply this exact signal
        // class.
        signal = injectionBinder.GetInstance<SignalType>();
        signal.AddListener(OnTrigger);
    }

    public override void ShutDown()
    {
        // Unsubscribes before the base class clears the step's context.
        signal?.RemoveListener(OnTrigger);
        signal = null;
        base.ShutDown();
    }

    /// <summary>
    /// Both parameters exist only to match the signal's listener shape.
    /// </summary>
    private void OnTrigger(ParamType1 first, ParamType2 second) => FinishStep();
}

/// <summary>Finishes its step on the first dispatch of a signal with three values.</summary>
public class DefaultStepObserver<SignalType, ParamType1, ParamType2, ParamType3> : AbstractTutorialStepObserver
    where SignalType : Signal<ParamType1, ParamType2, ParamType3>
{
    protected SignalType? signal;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        signal = injectionBinder.GetInstance<SignalType>();
        signal.AddListener(OnTrigger);
    }

    public override void ShutDown()
    {
        // Without this, the signal would keep calling an observer whose step is over.
        signal?.RemoveListener(OnTrigger);
        signal = null;
        base.ShutDown();
    }

    private void OnTrigger(ParamType1 first, ParamType2 second, ParamType3 third) => FinishStep();
}
