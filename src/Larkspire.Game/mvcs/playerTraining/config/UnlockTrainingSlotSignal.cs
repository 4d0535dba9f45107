using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>The unlock time of a finished training was reached.</summary>
public class UnlockTrainingSlotSignal : Signal<TrainingInstanceVO>
{
}
