/*
 * Rates match preparation and paints the result. SetData divides the calculated bonus by its
 * maximum, BandOf turns the percentage into a band, and the band picks the text key and colour.
 * The widgets are optional: each one that is missing is skipped, while CurrentBand is updated
 * regardless.
 */
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// The share of the largest preparation bonus the club has earned for its next match, as a bar coloured by its band
/// (none, minimum, medium, maximum) with the band's rating text.
/// </summary>
public class MatchPreperationStatePreviewView : View
{
    public UIExtendedLocalize? label;
    public UiProgressBar? progressBar;
    public UiWidget? progressbarForeground;
    /// <summary>
    /// Limits in percent, which must rise from min to max because BandOf tests the highest first. A
    /// limit itself belongs to the band below: with these values 60 is still min, 60.5 is medium
    /// and 80 is medium too.
    /// </summary>
    public int threshHoldMinPreparation = 40;
    public int threshHoldMediumPreparation = 60;
    public int threshHoldMaxPreparation = 80;
    public string minThresholdLocaKey = "match_preparation_state_min";
    public string medThresholdLocaKey = "match_preparation_state_medium";
    public string maxThresholdLocaKey = "match_preparation_state_max";
    public string noPreperationLocaKey = "match_preparation_state_none";
    public Color minThresholdColor = new(0.95f, 0.6f, 0.2f, 1f);
    public Color medThresholdColor = new(0.95f, 0.85f, 0.25f, 1f);
    public Color maxThresholdColor = new(0.3f, 0.8f, 0.4f, 1f);
    public Color noPreperationColor = new(0.85f, 0.3f, 0.3f, 1f);

    public enum Band
    {
        none = 0,
        min = 1,
        medium = 2,
        max = 3,
    }

    /// <summary>The band shown last.</summary>
    public Band CurrentBand { get; private set; }

    /// <summary>
    /// Both arguments may be null and go to the bonus calculation unchanged.
    /// </summary>
    public void SetData(TacticSettingsInstanceVO? tacticSettings, LineupVO? lineup)
    {
        // The bar takes the fraction and the bands take percent: 0.65 fills the bar to 0.65 and,
        // as 65, lands in medium.
        var fraction = ClubStrengthUtil.CalculatePreparationBonus(tacticSettings, lineup) / ClubStrengthUtil.PREPARATION_MATCH_STRENGTH_BONUS;
        CurrentBand = BandOf(fraction * 100f);
        var (key, colour) = CurrentBand switch
        {
            Band.max => (maxThresholdLocaKey, maxThresholdColor),
            Band.medium => (medThresholdLocaKey, medThresholdColor),
            Band.min => (minThresholdLocaKey, minThresholdColor),
            _ => (noPreperationLocaKey, noPreperationColor),
        };
        if (progressBar is not null)
        {
            progressBar.Value = fraction;
        }
        if (label is not null)
        {
            label.Localize(key);
        }
        if (progressbarForeground is not null)
        {
            progressbarForeground.Color = colour;
        }
    }

    /// <summary>The first band whose limit the percentage lies strictly above.</summary>
    public Band BandOf(float percent) =>
        percent > threshHoldMaxPreparation ? Band.max
        : percent > threshHoldMediumPreparation ? Band.medium
        : percent > threshHoldMinPreparation ? Band.min
        : Band.none;
}
