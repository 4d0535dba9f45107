using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>The main tutorial's step display in the game scene, for as long as the scene is loaded.</summary>
public class TutorialStepView : AbstractTutorialStepView<TutorialStepVO, TutorialVO>
{
    public override TutorialStepHandler<TutorialStepVO, TutorialVO> GetStepHandler(SceneObject bubbleInstance) =>
        bubbleInstance.GetComponent<TutorialStepHandler>() ?? bubbleInstance.AddComponent<TutorialStepHandler>();

    public class TutorialStepHandler : TutorialStepHandler<TutorialStepVO, TutorialVO>
    {
    }
}
