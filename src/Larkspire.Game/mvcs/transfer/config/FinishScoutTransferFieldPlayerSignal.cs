using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>Asks to finish a player's running scouting level at once, for coins.</summary>
public class FinishScoutTransferFieldPlayerSignal : Signal<ObjectId>
{
}
