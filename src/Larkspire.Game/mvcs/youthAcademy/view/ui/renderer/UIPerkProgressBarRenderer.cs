using System.Collections;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;

/// <summary>A clock of the day: the bar fills as the device's local day passes, the label counts down to its midnight.</summary>
public class UIPerkProgressBarRenderer : Behaviour
{
    public const string TimeLeftKey = "academy_perk_time_left_template";

    public UiProgressBar? bar;
    public UiLabel? clock;

    protected override void OnCreate() => StartRoutine(Run());

    private IEnumerator Run()
    {
        if (!Exists(bar) || !Exists(clock))
        {
            yield break;
        }

        while (true)
        {
            var zone = Engine.Current.DeviceClock.LocalZone;
            Show(TimeZoneInfo.ConvertTimeFromUtc(DateTimeOffset.FromUnixTimeMilliseconds(GameTimer.Now).UtcDateTime, zone));
            yield return new WaitSeconds(1f);
        }
    }

    public void Show(DateTime localNow)
    {
        var (share, left) = DayLeft(localNow);
        if (Exists(bar))
        {
            bar.Value = share;
        }

        if (Exists(clock))
        {
            clock.Text = Localization.Format(TimeLeftKey, ((int)left.TotalHours).ToString("D1", System.Globalization.CultureInfo.CurrentCulture) + ":" + left.Minutes.ToString("D2", System.Globalization.CultureInfo.CurrentCulture));
        }
    }

    /// <summary>The elapsed share of the local day and the time to the next local midnight, never below zero.</summary>
    public static (float Share, TimeSpan Left) DayLeft(DateTime localNow)
    {
        var elapsed = localNow.TimeOfDay;
        var left = localNow.Date.AddDays(1) - localNow;
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
        }

        return ((float)(elapsed.TotalMilliseconds / TimeSpan.FromDays(1).TotalMilliseconds), left);
    }
}
