using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.reward.config;

/// <summary>Loads the reward of this id.</summary>
public class LoadRewardSignal : Signal<ObjectId>
{
}
