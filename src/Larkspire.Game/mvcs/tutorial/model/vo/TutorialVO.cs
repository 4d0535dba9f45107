using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>One tutorial of a sequence, with its steps in order; its id is the tutorial's name.</summary>
public class TutorialVO : AbstractTutorialVO
{
    public List<TutorialStepVO>? steps;

    /// <summary>The tutorial that follows within the sequence; none for the last one.</summary>
    public TutorialVO? nextTutorial;

    /// <summary>The sequence the tutorial belongs to.</summary>
    public TutorialSequenceVO? sequence;

    /// <summary>The newspaper page shown before the first step; none without one.</summary>
    public NewsContentVO? news;

    /// <summary>The reward shown before the tutorial; only the currencies are read.</summary>
    public RewardVO? reward;
}
