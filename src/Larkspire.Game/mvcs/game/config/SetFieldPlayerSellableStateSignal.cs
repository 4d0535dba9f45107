using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>Marks a player as one the club would sell (true) or not (false).</summary>
public class SetFieldPlayerSellableStateSignal : Signal<FieldPlayerVO, bool>
{
}
