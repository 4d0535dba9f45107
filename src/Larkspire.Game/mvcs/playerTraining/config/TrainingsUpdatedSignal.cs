using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>The training catalogue was loaded.</summary>
public class TrainingsUpdatedSignal : Signal<List<TrainingVO>>
{
}
