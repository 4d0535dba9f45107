using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>Puts a player on the transfer list (true, with the claimed minimum price) or takes him off (false).</summary>
public class SetFieldPlayerTransferListStateSignal : Signal<FieldPlayerVO, bool, long>
{
}
