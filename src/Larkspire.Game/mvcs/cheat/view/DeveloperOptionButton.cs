#if DEBUG
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.cheat.view;

/// <summary>One option's button in the developer panel; a click hands its option to the panel.</summary>
public class DeveloperOptionButton : Behaviour, IUiClickHandler
{
    public DeveloperOption? option;
    public DeveloperPanelView? panel;

    public void OnClick()
    {
        if (option is not null)
            panel?.Pick(option);
    }
}
#endif
