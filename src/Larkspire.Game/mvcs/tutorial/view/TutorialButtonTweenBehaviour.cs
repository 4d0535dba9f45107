/*
 * Moves a button through three tweens, stopping the other two before it starts one: enabling the
 * object plays fadeIn, its end starts pingPong, and OnFadeOutTweenStarted plays fadeOut. The end
 * of fadeOut deactivates the object, so the next activation begins with fadeIn again. Both finish
 * handlers have to be hooked to their tweens by whoever builds the button. Fields left null are
 * skipped.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>Fades a tutorial button in, lets it pulse, and fades it out; it takes touches only while fully shown.</summary>
public class TutorialButtonTweenBehaviour : Behaviour
{
    public UiButton? button;
    public UiTweener? fadeIn;
    public UiTweener? pingPong;
    public UiTweener? fadeOut;

    protected override void OnEnable()
    {
        SetButton(false);
        Stop(pingPong);
        Stop(fadeOut);
        PlayFromStart(fadeIn);
    }

    public void OnFadeInTweenFinished()
    {
        SetButton(true);
        Stop(fadeIn);
        Stop(fadeOut);
        PlayFromStart(pingPong);
    }

    public void OnFadeOutTweenStarted()
    {
        SetButton(false);
        Stop(fadeIn);
        Stop(pingPong);
        PlayFromStart(fadeOut);
    }

    public void OnFadeOutTweenFinished() => SceneObject.SetActive(false);

    private void SetButton(bool on)
    {
        if (button != null)
        {
            button.IsEnabled = on;
        }
    }

    private static void Stop(UiTweener? tween)
    {
        if (tween != null)
        {
            tween.Enabled = false;
        }
    }

    private static void PlayFromStart(UiTweener? tween)
    {
        if (tween == null)
        {
            return;
        }

        // Rewinds first, because a tween that ran before still stands where it stopped.
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
