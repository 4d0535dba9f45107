using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>A training slot changed; null means every slot.</summary>
public class TrainingSlotUpdatedSignal : Signal<TrainingSlotVO?>
{
}
