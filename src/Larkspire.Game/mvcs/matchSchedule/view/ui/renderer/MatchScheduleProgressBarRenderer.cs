using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.matchSchedule.view.ui.renderer;

/// <summary>The day bar of the schedule with its morning and evening kick-off labels; the scene sets the bars.</summary>
public class MatchScheduleProgressBarRenderer : Behaviour
{
    public const long millisInDay = 86_400_000;

    public UiProgressBar? clockProgressBar;
    public UiProgressBar? dayProgressBar;
    public UiLabel? offkickMorning;
    public UiLabel? offkickEvening;

    protected override void Start()
    {
        if (offkickMorning is not null)
        {
            NGUIUtils.LocalizeLabel(offkickMorning, "offkick_event_morning");
        }
        if (offkickEvening is not null)
        {
            NGUIUtils.LocalizeLabel(offkickEvening, "offkick_event_evening");
        }
    }
}
