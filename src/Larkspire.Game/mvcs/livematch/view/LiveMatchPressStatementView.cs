using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>The manager's word on the result: a headline and a short text, empty while none can be given.</summary>
public class LiveMatchPressStatementView : View
{
    public UiLabel? head;
    public UiLabel? container;
    public SpinnerFeature? loader;

    public void FillUI(PressStatementLoca? translations)
    {
        if (Exists(head))
        {
            head.Text = translations?.headline ?? string.Empty;
        }

        if (Exists(container))
        {
            container.Text = translations?.body ?? string.Empty;
        }
    }
}
