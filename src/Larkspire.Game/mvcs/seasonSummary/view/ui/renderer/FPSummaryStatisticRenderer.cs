/*
 * Turns one season statistic into an arrow, a sentence and an icon when Data is assigned.
 * IsNegative decides both the arrow and the ending of the localization key, so picture and
 * sentence agree. The player's first name is read during that rendering and triggers none itself,
 * so it must be set before Data.
 */
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;

/// <summary>One significant statistic of a player's season: its icon, up or down, and its sentence about him.</summary>
public class FPSummaryStatisticRenderer : Behaviour, IRenderer<FPSummaryStatisticVO?>
{
    public const string KeyPrefix = "season_summary_fp_statistic_";
    public const string ArrowRed = "ArrowRed";
    public const string ArrowGreen = "ArrowGreen";

    public UiSprite? icon;
    public UiSprite? indicator;
    public UiLabel? description;
    public string fPFirstName = string.Empty;

    private FPSummaryStatisticVO? data;

    public FPSummaryStatisticVO? Data
    {
        get => data;
        set
        {
            data = value;
            // Null is stored without clearing the row, which keeps its last content.
            if (value is not null)
            {
                Render(value);
            }
        }
    }

    /// <summary>
    /// The border is 1: a rating of 0 is negative, 1 is positive.
    /// </summary>
    public static bool IsNegative(FPSummaryStatisticVO statistic) => statistic.rating < 1;

    /// <summary>
    /// A goalsSum statistic rated 2 gives season_summary_fp_statistic_goalsSum_positiv. The enum
    /// names are part of the keys, so renaming one changes the lookup.
    /// </summary>
    public static string Key(FPSummaryStatisticVO statistic) =>
        KeyPrefix + statistic.type + (IsNegative(statistic) ? "_negativ" : "_positiv");

    public static string? IconOf(FPSummaryStatisticType type) => type switch
    {
        FPSummaryStatisticType.participationSum => "SeasonParticipation",
        FPSummaryStatisticType.goalsSum => "SeasonAttack",
        FPSummaryStatisticType.assistsSum => "SeasonAssists",
        FPSummaryStatisticType.averageMorale => "SeasonMorale",
        FPSummaryStatisticType.injuryDurationSum => "SeasonInjuries",
        FPSummaryStatisticType.redCardSum => "SeasonRedCard",
        FPSummaryStatisticType.goalFreeMatchSum => "SeasonDefence",
        FPSummaryStatisticType.age => "SeasonAge",
        _ => null,
    };

    private void Render(FPSummaryStatisticVO statistic)
    {
        if (indicator is not null)
        {
            indicator.SpriteName = IsNegative(statistic) ? ArrowRed : ArrowGreen;
        }

        if (description is not null)
        {
            description.Text = UiText.EscapeMarkup(Localization.Format(Key(statistic), fPFirstName));
        }

        // A type without a mapped icon leaves the current sprite in place.
        if (icon is not null && IconOf(statistic.type) is { } sprite)
        {
            icon.SpriteName = sprite;
        }
    }
}
