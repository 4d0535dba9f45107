/*
 * Finishes the step through whichever comes first, the wait routine or the read signal. Boot
 * starts both after checking the configuration, and ShutDown stops the routine if it is still
 * pending and removes the listener.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step after "waitTime" seconds of scaled game time, or earlier when the bubble is closed.</summary>
public class TimeOutStepObserver : AbstractTutorialStepObserver
{
    public const string WaitTimeKey = "waitTime";

    protected Routine? co;
    protected TutorialStepReadSignal? readSignal;
    protected float waitTime;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        hasFinishOption = true;
        // The wait time has no default: a missing configuration or key is reported as wrong before
        // the routine starts.
        if (configuration == null || !configuration.TryGetValueCast(WaitTimeKey, out waitTime))
        {
            ThrowWrongConfiguration();
        }

        base.Boot(view, step, tutorial, configuration);
        co = view.StartRoutine(Wait());
        readSignal = injectionBinder.GetInstance<TutorialStepReadSignal>();
        readSignal.AddListener(OnRead);
    }

    public override void ShutDown()
    {
        if (co != null && EngineObject.Exists(view))
        {
            view!.StopRoutine(co);
        }

        co = null;
        readSignal?.RemoveListener(OnRead);
        readSignal = null;
        base.ShutDown();
    }

    private IEnumerator Wait()
    {
        yield return new WaitSeconds(waitTime);
        // Cleared before finishing, so that a ShutDown reached from FinishStep does not try to
        // stop the routine it is running in.
        co = null;
        FinishStep();
    }

    private void OnRead(TutorialStepVO read) => FinishStep();
}
