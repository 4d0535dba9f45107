/*
 * Fills and plays the popup in two steps that the caller starts separately. Setting Data writes
 * the headline, description and reward text; ShowAchievement(true) then activates the object and
 * starts one routine for the reward visuals and, if a clip is set, one for the sound. ShowEffects
 * reads the data field only after its wait, so Data has to be set before showing. Widgets may be
 * missing, as each use checks for them.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.achievements.view;

/// <summary>
/// The popup of a newly earned achievement: its texts at once, the reward's icon, effect and amount after a
/// moment, and the chime shortly after showing.
/// </summary>
public class AchievementRenderer : Behaviour, IRenderer<AchievementVO?>
{
    public const string KeyPrefix = "screen_achievements_achievement_";
    public const string VibrationError = "Cannot vibrate: ";

    public UIExtendedLocalize? headline;
    public UIExtendedLocalize? description;
    public UiLabel? rewardLabel;
    public UiSprite? icon;
    public SceneObject? cashEffect;
    public SceneObject? coinEffect;
    public float timeForFXinS = 2f;
    public float timeForSound = 0.5f;
    public UiSprite? currency1;
    public UiSprite? currency2;
    public AudioClip? achievementEarnedSound;

    private AchievementVO? data;

    private CurrencyFormatter? formatter;

    public AchievementVO? Data
    {
        get => data;
        set
        {
            // Null is ignored, so the last achievement and its texts stay in place.
            if (value is null)
                return;
            data = value;
            Render(value);
        }
    }

    /// <summary>
    /// The first currency wins: with currency1 at 500 and currency2 at 3 only the 500 is formatted.
    /// With currency1 at 0 the text is currency2, even if that is 0 too.
    /// </summary>
    public static string RewardText(RewardVO reward, CurrencyFormatter formatter) => reward.currency1 != 0
        ? formatter.Format((long)reward.currency1)
        : reward.currency2.ToString(CultureInfo.CurrentCulture);

    public void ShowAchievement(bool show)
    {
        SceneObject.SetActive(show);
        if (!show)
            return;

        // Routines of an earlier showing are stopped first, or their late steps would run into
        // this one.
        StopAllRoutines();
        StartRoutine(ShowEffects());
        if (achievementEarnedSound is not null)
            StartRoutine(PlaySound(achievementEarnedSound));
    }

    private void Render(AchievementVO achievement)
    {
        if (rewardLabel is not null)
            rewardLabel.Text = RewardText(achievement.reward, formatter ??= new CurrencyFormatter());
        // The id is the middle of both keys: 7 gives "screen_achievements_achievement_7_headline"
        // for the headline.
        var code = achievement.id?.ToString() ?? string.Empty;
        if (headline is not null)
            headline.Key = KeyPrefix + code + "_headline";
        if (description is not null)
        {
            description.parameters = [achievement.limit];
            description.Key = KeyPrefix + code + "_description";
        }
    }

    private IEnumerator ShowEffects()
    {
        foreach (var part in new Component?[] { currency1, currency2, rewardLabel })
            Show(part, false);
        ShowObject(cashEffect, false);
        ShowObject(coinEffect, false);
        yield return new WaitSeconds(timeForFXinS);
        // This must choose the same currency as RewardText, or icon and amount would disagree.
        // Missing data or a zero amount gives false and so the currency2 icon with the coin
        // effect.
        var budget = data?.reward.currency1 is { } cash && cash != 0;
        Show(currency1, budget);
        Show(currency2, !budget);
        ShowObject(cashEffect, budget);
        ShowObject(coinEffect, !budget);
        // A failed vibration is only logged, so the routine still reaches the last step and shows
        // the reward label.
        try
        {
            Vibration.Vibrate();
        }
        catch (InvalidOperationException e)
        {
            GameLog.Error(VibrationError + e.Message);
        }

        Show(rewardLabel, true);
    }

    private IEnumerator PlaySound(AudioClip clip)
    {
        yield return new WaitSeconds(timeForSound);
        SoundManager.Instance?.PlaySoundClip(clip, false);
    }

    private static void Show(Component? component, bool shown)
    {
        if (Exists(component))
            component.SceneObject.SetActive(shown);
    }

    private static void ShowObject(SceneObject? target, bool shown)
    {
        if (Exists(target))
            target.SetActive(shown);
    }
}
