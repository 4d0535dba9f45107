using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>The training instances were reloaded.</summary>
public class TrainingInstancesUpdated : Signal<List<TrainingInstanceVO>>
{
}
