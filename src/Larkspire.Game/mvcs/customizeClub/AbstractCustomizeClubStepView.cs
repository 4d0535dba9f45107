using com.quorvane.larkspire.mvcs.config.customizeClub;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.customizeClub;

/// <summary>
/// A step of the club setup producing a value of type <typeparamref name="T"/>. Steps are chained in the template;
/// a completed step starts the next one, or finishes the setup when it is the last, and goes away.
/// </summary>
public abstract class AbstractCustomizeClubStepView<T> : View
{
    public AllStepsFinishedSignal? allStepsFinishedSignal;

    public SceneObject? nextStep;

    public readonly Signal<T> validationSignal = new();

    public readonly Signal<T> updatedSignal = new();

    /// <summary>The step's confirm button; a valid value is dispatched on <see cref="validationSignal"/>.</summary>
    public abstract void Validate();

    public virtual void Shutdown()
    {
        if (Exists(nextStep))
        {
            nextStep.SetActive(true);
        }
        else
        {
            allStepsFinishedSignal?.Dispatch();
        }

        // Finishing the last step closes the wizard, whose overlay goes at once and takes this step with it.
        if (Exists(this))
        {
            Destroy(SceneObject);
        }
    }
}
