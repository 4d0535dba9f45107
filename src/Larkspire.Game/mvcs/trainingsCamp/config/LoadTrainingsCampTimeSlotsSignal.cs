using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.config;

/// <summary>Loads the trainings camps' time slots.</summary>
public class LoadTrainingsCampTimeSlotsSignal : Signal
{
}
