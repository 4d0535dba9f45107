/*
 * Turns a click on the view's close button into a TutorialStepReadSignal that carries the step
 * shown. It listens from OnRegister until OnRemove.
 */
using com.quorvane.larkspire.mvcs.tutorial.config;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay.view.intro;

/// <summary>Reports the step as read once the queue has been told to close the overlay.</summary>
public class IntroductionOverlayMediator : OverlayMediator<TutorialStepVO, IntroductionOverlayView>
{
    [Inject]
    public TutorialStepReadSignal CloseStepSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.OnCloseButtonClickedSignal.AddListener(OnClose);
    }

    public override void OnRemove()
    {
        View.OnCloseButtonClickedSignal.RemoveListener(OnClose);
        base.OnRemove();
    }

    private void OnClose()
    {
        // The step is read at the click, not kept from the hand-over; without one, nothing is
        // dispatched.
        if (View.Parameter?.OverlayDataVO is { } step)
        {
            CloseStepSignal.Dispatch(step);
        }
    }
}
