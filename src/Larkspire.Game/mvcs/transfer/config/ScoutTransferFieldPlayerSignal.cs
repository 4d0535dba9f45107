using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>Orders the next scouting level of a player.</summary>
public class ScoutTransferFieldPlayerSignal : Signal<ObjectId>
{
}
