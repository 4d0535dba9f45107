/*
 * Lets the base class read the step, then adds the observer, whose nested settings
 * TutorialRecords.ToMap turns into a dictionary. When the base gives no step, the result is null.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads a main tutorial step with the observer that finishes it.</summary>
public class TutorialHelpStepDeserializer(IModel<TutorialStepVO> stepModel) : AbstractTutorialHelpStepDeserializer<TutorialStepVO, TutorialVO>(stepModel)
{
    public override TutorialStepVO? Deserialize(BackendData? data)
    {
        var step = base.Deserialize(data);
        if (step is null)
        {
            return null;
        }

        // The observer is set in both cases, so a step without one ends with null, not with an
        // earlier observer.
        step.observerConfiguration = data!.GetData("observer") is { } observer
            ? new TutorialObserverConfigurationVO
            {
                observerName = observer.GetString("name"),
                configuration = TutorialRecords.ToMap(observer.GetData("configuration")),
            }
            : null;
        return step;
    }
}
