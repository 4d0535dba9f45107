/*
 * Drives a progress bar and a minute label from the game clock and the last snapshot. Refresh runs
 * as soon as a snapshot arrives and again on each Update, so the clock moves on without new
 * snapshots. Enabled follows whether there is a snapshot.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>The match clock: a bar over the match's real time and the minute rounded up. No mediator feeds it.</summary>
public class MatchTimerView : View, ILiveMatchView
{
    public UiProgressBar? progressBar;
    public UiLabel? time;
    public MatchSnapshotVO? snapshot;

    public void SetSnapshot(MatchSnapshotVO snapshot, ClubVO? ownClub)
    {
        this.snapshot = snapshot;
        Enabled = snapshot is not null;
        if (Enabled)
        {
            Refresh();
        }
    }

    public void StopSounds()
    {
    }

    public void SetExchangePlayerButtonEnabled(bool enabled)
    {
    }

    protected override void OnCreate()
    {
        if (Exists(progressBar))
        {
            progressBar.Value = 0f;
        }

        base.OnCreate();
        // Derived from the field instead of simply set to false, so a snapshot set earlier keeps
        // the view on.
        Enabled = snapshot is not null;
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (snapshot?.match is not { } match)
        {
            return;
        }

        var now = GameTimer.Now;
        var progress = 0f;
        // An end after the start keeps the divisor below above zero; in other cases the bar stays
        // at 0.
        if (match.isStarted && match.endTime is { } end && end > match.startTime)
        {
            // A start of 1000, an end of 5000 and a clock at 2000 give 0.25; past the end it stays
            // at 1.
            progress = Math.Clamp((now - match.startTime) / (float)(end - match.startTime), 0f, 1f);
        }

        if (Exists(progressBar))
        {
            progressBar.Value = progress;
        }

        if (Exists(time))
        {
            // Holds the minute at the end time once that has passed; without an end time it runs
            // on. Rounding up makes 44.1 read "45.".
            var at = match.endTime is { } known ? Math.Min(now, known) : now;
            time.Text = ((int)MathF.Ceiling(LiveMatchUtil.RealTimeToIngameTime(match, at))).ToString(CultureInfo.InvariantCulture) + ".";
        }
    }
}
