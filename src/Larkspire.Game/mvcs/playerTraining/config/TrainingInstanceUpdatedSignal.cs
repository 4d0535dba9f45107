using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>A training was finished; its result is in the instance.</summary>
public class TrainingInstanceUpdatedSignal : Signal<TrainingInstanceVO>
{
}
