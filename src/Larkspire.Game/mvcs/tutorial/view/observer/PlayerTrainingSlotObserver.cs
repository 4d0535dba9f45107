/*
 * Boot reads two required flags and starts a routine on the step view that polls the slot
 * renderers found under the slots view. Polling reads each renderer's current data, so a training
 * that starts or ends during the step is noticed without a signal. The routine ends itself after a
 * match; ShutDown stops it if the step goes earlier.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Watches the training slots on screen every frame and finishes its step one frame after a slot matches: an
/// occupied slot whose training's presence is "requireInstance" and, with "finishedRequired", whose training has ended.
/// </summary>
public class PlayerTrainingSlotObserver : AbstractTutorialStepObserver
{
    public const string RequireInstanceKey = "requireInstance";
    public const string FinishedRequiredKey = "finishedRequired";

    protected Routine? observeSlots;
    protected bool requireInstance;
    protected bool finishedRequired;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        // Both options must be present and convertible, even when their value is false; the first
        // one that fails skips the rest and reports the configuration.
        if (configuration == null
            || !configuration.TryGetValueCast(RequireInstanceKey, out requireInstance)
            || !configuration.TryGetValueCast(FinishedRequiredKey, out finishedRequired))
        {
            ThrowWrongConfiguration();
        }

        var parent = EngineObject.FindObjectOfType<TrainingSlotsView>();
        if (parent != null)
        {
            observeSlots = view.StartRoutine(Observe(parent));
        }
    }

    public override void ShutDown()
    {
        // The field is null when no routine was started or when it has already ended by itself.
        if (observeSlots != null && EngineObject.Exists(view))
        {
            view!.StopRoutine(observeSlots);
        }

        observeSlots = null;
        base.ShutDown();
    }

    private IEnumerator Observe(TrainingSlotsView parent)
    {
        // The set of slots is taken once; slots built later are not watched.
        var renderers = parent.SceneObject.GetComponentsInChildren<TrainingSlotRenderer>(false);
        var isFinished = false;
        yield return null;
        while (true)
        {
            foreach (var renderer in renderers)
            {
                var slot = renderer.Data;
                // With requireInstance false, an occupied slot without a training passes and an
                // empty slot does not. As finishedRequired then asks for an ended training, it can
                // only match together with requireInstance true.
                if (slot?.fieldPlayer == null || (slot.trainingInstance != null) != requireInstance)
                {
                    continue;
                }

                if (!finishedRequired || slot.trainingInstance is { isFinished: true })
                {
                    // The flag is not reset, so a match counts even if the slot changes before the
                    // next frame.
                    isFinished = true;
                }
            }

            yield return null;
            if (isFinished)
            {
                // Cleared before FinishStep, so that a ShutDown it leads to does not try to stop
                // the routine that is running right here.
                observeSlots = null;
                FinishStep();
                yield break;
            }
        }
    }
}
