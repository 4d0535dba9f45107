/*
 * Fills a newspaper page and turns its buttons into a close signal. TutorialNewspaperView sets
 * Data and then calls SetReward, which decides the visible icon and main button. OnClose and
 * OnSkipTutorial share the closing routine and both end in closeSignal; the page does not hide
 * itself but leaves that to the listener.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view.newspaper;

/// <summary>
/// The newspaper page before a tutorial: headline, body and, when the tutorial pays one, the reward. Closing plays the
/// reward effect for 2 s of real time (so also while the game is paused); skipping closes at once.
/// </summary>
public class UINewspaper : Behaviour
{
    public const float CloseDelaySeconds = 2f;

    public UIExtendedLocalize? headline;
    public UIExtendedLocalize? body;
    public UiLabel? reward;
    public UiSprite? rewardSpriteCoin;
    public UiSprite? rewardSpriteCash;
    public SceneObject? rewardFxCoin;
    public SceneObject? rewardFxCash;
    public SceneObject? continue1;
    public SceneObject? rewardButton;

    public NewsContentVO? _data;

    public readonly Signal<NewsContentVO?, bool> closeSignal = new();

    private Routine? closing;

    public virtual NewsContentVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (headline != null)
            {
                headline.Key = value?.locaKeyHeadline ?? string.Empty;
            }

            if (body != null)
            {
                body.Key = value?.locaKeyBody ?? string.Empty;
            }
        }
    }

    public void SetReward(RewardVO? reward)
    {
        var hasReward = reward != null;
        // A reward is shown in one currency only, and currency2 wins when it is at least 1. With
        // currency1 = 5000 and currency2 = 0 the cash icon and the rounded 5000 appear; with
        // currency2 = 3 the coin icon and "3" appear, and currency1 is not shown.
        var cash = reward != null && reward.currency2 < 1;
        if (reward != null && this.reward != null)
        {
            this.reward.Text = cash
                ? CurrencyFormatter.FormatRounded(reward.currency1)
                : reward.currency2.ToString(CultureInfo.CurrentCulture);
        }

        SetActive(rewardSpriteCash?.SceneObject, hasReward && cash);
        SetActive(rewardSpriteCoin?.SceneObject, hasReward && !cash);
        SetActive(this.reward?.SceneObject, hasReward);
        SetActive(rewardButton, hasReward);
        SetActive(continue1, !hasReward);
    }

    public void OnClose()
    {
        // A close is already running, so further presses neither restart the delay nor cause a
        // second signal.
        if (closing != null)
        {
            return;
        }

        // Reads back the icon SetReward left active, so the glow matches the currency; without a
        // reward both glows stay off.
        SetActive(rewardFxCoin, rewardSpriteCoin != null && rewardSpriteCoin.SceneObject.ActiveSelf);
        SetActive(rewardFxCash, rewardSpriteCash != null && rewardSpriteCash.SceneObject.ActiveSelf);
        closing = StartRoutine(CloseLater());
    }

    public void OnSkipTutorial()
    {
        // Cancels a close in progress, which would otherwise dispatch a second time after the
        // skip.
        if (closing != null)
        {
            StopRoutine(closing);
            closing = null;
        }

        closeSignal.Dispatch(_data, true);
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitRealSeconds(CloseDelaySeconds);
        // Cleared before the dispatch, so a listener that refills the page finds it ready to be
        // closed again.
        closing = null;
        closeSignal.Dispatch(_data, true);
    }

    private static void SetActive(SceneObject? target, bool active) => target?.SetActive(active);
}
