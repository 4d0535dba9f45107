using System.Globalization;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.staff.view.ui;

/// <summary>A countdown bar: once a second its bar shows the elapsed share of the span and its label the time left.</summary>
public class UICountdown : Behaviour
{
    private const float TickSeconds = 1f;

    public UiProgressBar? progressBar;
    public UiLabel? label;
    public bool running;

    private long endTime;
    private long duration;
    private Action? onTimeRunningOut;
    private float nextTick;

    /// <summary>Stops any running countdown and starts one to the game-clock time <paramref name="endTime"/>.</summary>
    public void StartCountdown(long endTime, long duration, Action? onTimeRunningOut)
    {
        this.endTime = endTime;
        this.duration = duration;
        this.onTimeRunningOut = onTimeRunningOut;
        running = true;
        Tick();
    }

    protected override void Update()
    {
        if (running && EngineTime.UnscaledTime >= nextTick)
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
            running = false;
            onTimeRunningOut?.Invoke();
        }
    }
}
