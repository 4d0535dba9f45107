using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>The manager finishes a training, paying the coins given (0 after its end).</summary>
public class FinishTrainingInstanceSignal : Signal<TrainingInstanceVO, int>
{
}
