/*
 * Turns one fraction into a bar value and a label text through the ProgressPercentage setter. The
 * bar holds the only stored copy, so the getter gives 0 without a bar. A missing widget is skipped
 * by the setter, and OnCreate logs an error for it but carries on.
 */
using System.Globalization;
using Larkspire.Injection;
using Larkspire.Ui;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.achievements.view;

/// <summary>The share of earned achievements as a bar and a whole percentage.</summary>
public class AchievementProgressView : View
{
    public const string MissingWidgets = "AchievementProgressView needs its progress bar and its label";

    public UiProgressBar? ProgressBar;

    public UiLabel? ProgressLabel;

    public float ProgressPercentage
    {
        get => ProgressBar?.Value ?? 0f;
        set
        {
            if (ProgressBar is not null)
                ProgressBar.Value = value;
            if (ProgressLabel is not null)
                ProgressLabel.Text = PercentText(value);
        }
    }

    /// <summary>
    /// Halves round to the even neighbour: 0.125 becomes 12.5 and then "12%", while 0.375 becomes
    /// 37.5 and then "38%".
    /// </summary>
    public static string PercentText(float value) =>
        string.Format(CultureInfo.CurrentCulture, "{0}%", Math.Round(value * 100, MidpointRounding.ToEven));

    protected override void OnCreate()
    {
        if (ProgressBar is null || ProgressLabel is null)
            GameLog.Error(MissingWidgets);
        base.OnCreate();
    }
}
