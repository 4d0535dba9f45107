using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>The observer of a step that names none, or one that is not bound: reading the bubble finishes the step.</summary>
public class DefaultStepObserver : AbstractTutorialStepObserver
{
    public const string Name = nameof(DefaultStepObserver);

    protected TutorialStepReadSignal? readSignal;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        hasFinishOption = true;
        base.Boot(view, step, tutorial, configuration);
        readSignal = injectionBinder.GetInstance<TutorialStepReadSignal>();
        readSignal.AddListener(OnTrigger);
    }

    // Any read step finishes this one: only the shown step can be read.
    public virtual void OnTrigger(TutorialStepVO step) => FinishStep();

    public override void ShutDown()
    {
        readSignal?.RemoveListener(OnTrigger);
        readSignal = null;
        base.ShutDown();
    }
}
