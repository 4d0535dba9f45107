using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>The training tiers were loaded.</summary>
public class TiersUpdatedSignal : Signal<List<TrainingsTierVO>>
{
}
