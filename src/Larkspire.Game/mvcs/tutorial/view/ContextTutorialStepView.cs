using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>Context help's step display: the guided tutorial's bubble, pointer and cover; closing a bubble finishes its step.</summary>
public class ContextTutorialStepView : AbstractTutorialStepView<ContextTutorialStepVO, ContextTutorialVO>
{
    public override TutorialStepHandler<ContextTutorialStepVO, ContextTutorialVO> GetStepHandler(SceneObject bubbleInstance) =>
        bubbleInstance.GetComponent<ContextTutorialStepHandler>() ?? bubbleInstance.AddComponent<ContextTutorialStepHandler>();

    public override void OnCloseNews(ContextTutorialStepVO step)
    {
        FinishStep(step);
        base.OnCloseNews(step);
    }

    public class ContextTutorialStepHandler : TutorialStepHandler<ContextTutorialStepVO, ContextTutorialVO>
    {
    }
}
