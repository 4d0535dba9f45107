using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util.ngui;

namespace com.quorvane.larkspire.mvcs.overlay.view.intro;

/// <summary>A tutorial step told full-screen instead of in a speech bubble: its headline over its text.</summary>
public class IntroductionOverlayView : OverlayView<TutorialStepVO>
{
    public const string HeadlineSuffix = "_headline";

    public UIExtendedLocalize? headline;
    public UIExtendedLocalize? body;

    public override IOverlayParameter<TutorialStepVO>? Parameter
    {
        get => base.Parameter;
        set
        {
            base.Parameter = value;
            if (value?.OverlayDataVO?.locaKey is not { } key)
            {
                return;
            }

            // The labels localise when they start, after the hand-over.
            if (headline is not null)
            {
                headline.Key = key + HeadlineSuffix;
            }

            if (body is not null)
            {
                body.Key = key;
            }
        }
    }
}
