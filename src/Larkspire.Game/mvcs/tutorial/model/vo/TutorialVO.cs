using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>One tutorial of a sequence, with its steps in order; its reward comes with the tutorial feature.</summary>
public class TutorialVO : BaseVO
{
    public List<TutorialStepVO>? steps;
}
