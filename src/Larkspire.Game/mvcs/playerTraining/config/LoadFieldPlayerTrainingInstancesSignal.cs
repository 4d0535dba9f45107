using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>Reloads the training instances from the backend.</summary>
public class LoadFieldPlayerTrainingInstancesSignal : Signal
{
}
