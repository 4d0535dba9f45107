using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>One step of a tutorial; its fields come with the tutorial feature.</summary>
public class TutorialStepVO : BaseVO
{
}
