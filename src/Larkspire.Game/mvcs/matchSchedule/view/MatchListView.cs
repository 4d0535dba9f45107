/*
 * Turns toggles and buttons into signals and leaves the choice of slot to MatchListMediator, which
 * listens to both signals, sets myClub on registering, and answers with Data and RenderDate.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchSchedule.view.ui.renderer;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.matchSchedule.view;

/// <summary>The matches of one match slot of the current league, with its header and the controls that change the slot.</summary>
public class MatchListView : ListView<MatchVO>
{
    public UiLabel? matchDateLabel;
    public readonly Signal<int> changeMatchDaySignal = new();
    public readonly Signal<bool> switchDaySignal = new();
    public ClubVO? myClub;

    public void OnChangeConfiguration(UiToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        // Calls for a toggle that is now off are ignored, so the configuration comes from the name
        // of the one switched on.
        if (toggle.Value)
        {
            SetConfiguration(toggle.SceneObject.Name);
        }
    }

    /// <summary>Tab 1 shows slot 0.</summary>
    public void OnTabSelected(UiToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        // A toggle without a ToggleSelfActivator has no tab index and is ignored, like one
        // switched off.
        if (toggle.Value && toggle.GetComponent<ToggleSelfActivator>() is { } tab)
        {
            changeMatchDaySignal.Dispatch(tab.tabIndex - 1);
        }
    }

    public void SwitchDayForward() => switchDaySignal.Dispatch(true);

    public void SwitchDayBackward() => switchDaySignal.Dispatch(false);

    public void RenderDate(string text)
    {
        if (matchDateLabel is not null)
        {
            matchDateLabel.Text = text;
        }
    }
}
