using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>Puts the player onto the bench place of the index.</summary>
public class AddPlayerToBenchSignal : Signal<FieldPlayerVO, int>
{
}
