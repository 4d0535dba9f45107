/*
 * Fills an overlay with an achievement's texts and reward, then plays a short reward sequence when
 * the player collects. Setting Parameter writes the labels; OnCreate builds the two waits and
 * hides the reward parts. A click sends the achievement's name through rewardCollectedSignal and
 * starts ShowFx, which reveals the reward and closes the overlay after its wait, and PlaySound
 * when a clip is set. The waits exist only from OnCreate on, so a click must not come before it.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view.achievement;

/// <summary>
/// An unlocked achievement and its reward: the collect hides its button, shows the reward's icon and effect at once,
/// chimes a moment later and closes the overlay once the effect has played, all in game time.
/// </summary>
public class AchievementOverlayView : OverlayView<AchievementVO>
{
    public const string HeadlineFormat = "screen_achievements_achievement_{0}_headline";
    public const string DescriptionFormat = "screen_achievements_achievement_{0}_description";
    /// <summary>
    /// {0} tells whether data itself is null, {1} whether its achievement is; without data both
    /// read True.
    /// </summary>
    public const string NoDataError = "Tried to ShowFX, but Parameter or its data was null. {0} {1}";
    public const string VibrationError = "Vibrating handheld did not work: ";

    public SceneObject? collectButtonContainer;
    public UIExtendedLocalize? headline;
    public UIExtendedLocalize? body;
    public UiLabel? rewardLabel;
    public SceneObject? cashEffect;
    public SceneObject? coinEffect;
    public float timeForFXinS = 2f;
    /// <summary>
    /// Counted from the collect click, as is timeForFXinS: with these defaults the chime comes at
    /// 0.5 s and the close at 2 s, so keep this the shorter one.
    /// </summary>
    public float timeForSound = 0.5f;
    public UiSprite? currency1;
    public UiSprite? currency2;
    public AudioClip? achievementEarnedSound;

    private readonly CurrencyFormatter _currencyFormatter = new();
    private WaitSeconds _waitForSound = null!;
    private WaitSeconds _waitForFx = null!;

    /// <summary>The collect click, with the collected achievement's name.</summary>
    public Signal<string> rewardCollectedSignal { get; } = new();

    /// <summary>The chime's wait, while it runs; none without a chime.</summary>
    internal Routine? SoundRoutine { get; private set; }

    public override IOverlayParameter<AchievementVO>? Parameter
    {
        get => base.Parameter;
        set
        {
            base.Parameter = value;
            if (value?.OverlayDataVO is not { } achievement)
            {
                return;
            }

            var id = achievement.id?.ToString() ?? string.Empty;
            headline?.Localize(string.Format(CultureInfo.InvariantCulture, HeadlineFormat, id));
            if (body is not null)
            {
                // Set first, so that the limit is in place when Localize runs.
                body.parameters = [achievement.limit];
                body.Localize(string.Format(CultureInfo.InvariantCulture, DescriptionFormat, id));
            }

            // Only one currency is shown: a reward with currency1 = 500 and currency2 = 3 reads as
            // the formatted 500, one with 0 and 3 as "3". ShowFx makes the same test, so icon and
            // amount agree; change both together.
            if (rewardLabel is not null)
            {
                rewardLabel.Text = achievement.reward.currency1 != 0
                    ? _currencyFormatter.Format(achievement.reward.currency1)
                    : achievement.reward.currency2.ToString(CultureInfo.CurrentCulture);
            }
        }
    }

    public void OnCollectRewardButtonClicked()
    {
        rewardCollectedSignal.Dispatch(data?.OverlayDataVO?.name ?? string.Empty);
        collectButtonContainer?.SetActive(false);
        StartRoutine(ShowFx());
        if (achievementEarnedSound is not null)
        {
            SoundRoutine = StartRoutine(PlaySound(achievementEarnedSound));
        }
    }

    protected override void OnCreate()
    {
        // The waits take their lengths here, so later changes to timeForSound or timeForFXinS have
        // no effect.
        _waitForSound = new WaitSeconds(timeForSound);
        _waitForFx = new WaitSeconds(timeForFXinS);
        foreach (var hidden in new[] { currency1?.SceneObject, currency2?.SceneObject, rewardLabel?.SceneObject, coinEffect, cashEffect })
        {
            hidden?.SetActive(false);
        }

        base.OnCreate();
    }

    private IEnumerator ShowFx()
    {
        if (data?.OverlayDataVO is not { } achievement)
        {
            GameLog.Error(string.Format(CultureInfo.InvariantCulture, NoDataError, data is null, data?.OverlayDataVO is null));
            // Without data there is nothing to show, but the queue must still move on.
            OnClose();
            yield break;
        }

        var budget = achievement.reward.currency1 != 0;
        (budget ? currency1 : currency2)?.SceneObject.SetActive(true);
        (budget ? cashEffect : coinEffect)?.SetActive(true);
        Vibrate();
        rewardLabel?.SceneObject.SetActive(true);
        yield return _waitForFx;
        OnClose();
    }

    private IEnumerator PlaySound(AudioClip clip)
    {
        yield return _waitForSound;
        SoundManager.Instance?.PlaySoundClip(clip, false);
        SoundRoutine = null;
    }

    private static void Vibrate()
    {
        // A failed vibration is only logged, so that ShowFx still reaches the reward label and the
        // close.
        try
        {
            Vibration.Vibrate();
        }
        catch (InvalidOperationException e)
        {
            GameLog.Error(VibrationError + e.Message);
        }
    }
}
