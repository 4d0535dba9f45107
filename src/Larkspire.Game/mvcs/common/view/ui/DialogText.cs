using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>What every dialog does with its texts and buttons: upper-cased headlines and captions, handlers replaced.</summary>
internal static class DialogText
{
    public static string Upper(string? text) => (text ?? string.Empty).ToUpper(CultureInfo.CurrentCulture);

    /// <summary>Captions the label with the upper-cased text of a key; it follows later language changes.</summary>
    public static void Caption(UiLabel? label, string key)
    {
        if (EngineObject.Exists(label))
        {
            NGUIUtils.LocalizeLabel(label, key)?.UseUpperCase();
        }
    }

    /// <summary>Shows a text as given: a label that was captioned by key before stops following its key.</summary>
    public static void Set(UiLabel? label, string? text)
    {
        if (EngineObject.Exists(label))
        {
            NGUIUtils.UnLocalizeLabel(label, text ?? string.Empty);
        }
    }

    /// <summary>Replaces the button's click handlers, so showing again re-targets rather than adds.</summary>
    public static void OnClick(UiButton? button, Action action)
    {
        if (EngineObject.Exists(button))
        {
            button.OnClick.Set(action);
        }
    }

    public static void Show(Component? component, bool shown)
    {
        if (EngineObject.Exists(component))
        {
            component.SceneObject.SetActive(shown);
        }
    }

    /// <summary>
    /// A currency reward: budget in whole millions with the cash icon when it is the larger amount, else coins with
    /// the coin icon; without a reward the amount and the cash icon hide.
    /// </summary>
    public static void ShowReward(UiSprite? cashIcon, UiSprite? coinIcon, UiLabel? amount, RewardVO? reward)
    {
        if (reward == null)
        {
            Show(cashIcon, false);
            Show(amount, false);
            return;
        }

        Show(amount, true);
        var money = reward.currency2 < reward.currency1;
        Show(cashIcon, money);
        Show(coinIcon, !money);
        Set(amount, money ? CurrencyFormatter.FormatRounded(reward.currency1) : reward.currency2.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>The dialog object itself catches no clicks: only its buttons do.</summary>
    public static void RemoveOwnCollider(Component dialog) => EngineObject.Destroy(dialog.GetComponent<BoxCollider>());
}
