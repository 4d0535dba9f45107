using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>The whole seconds until kick-off, never below 0; once the match is finished, its final score.</summary>
public class MatchCountDownView : View, ILiveMatchView
{
    public MatchSnapshotVO? snapshot;
    public UiLabel? label;

    public static string Text(MatchVO match, long now) => match.isFinished
        ? string.Format(CultureInfo.InvariantCulture, "{0}:{1}", match.goalsHome, match.goalsGuest)
        : Math.Max(0L, (match.startTime - now) / 1000).ToString(CultureInfo.InvariantCulture);

    public void SetSnapshot(MatchSnapshotVO snapshot, ClubVO? ownClub)
    {
        this.snapshot = snapshot;
        Enabled = snapshot is not null;
    }

    public void StopSounds()
    {
    }

    public void SetExchangePlayerButtonEnabled(bool enabled)
    {
    }

    protected override void OnCreate()
    {
        label ??= GetComponentInChildren<UiLabel>(true);
        // Left enabled until its snapshot comes: a view disabled at creation would never start and so never meet its mediator.
        base.OnCreate();
    }

    protected override void Update()
    {
        if (snapshot?.match is { } match && Exists(label))
        {
            label.Text = Text(match, GameTimer.Now);
        }
    }
}
