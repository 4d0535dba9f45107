using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>Takes the player out of the lineup.</summary>
public class RemovePlayerFromSlotSignal : Signal<FieldPlayerVO>
{
}
