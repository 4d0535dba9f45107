using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.matchSchedule.view.ui.renderer;

/// <summary>A schedule tab: its index names the slot it shows (tab 1 shows slot 0).</summary>
public class ToggleSelfActivator : Behaviour
{
    public int tabIndex;

    public void ActivateOnIndex(int index)
    {
        if (index == tabIndex && GetComponent<UiToggle>() is { } toggle)
        {
            toggle.Value = true;
        }
    }
}
