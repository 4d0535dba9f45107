using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.config;

/// <summary>Loads the trainings camp catalogue.</summary>
public class LoadTrainingsCampsSignal : Signal
{
}
