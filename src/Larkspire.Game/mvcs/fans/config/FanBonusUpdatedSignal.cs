using com.quorvane.larkspire.mvcs.fans.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fans.config;

/// <summary>A new fan bonus record was loaded.</summary>
public class FanBonusUpdatedSignal : Signal<FanBonusVO>
{
}
