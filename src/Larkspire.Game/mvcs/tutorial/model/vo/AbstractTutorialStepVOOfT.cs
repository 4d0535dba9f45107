namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>A step linked to the step after it and to the tutorial it belongs to.</summary>
public abstract class AbstractTutorialStepVO<T, TTutorial> : AbstractTutorialStepVO
    where T : AbstractTutorialStepVO
    where TTutorial : AbstractTutorialVO
{
    /// <summary>The step that follows within the tutorial; none for the last one.</summary>
    public T? nextStep;

    public TTutorial? tutorial;
}
