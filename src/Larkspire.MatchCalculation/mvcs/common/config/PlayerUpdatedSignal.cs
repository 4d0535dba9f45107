using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A manager's account record changed.</summary>
public class PlayerUpdatedSignal : Signal<PlayerVO>
{
}
