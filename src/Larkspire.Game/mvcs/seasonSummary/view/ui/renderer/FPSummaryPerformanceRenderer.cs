/*
 * Shows one player's summary in two stages. Setting Data renders at once: the bar gets the
 * player's present strength, and the child renderers, texts and statistics are filled. When the
 * element's tweens are over, OnPropertyTweensFinished reads the same data and runs a strength
 * reward onto the bar. Widgets left unassigned are skipped.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;

/// <summary>
/// A player's element of the summary: his card, strength bar and stars, the evaluation with the trainer's feedback,
/// his significant statistics, and his strength reward running onto the bar once the element's tweens have finished.
/// </summary>
public class FPSummaryPerformanceRenderer : Behaviour, IRenderer<FPSummaryVO?>, IInjectableListElement
{
    public const string EvaluationKeyPrefix = "season_summary_fp_evaluation_rating_level_";
    public const string TrainerFeedbackKeyPrefix = "season_summary_trainer_feedback_rating_level_";
    public const string MaxStrengthKey = "toast_fieldplayer_reached_max_strength";
    public const string ArrowGreen = "ArrowGreen";
    public const string ArrowRed = "ArrowRed";

    public FPSummaryStatisticRenderer[] performaceStats = [];
    public UiLabel? trainerFeedbackText;
    public UiLabel? evaluationText;
    public UiSprite? evaluationIndicator;
    public FPSummaryProfileRenderer? profileRenderer;
    public FPSummaryStrenghtRenderer? strengthBar;
    public FPSummaryPotentialRenderer? potentialRenderer;

    private FPSummaryVO? data;

    /// <summary>
    /// May be null, in which case the maximum strength message is left out and the bar still runs.
    /// </summary>
    [Inject]
    public IUiMessageFactory? MessageFactory { get; set; }

    public FPSummaryVO? Data
    {
        get => data;
        set
        {
            // Null is stored but not rendered: the old content stays visible, and
            // OnPropertyTweensFinished then does nothing.
            data = value;
            if (value is not null)
            {
                Render(value);
            }
        }
    }

    /// <summary>
    /// Ratings from 1 up give green and -1 to -999 give red; 0 and anything below -999 give no
    /// arrow.
    /// </summary>
    public static string EvaluationSprite(int overallRating) => overallRating switch
    {
        >= 1 => ArrowGreen,
        >= -999 and <= -1 => ArrowRed,
        _ => string.Empty,
    };

    /// <summary>The significant statistics by the size of their rating, largest first; equal sizes keep the backend's order.</summary>
    public static void SortStatistics(List<FPSummaryStatisticVO> statistics)
    {
        // The cast to long matters, since Math.Abs throws for the smallest int. The sort is
        // stable: 5, -8, 8 becomes -8, 8, 5. ToList must finish before Clear empties the list it
        // reads.
        var sorted = statistics.OrderByDescending(statistic => Math.Abs((long)statistic.rating)).ToList();
        statistics.Clear();
        statistics.AddRange(sorted);
    }

    /// <summary>Called when the element's property tweens have finished: a strength reward runs onto the bar.</summary>
    public void OnPropertyTweensFinished()
    {
        if (data?.fieldPlayer is not { } player || data.reward is not { rewardType: FPSummaryRewardType.strength } reward)
        {
            return;
        }

        var strength = player.strength;
        // The sum is not written back to the player, so a second call would run the same reward
        // again.
        var newStrength = strength + reward.amount;
        // With potential 80, strength 78 and a reward of 3, 81 reaches the limit and the message
        // appears. A reward of 0 at strength 80 gives the message without a bar run; a negative
        // one gives the run without the message.
        if (newStrength >= strength && (newStrength >= player.potential || strength >= player.potential))
        {
            var text = Localization.Format(MaxStrengthKey, player.firstName + " " + player.lastName);
            MessageFactory?.ShowDefaultInfoMessage(text, null, null);
        }

        if (newStrength != strength)
        {
            strengthBar?.Animate(strength, newStrength);
        }
    }

    private void Render(FPSummaryVO summary)
    {
        var player = summary.fieldPlayer;
        if (strengthBar is not null)
        {
            strengthBar.Strenght = player?.strength ?? 0f;
        }

        if (potentialRenderer is not null)
        {
            potentialRenderer.PotenttialStars = player?.potentialStars;
        }

        if (profileRenderer is not null)
        {
            profileRenderer.Data = player;
        }

        if (evaluationIndicator is not null)
        {
            evaluationIndicator.SpriteName = EvaluationSprite(summary.overallRating);
        }

        var level = summary.ratingLevel.ToString(CultureInfo.InvariantCulture);
        // A level without a translation leaves the text empty instead of showing its key.
        FPSummaryProfileRenderer.SetText(evaluationText, Localization.Get(EvaluationKeyPrefix + level) ?? string.Empty);
        FPSummaryProfileRenderer.SetText(trainerFeedbackText, Localization.Get(TrainerFeedbackKeyPrefix + level) ?? string.Empty);
        var statistics = summary.significantStats;
        if (statistics.Count > 0)
        {
            // This reorders the summary's own list, so other readers of that summary see the new
            // order as well.
            SortStatistics(statistics);
        }

        for (var i = 0; i < performaceStats.Length; i++)
        {
            var renderer = performaceStats[i];
            if (renderer is null)
            {
                continue;
            }

            // Renderers beyond the last statistic are hidden. With three renderers and five
            // statistics, the two with the smallest ratings are not shown.
            var shown = i < statistics.Count;
            renderer.SceneObject.SetActive(shown);
            if (shown)
            {
                renderer.fPFirstName = player?.firstName ?? string.Empty;
                renderer.Data = statistics[i];
            }
        }
    }
}
