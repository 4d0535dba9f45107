using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>The backend ended a training before its finish.</summary>
public class TrainingInstanceAbortedSignal : Signal<TrainingInstanceVO>
{
}
