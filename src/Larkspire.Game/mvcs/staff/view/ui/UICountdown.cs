using System.Globalization;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.staff.view.ui;

/// <summary>
/// A countdown bar: once a second its bar shows the elapsed share of the span and its label the time left, in total
/// hours, so a day or more left still reads as such.
/// </summary>
public class UICountdown : Behaviour
{
    private const float TickSeconds = 1f;

    public UiProgressBar? progressBar;
    public UiLabel? label;

    private long endTime;
    private long duration;
    private Action? onTimeRunningOut;
    private float nextTick;
    private bool ticking;

    /// <summary>True from a run's first step until it finds the time up; stopping a run leaves it as it was.</summary>
    public bool Running { get; set; }

    public void StartCountdown(long endTime, long duration) => StartCountdown(endTime, duration, null);

    /// <summary>Ends any earlier run without its callback and starts one to the game-clock time <paramref name="endTime"/>; the first step runs now.</summary>
    public void StartCountdown(long endTime, long duration, Action? onTimeRunningOut)
    {
        this.endTime = endTime;
        this.duration = duration;
        this.onTimeRunningOut = onTimeRunningOut;
        progressBar ??= GetComponent<UiProgressBar>();
        ticking = true;
        Running = true;
        Tick();
    }

    /// <summary>Ends the run silently: no callback, and <see cref="Running"/> keeps its value.</summary>
    public void StopCountdown()
    {
        ticking = false;
        onTimeRunningOut = null;
    }

    protected override void Update()
    {
        if (ticking && EngineTime.UnscaledTime >= nextTick)
        {
            Tick();
        }
    }

    private void Tick()
    {
        nextTick = EngineTime.UnscaledTime + TickSeconds;
        var remaining = Math.Max(0, endTime - GameTimer.Now);
        if (progressBar != null)
        {
            progressBar.Value = duration > 0 ? 1f - (float)remaining / duration : 1f;
        }

        if (label != null)
        {
            var left = TimeSpan.FromMilliseconds(remaining);
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
        }

        if (remaining <= 0)
        {
            ticking = false;
            Running = false;
            var callback = onTimeRunningOut;
            onTimeRunningOut = null;
            callback?.Invoke();
        }
    }
}
