using com.quorvane.larkspire.mvcs.reward.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.reward.config;

/// <summary>A reward record was loaded or collected.</summary>
public class RewardUpdatedSignal : Signal<LetterRewardVO>
{
}
