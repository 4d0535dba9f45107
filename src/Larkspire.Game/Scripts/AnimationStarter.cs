using Larkspire.Engine;
using Larkspire.Ui;

/// <summary>Restarts every UI tween on its object and below, inactive ones included, each time the object is shown.</summary>
public class AnimationStarter : Behaviour
{
    protected override void OnEnable()
    {
        foreach (var tween in SceneObject.GetComponentsInChildren<UiTweener>(true))
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
