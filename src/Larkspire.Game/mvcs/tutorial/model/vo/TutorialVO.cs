using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>One tutorial of a sequence, with its steps in order; its id is the tutorial's name.</summary>
public class TutorialVO : BaseVO
{
    public List<TutorialStepVO>? steps;

    /// <summary>The reward shown before the tutorial; only the currencies are read.</summary>
    public RewardVO? reward;
}
