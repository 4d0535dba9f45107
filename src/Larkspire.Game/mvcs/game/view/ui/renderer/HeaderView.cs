/*
 * Shows the account's balances and the navigation, badge and headline state in the header strip.
 * Setting Data or enabling the view leads to OnChange, which writes a balance directly or starts
 * CoinIncreaserVisualizer to count it up or down. OnChange does nothing until Start has created
 * the formatter, and Start itself writes the balances of a record that is already there. The
 * oldCurrency fields hold the values a count starts from. The other setters work on their own
 * widgets and do not touch the record.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>
/// The strip at the top of the game scene: budget, coins, manager points, the screen's headline, the inbox badge,
/// the gift symbol and the menu or back button. A change of budget or coins counts from the old value with a flash.
/// </summary>
public class HeaderView : View, IRenderer<PlayerVO>
{
    public UiLabel? standardMoney;
    public UiLabel? premiumMoney;
    public UiLabel? mp;
    public UiLabel? headLine;
    public SceneObject? menuButton;
    public SceneObject? backButton;
    public SceneObject? plusSymbol;
    public SceneObject? giftSymbol;
    public Color highlightColorGain = Color.Green;
    public Color highlightColorLoss = Color.Red;
    /// <summary>
    /// The flash starts from this colour and returns to it.
    /// </summary>
    public Color colorDefault = Color.White;
    public SceneObject? cityHeaderBackground;
    public TweenAlpha? cityHeaderBackgroundTweenAlpha;
    public UiWidget? unreadInboxContainer;
    public UiWidget? unreadNewsContainer;
    public UiLabel? unreadInboxLabel;
    public UiLabel? unreadNewsLabel;
    public readonly Signal goToShopSignal = new();
    public readonly Signal enabledHeaderSignal = new();
    /// <summary>
    /// Despite its name this is the length of a count in seconds: 2 takes twice as long as 1, and 0
    /// shows the new value at once.
    /// </summary>
    public float lerpSpeed = 1f;

    private CurrencyFormatter? _currencyFormatter;
    /// <summary>
    /// A negative value means that no balance has been recorded yet, so OnChange writes the new one
    /// without counting.
    /// </summary>
    private long oldCurrency1 = -1;
    private long oldCurrency2 = -1;
    private PlayerVO? playerData;

    public HeaderView()
    {
        requiresContext = false;
    }

    public PlayerVO Data
    {
        // Code that handles this view as a renderer may only write Data; reading it throws.
        get => throw new NotImplementedException("The header only shows its account.");
        set
        {
            playerData = value;
            OnChange();
        }
    }

    public int InboxUnreadCount
    {
        set => ShowBadge(unreadInboxContainer, ref unreadInboxLabel, value);
    }

    public int NewsUnreadCount
    {
        set => ShowBadge(unreadNewsContainer, ref unreadNewsLabel, value);
    }

    public void SetHeadline(string? text, bool localize)
    {
        // A null text leaves the current headline as it is; an empty string does not stop here.
        if (text == null || !Exists(headLine))
        {
            return;
        }

        if (!localize)
        {
            NGUIUtils.UnLocalizeLabel(headLine, text);
            return;
        }

        // A plain key has no parameters, also when the dynamic headline before it had some.
        if (headLine.GetComponent<UIExtendedLocalize>() is { } previous)
        {
            previous.parameters = null;
        }

        NGUIUtils.LocalizeLabel(headLine, text)?.UseUpperCase();
    }

    public void SetHeadline(string? text, object?[]? parameter)
    {
        if (text == null || !Exists(headLine))
        {
            return;
        }

        // Only null falls back to the plain key; an empty array still goes through the parameter
        // overload.
        if (parameter == null)
        {
            GameLog.Warning("Cannot set Headline without parameters");
            SetHeadline(text, true);
            return;
        }

        NGUIUtils.LocalizeLabel(headLine, text, parameter)?.UseUpperCase();
    }

    public void ChangeBackButtonStatus(bool show)
    {
        GameObjectUtil.TrySetActive(backButton, show);
        GameObjectUtil.TrySetActive(menuButton, !show);
    }

    /// <summary>Hides both the menu and the back button, as the live match wants.</summary>
    public void HideNavigationButtons()
    {
        GameObjectUtil.TrySetActive(backButton, false);
        GameObjectUtil.TrySetActive(menuButton, false);
    }

    public void SetInteractable(bool state) => GameObjectUtil.EnableChildrensCollider<BoxCollider>(SceneObject, true, state);

    public void OnGoToShopClick() => goToShopSignal.Dispatch();

    public void ShowHeaderBackground(bool show)
    {
        if (!Exists(cityHeaderBackground))
        {
            return;
        }

        // The tween is looked up when none is assigned, then kept in the field for later calls.
        if (!Exists(cityHeaderBackgroundTweenAlpha))
        {
            cityHeaderBackgroundTweenAlpha = cityHeaderBackground.GetComponent<TweenAlpha>();
        }

        var tween = cityHeaderBackgroundTweenAlpha;
        if (show)
        {
            cityHeaderBackground.SetActive(true);
            if (Exists(tween))
            {
                tween.Enabled = true;
                tween.ResetToBeginning();
                // The background is activated and the tween rewound first, so each show plays from
                // its beginning.
                tween.PlayForward();
            }

            return;
        }

        if (Exists(tween))
        {
            tween.Enabled = true;
            tween.ResetToBeginning();
            tween.PlayReverse();
        }

        cityHeaderBackground.SetActive(false);
    }

    public void SetMpStatus(long currentMp, long maxMp)
    {
        if (Exists(mp))
        {
            mp.Text = currentMp.ToString(CultureInfo.InvariantCulture) + "/" + maxMp.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowGiftIcon(bool show)
    {
        GameObjectUtil.TrySetActive(giftSymbol, show);
        GameObjectUtil.TrySetActive(plusSymbol, !show);
    }

    /// <summary>Counts a label from one value to another over <paramref name="time"/> seconds, flashing at half time.</summary>
    public IEnumerator CoinIncreaserVisualizer(UiLabel? label, long oldC, long newC, float time, bool formatCurrency)
    {
        var elapsed = 0f;
        var startColor = colorDefault;
        var highlight = oldC < newC ? highlightColorGain : highlightColorLoss;
        // Starting at the end makes the first pass use factor 1 and flash 0, so the final value
        // appears in the default colour and the loop ends after one frame.
        if (newC == 0 || oldC == newC)
        {
            elapsed = time;
            highlight = Color.White;
        }

        while (true)
        {
            // The check avoids a division by zero when the count has no duration.
            var factor = time > 0f ? elapsed / time : 1f;
            var value = (long)Mathf.Lerp(oldC, newC, factor);
            if (Exists(label))
            {
                label.Text = formatCurrency ? FormatMoney(value) : FormatPlain(value);
                // The flash rises to 1 at half time and falls back: with a time of 1 second, 0.25
                // gives 0.5, 0.5 gives 1 and 0.75 gives 0.5.
                var flash = elapsed < time / 2f ? 2f * factor : 2f - 2f * factor;
                label.Color = Color.Lerp(startColor, highlight, flash);
            }

            // Time is added before the wait and tested after it, so the loop can end without
            // having drawn the final value. The code after the loop writes it.
            elapsed += EngineTime.DeltaTime;
            yield return new EndOfFrame();
            if (elapsed >= time)
            {
                break;
            }
        }

        // Only this count's own label takes its final value: a count of the other label may still be running.
        if (playerData != null)
        {
            // The balances come from the current record, not from newC, so a record set during the
            // count decides the final text and the start of the next count.
            oldCurrency1 = playerData.standardMoney;
            oldCurrency2 = playerData.premiumMoney;
            if (label == standardMoney)
            {
                SetText(standardMoney, FormatMoney(playerData.standardMoney));
            }
            else if (label == premiumMoney)
            {
                SetText(premiumMoney, FormatPlain(playerData.premiumMoney));
            }
        }

        // The last frame drawn may still carry part of the highlight.
        SetColor(label, startColor);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Changes that arrive while the view is inactive are skipped by OnChange, so enabling it
        // has to catch up with the record.
        OnChange();
    }

    protected override void Start()
    {
        if (Exists(headLine))
        {
            headLine.Text = string.Empty;
        }

        // From here on OnChange accepts changes.
        _currencyFormatter = new CurrencyFormatter();
        if (playerData != null)
        {
            // Recording the balances together with writing them makes the next change count from
            // what is shown.
            oldCurrency1 = playerData.standardMoney;
            oldCurrency2 = playerData.premiumMoney;
            SetText(standardMoney, FormatMoney(playerData.standardMoney));
            SetText(premiumMoney, FormatPlain(playerData.premiumMoney));
        }
        else
        {
            SetText(mp, string.Empty);
        }

        base.Start();
    }

    private void OnChange()
    {
        // The record is already stored when this returns early, so Start or a later OnEnable can
        // still show it.
        if (!IsActiveAndEnabled || playerData == null || _currencyFormatter == null)
        {
            return;
        }

        if (oldCurrency1 < 0)
        {
            SetText(standardMoney, FormatMoney(playerData.standardMoney));
        }
        else
        {
            // Going from 1,000,000 to 3,000,000 with lerpSpeed 1 passes about 2,000,000 after half
            // a second, in the full gain colour. An unchanged balance takes the one-frame path.
            StartRoutine(CoinIncreaserVisualizer(standardMoney, oldCurrency1, playerData.standardMoney, lerpSpeed, true));
        }

        if (oldCurrency2 < 0)
        {
            SetText(premiumMoney, FormatPlain(playerData.premiumMoney));
        }
        else
        {
            StartRoutine(CoinIncreaserVisualizer(premiumMoney, oldCurrency2, playerData.premiumMoney, lerpSpeed, false));
        }

        // Sent for each change that passes the check above, without waiting for the counts to
        // finish.
        enabledHeaderSignal.Dispatch();
    }

    /// <summary>Millions with one decimal and no suffix: 12,345,678 shows as 12.3.</summary>
    private string FormatMoney(long value) => (_currencyFormatter ??= new CurrencyFormatter()).Format(value, false, 1);

    private static string FormatPlain(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The label is passed by reference so that one found here is stored in the caller's field and
    /// not searched for again.
    /// </summary>
    private static void ShowBadge(UiWidget? container, ref UiLabel? label, int count)
    {
        if (!Exists(container))
        {
            return;
        }

        if (count == 0)
        {
            container.SceneObject.SetActive(false);
            return;
        }

        if (!Exists(label))
        {
            // The search includes inactive objects because the container may still be hidden; it
            // is activated only after the text is set.
            label = container.GetComponentInChildren<UiLabel>(true);
        }

        SetText(label, count.ToString(CultureInfo.InvariantCulture));
        container.SceneObject.SetActive(true);
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (Exists(label))
        {
            label.Text = text;
        }
    }

    private static void SetColor(UiLabel? label, Color color)
    {
        if (Exists(label))
        {
            label.Color = color;
        }
    }
}
