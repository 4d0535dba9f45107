/*
 * Shows the login streak against the bonus tiers and handles the choice between two hidden prizes.
 * SetBonuses stores the tiers and calls RenderData, which sets texts, bars, highlight and covers
 * from the login data; AnimateBars then makes the bars climb. A chosen prize arrives in
 * OnApplyReward, which repoints the shared reward fields, starts ShowRewardAndFX and dispatches
 * the claim, so the reveal a frame later can test whether the claim took effect. The bar and tier
 * figures need the bonuses in ascending order of minDays, and revealRunning and
 * keepClaimButtonDisabled guard against a second reveal or claim.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.view;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlays.view.dailyLogin;

/// <summary>
/// Today's login streak against the bonus tiers, the best coin prize of the current tier and two hidden prizes: the
/// player picks one, which claims today's prize once and reveals it a frame later with its effect.
/// </summary>
public class DailyLoginOverlayView : OverlayView<DailyLoginBonusInstanceVO>
{
    public const string StreakKey = "daily_login_bonus_streak";
    public const string FirstDayKey = "daily_login_bonus_streak_first_day";
    public const string ItemNameFormat = "inventory_item_{0}_name";

    public UiButton? applyRewardButton;
    public UiLabel? rewardAmount;
    public SceneObject? questionMark;
    public SceneObject? coinRewardContainer;
    public DailyLoginBonusItemRewardRenderer? itemRewardRenderer;
    public UiLabel? highestJackpot;
    public UiLabel? currentStreak;
    public List<UiLabel> dayAmounts = [];
    public List<UiSprite> highLights = [];
    public List<UiProgressBar> bars = [];
    public List<UiWidget> alphaDecrease = [];
    public readonly Signal applyRewardSignal = new();
    /// <summary>
    /// Set once the claim has been sent; from then on a render leaves the claim button alone and
    /// another choice sends no second claim.
    /// </summary>
    public bool keepClaimButtonDisabled;
    public int _highestMinDay;
    public List<DailyLoginBonusVO> _bonuses = [];
    public int[] dayCounter = [];
    public SpinnerFeature? loadingEffect;
    public Routine? rewardAnimation;
    public UiTweener? itemTweenScale;

    private bool revealRunning;

    /// <summary>The index of the tier the streak is in, or -1 before the data is rendered.</summary>
    public int CurrentTier { get; private set; } = -1;

    public bool IsRevealRunning => revealRunning;

    private DailyLoginBonusInstanceVO? Instance => Parameter?.OverlayDataVO;

    public static bool IsPrizeOpen(DailyLoginBonusInstanceVO instance) => instance.lastLoginDay != instance.lastRewardCollectedDay;

    public void SetBonuses(List<DailyLoginBonusVO> bonuses)
    {
        _bonuses = bonuses ?? [];
        if (Instance is { } instance)
        {
            RenderData(instance);
        }

        SceneObject.SetActive(true);
        // Replaces the climb that RenderData may have started, since two routines advancing
        // dayCounter together would double its speed.
        StopAllRoutines();
        StartRoutine(AnimateBars());
        loadingEffect?.FinishLoading();
    }

    public void RenderData(DailyLoginBonusInstanceVO instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (currentStreak is not null)
        {
            currentStreak.Text = instance.streak < 1
                ? Localization.Get(FirstDayKey) ?? string.Empty
                : Localization.Format(StreakKey, instance.streak);
        }

        // Takes the last bonus as the scale for the bars, so the list has to end with the longest
        // tier.
        _highestMinDay = _bonuses.Count > 0 ? _bonuses[^1].minDays : 0;
        dayCounter = new int[dayAmounts.Count];
        for (var i = 0; i < dayAmounts.Count && i < _bonuses.Count; i++)
        {
            dayAmounts[i].Text = _bonuses[i].minDays.ToString(CultureInfo.InvariantCulture);
        }

        var open = IsPrizeOpen(instance);
        if (open)
        {
            // Stopping the routines may cut off a reveal before it clears its own state, so that
            // state is reset by hand here.
            StopAllRoutines();
            rewardAnimation = null;
            revealRunning = false;
            StartRoutine(AnimateBars());
        }
        else
        {
            FillBars(instance.streak);
        }

        // Must come before the jackpot below, which reads the CurrentTier set here.
        HighlightCurrentTier(instance.streak);
        if (applyRewardButton is not null && !keepClaimButtonDisabled)
        {
            applyRewardButton.SceneObject.SetActive(open);
        }

        if (highestJackpot is not null)
        {
            highestJackpot.Text = HighestJackpot().ToString(CultureInfo.InvariantCulture);
        }

        // Once a reveal has been started, its prize and covers are left as they are; the branch
        // for an open prize above clears rewardAnimation and lifts this.
        if (rewardAnimation is null && rewardAmount is not null && questionMark is not null)
        {
            SetRewardAmount(instance.nextReward);
            questionMark.SetActive(open);
        }
    }

    /// <summary>Bar i on the last tier's scale, up to the streak or its own tier, whichever is lower; empty without a scale.</summary>
    public float BarValue(int index, int days)
    {
        if (_highestMinDay <= 0 || index >= _bonuses.Count)
        {
            return 0f;
        }

        // With a last tier of 10 days and this one at 5, a streak of 3 gives min(0.3, 0.5) = 0.3
        // and a streak of 7 gives 0.5.
        return Math.Min(days / (float)_highestMinDay, _bonuses[index].minDays / (float)_highestMinDay);
    }

    /// <summary>A hidden prize was chosen: its widgets take the reveal; today's prize is claimed once per overlay.</summary>
    public void OnApplyReward(DailyLoginBonusButtonParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        // The fields are switched before the reveal starts, because it reads them a frame later.
        questionMark = parameter.selectedHiddenPrizeContainer;
        coinRewardContainer = parameter.selectedCoinPrizeContainer;
        itemRewardRenderer = parameter.selectedItemPrizeRenderer;
        rewardAmount = parameter.coinAmount;
        applyRewardButton = parameter.selectedHiddenPrizeContainer?.GetComponentInChildren<UiButton>(true);
        // Disabling the other button keeps the second prize from being chosen as well.
        if (parameter.notSelectedHiddenPrizeContainer?.GetComponentInChildren<UiButton>(true) is { } other)
        {
            other.IsEnabled = false;
        }

        if (revealRunning || Instance is not { } instance)
        {
            return;
        }

        revealRunning = true;
        // nextReward is read before the claim is dispatched, so the reveal keeps this prize even
        // if the claim moves nextReward on.
        rewardAnimation = StartRoutine(ShowRewardAndFX(instance.nextReward));
        if (keepClaimButtonDisabled)
        {
            return;
        }

        applyRewardButton?.SceneObject.SetActive(false);
        applyRewardSignal.Dispatch();
        keepClaimButtonDisabled = true;
    }

    /// <summary>
    /// Writes a coin amount, or clears the text for an item; other types leave the text alone.
    /// Activating the label's parent also shows the coin group, which ShowItemRewardFX hides again.
    /// </summary>
    public void SetRewardAmount(DailyLoginBonusPotVO? prize)
    {
        if (rewardAmount is null || prize is null)
        {
            return;
        }

        rewardAmount.Transform.Parent?.SceneObject.SetActive(true);
        switch (prize.type)
        {
            case DailyLoginBonusPotRewardType.Currency2:
                rewardAmount.Text = prize.reward.currency2.ToString(CultureInfo.InvariantCulture);
                break;
            case DailyLoginBonusPotRewardType.RandomItem:
                rewardAmount.Text = string.Empty;
                break;
        }
    }

    public void ShowCoinRewardFX(DailyLoginBonusPotVO prize)
    {
        ArgumentNullException.ThrowIfNull(prize);
        coinRewardContainer?.SetActive(true);
        itemRewardRenderer?.SceneObject.SetActive(false);
        if (GetComponentInChildren<ParticleSystem>(true) is { } particles)
        {
            // One particle flies per coin, as many as a burst can count.
            var count = (int)Math.Clamp(prize.reward.currency2, 0, short.MaxValue);
            // Minimum and maximum are equal, so the requested burst is exact: 250 coins ask for
            // 250 particles, and 100000 is cut to 32767.
            particles.SetBursts(new ParticleBurst(0f, count, count));
            particles.SceneObject.SetActive(true);
            particles.Play();
        }

        revealRunning = false;
    }

    public void ShowItemRewardFX(DailyLoginBonusPotVO prize)
    {
        ArgumentNullException.ThrowIfNull(prize);
        coinRewardContainer?.SetActive(false);
        if (itemRewardRenderer is null)
        {
            return;
        }

        // A random item drawn from an empty list has nothing to show.
        if (prize.reward.itemRewards?.FirstOrDefault() is not { } item)
        {
            itemRewardRenderer.SceneObject.SetActive(false);
            return;
        }

        itemRewardRenderer.SceneObject.SetActive(true);
        if (itemRewardRenderer.itemIconRenderer is { } icon)
        {
            icon.Data = item;
            if (icon.GetComponent<UiWidget>() is { } sprite)
            {
                sprite.Enabled = true;
            }
        }

        itemRewardRenderer.headerLabel?.Localize(string.Format(CultureInfo.InvariantCulture, ItemNameFormat, item.id));
        itemTweenScale?.PlayForward();
    }

    private IEnumerator ShowRewardAndFX(DailyLoginBonusPotVO? prize)
    {
        // By the next frame the claim has credited the prize and marked the day collected.
        yield return null;
        if (prize is not null && rewardAmount is not null && questionMark is not null && Instance is { } instance)
        {
            questionMark.SetActive(false);
            applyRewardButton?.SceneObject.SetActive(false);
            SetRewardAmount(prize);
            // If the day is still uncollected after the frame, the claim has not taken effect: the
            // cover is gone and the amount set, but no effect plays.
            if (!IsPrizeOpen(instance))
            {
                switch (prize.type)
                {
                    case DailyLoginBonusPotRewardType.RandomItem:
                        ShowItemRewardFX(prize);
                        break;
                    case DailyLoginBonusPotRewardType.Currency2:
                        ShowCoinRewardFX(prize);
                        break;
                }
            }
        }

        // Also reached when nothing was shown, so a later choice is not blocked.
        revealRunning = false;
    }

    // The counters climb one day a frame, all tiers together, until the first reaches the streak; each bar follows
    // its counter up to its own tier.
    private IEnumerator AnimateBars()
    {
        var streak = Instance?.streak ?? 0;
        // Begun while today's prize is open, the bars climb to the end even when the claim lands meanwhile.
        var fill = Instance is { } instance && IsPrizeOpen(instance);
        // For a streak of 3 the counters go 1, 2, 3 over three frames, and the next pass stops at
        // the first counter.
        while (true)
        {
            for (var i = 0; i < dayCounter.Length; i++)
            {
                if (dayCounter[i] >= streak)
                {
                    yield break;
                }

                dayCounter[i] += 1;
                // When the prize was already collected, FillBars has set the final values, so the
                // bars are not pulled back towards zero.
                if (fill)
                {
                    SetBar(i, dayCounter[i]);
                }
            }

            yield return null;
        }
    }

    private void FillBars(int streak)
    {
        for (var i = 0; i < dayAmounts.Count; i++)
        {
            SetBar(i, streak);
        }
    }

    private void SetBar(int index, int days)
    {
        if (index < bars.Count)
        {
            bars[index].Value = BarValue(index, days);
        }
    }

    /// <summary>
    /// Picks the first tier whose minDays is not below the streak, or the last one shown. With
    /// tiers of 1, 3, 5 and 10 days, a streak of 4 passes 1 and 3 and stops at index 2, and a
    /// streak of 20 ends at index 3. Tiers up to that index get full alpha. Without bonuses
    /// CurrentTier stays -1 and no highlight is lit.
    /// </summary>
    private void HighlightCurrentTier(int streak)
    {
        CurrentTier = -1;
        for (var i = 0; i < highLights.Count && i < _bonuses.Count; i++)
        {
            var last = i == highLights.Count - 1 || i == _bonuses.Count - 1;
            if (i < alphaDecrease.Count)
            {
                alphaDecrease[i].Alpha = 1f;
            }

            if (!last && _bonuses[i].minDays < streak)
            {
                continue;
            }

            CurrentTier = i;
            break;
        }

        for (var i = 0; i < highLights.Count; i++)
        {
            highLights[i].SceneObject.SetActive(i == CurrentTier);
        }
    }

    private long HighestJackpot()
    {
        if (CurrentTier < 0 || CurrentTier >= _bonuses.Count)
        {
            return 0;
        }

        // DefaultIfEmpty keeps Max from throwing when the tier has no Currency2 prize; the result
        // is then 0.
        return _bonuses[CurrentTier].pot.Where(prize => prize.type == DailyLoginBonusPotRewardType.Currency2)
            .Select(prize => prize.reward.currency2).DefaultIfEmpty(0).Max();
    }
}
