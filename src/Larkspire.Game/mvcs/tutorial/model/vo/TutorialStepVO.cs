namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>One step of a tutorial sequence; its fields come with the tutorial feature.</summary>
public class TutorialStepVO
{
}
