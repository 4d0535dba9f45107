using Larkspire.Engine;
using Larkspire.Ui;

namespace Assets.Scripts.util.view;

/// <summary>A row of buttons that slides in and out with its tween; it stays shown after sliding out.</summary>
public class SlideInButtonContainer : Behaviour
{
    public TweenTransform? tweenTransform;
    public bool isHidden = true;

    protected override void OnCreate()
    {
        if (tweenTransform != null)
        {
            tweenTransform.SceneObject.SetActive(false);
        }
    }

    public void Toggle()
    {
        if (tweenTransform == null)
        {
            return;
        }

        tweenTransform.SceneObject.SetActive(true);
        if (isHidden)
        {
            tweenTransform.PlayForward();
            isHidden = false;
        }
        else
        {
            tweenTransform.PlayReverse();
            isHidden = true;
        }
    }
}
