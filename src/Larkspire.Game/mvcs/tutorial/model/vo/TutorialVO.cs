using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>One tutorial of a sequence; its id is the tutorial's name. Its steps and news come with the tutorial feature.</summary>
public class TutorialVO : BaseVO
{
    /// <summary>The reward shown before the tutorial; only the currencies are read.</summary>
    public RewardVO? reward;
}
