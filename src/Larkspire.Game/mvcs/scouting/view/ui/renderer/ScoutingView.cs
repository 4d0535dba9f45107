using System.Globalization;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;

/// <summary>The scouting list's header: how much of the list's interval has passed and the time to the next list.</summary>
public class ScoutingView : View, IRenderer<ScoutingVO?>
{
    public const string LabelKey = "scouting_progress_labeling";

    public static string? localizedLabelText;

    public UiProgressBar? nextUpdateProgressBar;
    public UiLabel? nextUpdateLabel;
    public UiLabel? listEmpty;
    public SpinnerFeature? loadingEffect;
    public ScoutingVO? scoutingVO;

    // The text changes once a second: formatted again only then, so the header allocates nothing in between.
    private long shownSeconds = -1;
    private string? shownPrefix;

    public ScoutingVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            scoutingVO = value;
            if (Exists(loadingEffect))
            {
                loadingEffect.FinishLoading();
            }

            if (Exists(listEmpty))
            {
                listEmpty.SceneObject.SetActive(value is not { scoutings.Count: > 0 });
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        localizedLabelText = Localization.Get(LabelKey) ?? LabelKey;
        if (Exists(loadingEffect))
        {
            loadingEffect.StartLoading();
        }
    }

    protected override void Update()
    {
        if (scoutingVO is not { } list)
        {
            return;
        }

        var (progress, shownMs) = Header(list.nextUpdateTimestamp, list.scoutingIntervalLength, GameTimer.Now);
        if (Exists(nextUpdateProgressBar))
        {
            nextUpdateProgressBar.Value = progress;
        }

        var prefix = localizedLabelText ?? string.Empty;
        if (Exists(nextUpdateLabel) && (shownMs / 1000 != shownSeconds || !ReferenceEquals(prefix, shownPrefix)))
        {
            shownSeconds = shownMs / 1000;
            shownPrefix = prefix;
            nextUpdateLabel.Text = prefix + " " + Clock(shownMs);
        }
    }

    /// <summary>
    /// The share of the interval that has passed (an overdue list shows the overdue part again) and the time left,
    /// held to the interval, in whole ms. Computed in single precision like every frame's header.
    /// </summary>
    public static (float Progress, long ShownMs) Header(long nextUpdate, long interval, long now)
    {
        var remaining = (float)(nextUpdate - now);
        var progress = (1f - remaining / interval) % 1f;
        var shown = (long)Math.Clamp(remaining, 0f, Math.Max(0f, interval));
        return (progress, shown);
    }

    /// <summary>Total hours, minutes and seconds: a list a day or more away does not read as a few hours.</summary>
    public static string Clock(long ms)
    {
        var time = TimeSpan.FromMilliseconds(Math.Max(0, ms));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (long)time.TotalHours, time.Minutes, time.Seconds);
    }
}
