using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util.ngui;

namespace com.quorvane.larkspire.mvcs.overlay.view.intro;

/// <summary>A tutorial step told as a text of its own instead of a speech bubble: its headline and its text.</summary>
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
            var key = value?.OverlayDataVO?.locaKey ?? string.Empty;
            if (headline != null)
            {
                headline.Key = key.Length == 0 ? string.Empty : key + HeadlineSuffix;
            }

            if (body != null)
            {
                body.Key = key;
            }
        }
    }
}
