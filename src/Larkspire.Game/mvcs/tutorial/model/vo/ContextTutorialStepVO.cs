namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>One step of a context tutorial; its character rule comes with the context help.</summary>
public class ContextTutorialStepVO : AbstractTutorialStepVO<ContextTutorialStepVO, ContextTutorialVO>
{
}
