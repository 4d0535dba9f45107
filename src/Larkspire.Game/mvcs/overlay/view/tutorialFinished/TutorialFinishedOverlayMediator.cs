/*
 * Adds nothing to the inherited mediator but its data and view types.
 */
using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.view.tutorialFinished;

public class TutorialFinishedOverlayMediator : OverlayMediator<TutorialInstanceVO, TutorialFinishedOverlayView>
{
}
