using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>
/// The own club's match strength now, as a number and a bar that glides toward it, and the commitment slider that
/// scales the shown strength; a slider left alone for a second locks for thirty.
/// </summary>
public class LiveMatchStrengthCompareView : View
{
    public const string MatchStrengthKey = "screen_livematch_strength_compare_match_strength";
    public const float SLIDER_COOLDOWN_TIME = 30.0f;
    public const float TIME_BEFORE_LOCKING = 1.0f;

    private const float WaitStep = 0.1f;

    public UiProgressBar? strengthComparer;
    public UiSlider? commitmentSlider;
    public UiLabel? strengthText;
    public UiLabel? cooldownLabel;
    public SceneObject? locker;
    public float? sliderTarget;
    public float boost = 1f;
    public float speed = 0.005f;
    public string matchStrengthLoca = string.Empty;
    public Routine? waitRoutine;
    public Routine? lockRoutine;
    public float remainingTimeBeforeLock;
    public bool initialSliderValueChangeMade;
    public float sliderLockValue;

    public void SetMatchStrength(float clubStrength)
    {
        var shown = boost * clubStrength;
        ShowNumber(shown);
        var target = shown / ClubStrengthUtil.MATCH_STRENGTH_MAX_VALUE;
        if (sliderTarget is null && Exists(strengthComparer))
        {
            strengthComparer.Value = target;
        }

        sliderTarget = target;
    }

    /// <summary>The commitment slider's change notification.</summary>
    public void OnBoostChange()
    {
        var value = Exists(commitmentSlider) ? commitmentSlider.Value : 0.5f;
        // Worked in double: in float the middle gives 0.99999994, and a strength of 1000 would read 999.
        boost = (float)((value * 0.05 * 2.0) + 1.0 - 0.05);
        var locked = lockRoutine is not null;
        if (!locked)
        {
            remainingTimeBeforeLock = TIME_BEFORE_LOCKING;
        }

        if (!locked && waitRoutine is null && initialSliderValueChangeMade)
        {
            waitRoutine = StartRoutine(WaitBeforeLock());
        }

        initialSliderValueChangeMade = true;
    }

    public IEnumerator WaitBeforeLock()
    {
        while (true)
        {
            remainingTimeBeforeLock -= WaitStep;
            if (remainingTimeBeforeLock < 0f)
            {
                sliderLockValue = Exists(commitmentSlider) ? commitmentSlider.Value : 0.5f;
                lockRoutine = StartRoutine(CooldownSlider(SLIDER_COOLDOWN_TIME));
                yield break;
            }

            yield return new WaitSeconds(WaitStep);
        }
    }

    public IEnumerator CooldownSlider(float coolDownTime)
    {
        locker?.SetActive(true);
        while (coolDownTime >= 0f)
        {
            yield return new WaitSeconds(1f);
            if (Exists(cooldownLabel))
            {
                cooldownLabel.Text = coolDownTime.ToString(CultureInfo.CurrentCulture);
            }

            coolDownTime -= 1f;
        }

        if (Exists(cooldownLabel))
        {
            cooldownLabel.Text = string.Empty;
        }

        locker?.SetActive(false);
        waitRoutine = null;
        lockRoutine = null;
    }

    protected override void Start()
    {
        base.Start();
        matchStrengthLoca = (Localization.Get(MatchStrengthKey) ?? MatchStrengthKey) + " ";
        locker?.SetActive(false);
        if (Exists(cooldownLabel))
        {
            cooldownLabel.Text = string.Empty;
        }

        commitmentSlider?.OnChange.Add(OnBoostChange);
        StartRoutine(AnnounceInitialValue());
    }

    protected override void Update()
    {
        if (lockRoutine is not null && Exists(commitmentSlider))
        {
            commitmentSlider.Value = sliderLockValue;
        }

        if (sliderTarget is not { } target || !Exists(strengthComparer) || Mathf.Approximately(strengthComparer.Value, target))
        {
            return;
        }

        var value = strengthComparer.Value;
        var step = Math.Min(speed, Math.Abs(target - value));
        strengthComparer.Value = value + (target > value ? step : -step);
        ShowNumber(strengthComparer.Value * ClubStrengthUtil.MATCH_STRENGTH_MAX_VALUE);
    }

    protected override void OnDestroy()
    {
        StopRoutine(waitRoutine);
        StopRoutine(lockRoutine);
        base.OnDestroy();
    }

    // The slider does not announce the value it starts with; a frame after the start the view takes that value as
    // the slider's first change, unless the slider was set meanwhile, so the player's first move is a real one.
    private IEnumerator AnnounceInitialValue()
    {
        yield return null;
        if (!initialSliderValueChangeMade && Exists(commitmentSlider))
        {
            OnBoostChange();
        }
    }

    private void ShowNumber(float strength)
    {
        if (Exists(strengthText))
        {
            strengthText.Text = matchStrengthLoca + ((int)Math.Floor(strength)).ToString(CultureInfo.CurrentCulture);
        }
    }
}
