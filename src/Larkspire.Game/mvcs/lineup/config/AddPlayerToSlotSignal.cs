using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>Puts the player into the slot of the index.</summary>
public class AddPlayerToSlotSignal : Signal<FieldPlayerVO, int>
{
}
