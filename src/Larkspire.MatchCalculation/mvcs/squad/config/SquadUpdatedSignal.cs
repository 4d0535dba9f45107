using com.quorvane.larkspire.mvcs.squad.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squad.config;

/// <summary>A squad gained or lost a player, or the own squad was loaded.</summary>
public class SquadUpdatedSignal : Signal<SquadVO>
{
}
