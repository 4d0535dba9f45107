using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.reward.model.vo;

/// <summary>A reward a letter hands out; its contents come with the reward feature.</summary>
public class LetterRewardVO : BaseVO
{
}
