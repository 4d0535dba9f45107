using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>The manager starts a training in a slot.</summary>
public class StartTrainingSignal : Signal<TrainingSlotVO, TrainingVO>
{
}
