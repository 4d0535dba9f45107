using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>The manager put a player into a slot.</summary>
public class AddFieldPlayerToSlotSignal : Signal<FieldPlayerVO, TrainingSlotVO>
{
}
