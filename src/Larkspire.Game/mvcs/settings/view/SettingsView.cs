using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.settings.view;

/// <summary>
/// The settings screen: sound and music mutes, push notifications, the language, a voucher code, the privacy
/// consent's revoke and quit. A toggle that is on means muted; the push toggle tells a tap from a redraw by the
/// state it showed last.
/// </summary>
public class SettingsView : View
{
    public const string OnKey = "screen_settings_on";
    public const string OffKey = "screen_settings_off";
    public const string VaucherInfoKey = "screen_settings_input_vaucher_additional_info";
    public const string VaucherHeadlineKey = "screen_settings_input_vaucher_headline";
    public const string QuitQuestionKey = "dialog_quit_application_message";
    public const string QuitHeadlineKey = "dialog_quit_application_header";

    public static readonly Vector3 SpinnerScale = new(50, 50, 50);

    public UiToggle? muteMusicToggle;
    public UiToggle? muteSoundsToggle;
    public UiToggle? pushnotificationsToggle;
    public bool pushEnabled;
    public UiLabel? languageLabel;
    public UIExtendedLocalize? musicMuteLabel;
    public UIExtendedLocalize? soundMuteLabel;
    public UIExtendedLocalize? pushnotificationsStateLabel;
    public SceneObject? revokePrivacyPolicyButton;
    public bool isRevokePrivacyPolicyButtonBlocked;
    public SpinnerFeature? spinner;
    public int blockingTime = 5;

    public readonly Signal<string> applyVaucherSignal = new();
    public readonly Signal<bool> registerPushnotifications = new();
    public readonly Signal<string> changeLanguageSignal = new();
    public readonly Signal logoutSignal = new();
    public readonly Signal revokePrivacySettingsSignal = new();

    /// <summary>Draws both mutes from the stored settings without touching the sound player.</summary>
    public void ShowMutes(bool musicMuted, bool soundsMuted)
    {
        muteMusicToggle?.Set(musicMuted, false);
        muteSoundsToggle?.Set(soundsMuted, false);
        ShowState(musicMuteLabel, !musicMuted);
        ShowState(soundMuteLabel, !soundsMuted);
    }

    public void OnMuteSoundsChanged() => ChangeMute(muteSoundsToggle, SettingsFacade.PlayerSettings.MuteSounds, soundMuteLabel);

    public void OnMuteMusicChanged() => ChangeMute(muteMusicToggle, SettingsFacade.PlayerSettings.MuteMusic, musicMuteLabel);

    public void OnPushToggleChanged()
    {
        if (pushnotificationsToggle is not { } toggle || toggle.Value == pushEnabled)
        {
            return;
        }

        ShowState(pushnotificationsStateLabel, toggle.Value);
        toggle.Enabled = false;
        registerPushnotifications.Dispatch(toggle.Value);
    }

    public void DrawPushState(bool state)
    {
        pushEnabled = state;
        if (pushnotificationsToggle is { } toggle)
        {
            toggle.Set(state, false);
            toggle.Enabled = true;
        }

        ShowState(pushnotificationsStateLabel, state);
    }

    /// <summary>Switches the game to <paramref name="language"/> (an unknown one to "English") and sends it on.</summary>
    public void SelectLanguage(string language)
    {
        SettingsFacade.Language = language;
        SetLanguageText();
    }

    public void SetLanguageText() => changeLanguageSignal.Dispatch(ShowLanguage());

    /// <summary>Writes the current language into its label, without sending it.</summary>
    public string ShowLanguage()
    {
        var language = Localization.language ?? LanguageHelper.FallbackLanguageName;
        if (languageLabel is not null)
        {
            languageLabel.Text = language;
        }

        return language;
    }

    public void OnVaucherClick() =>
        UiMessageFactory.ShowDefaultInputMessage(Upper(VaucherInfoKey), Upper(VaucherHeadlineKey), null, applyVaucherSignal.Dispatch, null);

    public void OnQuitClick() =>
        UiMessageFactory.ShowDefaultDecisionMessage(Localization.Get(QuitQuestionKey) ?? QuitQuestionKey,
            Localization.Get(QuitHeadlineKey) ?? QuitHeadlineKey, logoutSignal.Dispatch, null);

    public void OnRevokeClick()
    {
        if (isRevokePrivacyPolicyButtonBlocked)
        {
            return;
        }

        revokePrivacySettingsSignal.Dispatch();
    }

    /// <summary>Blocks the revoke button behind a spinner for <see cref="blockingTime"/> seconds; a second call meanwhile does nothing.</summary>
    public bool BlockRevoke()
    {
        if (isRevokePrivacyPolicyButtonBlocked)
        {
            return false;
        }

        isRevokePrivacyPolicyButtonBlocked = true;
        if (revokePrivacyPolicyButton is not null)
        {
            spinner = LoadingEffect.StartLoading(revokePrivacyPolicyButton, null, SpinnerScale);
        }

        StartRoutine(Unblock());
        return true;
    }

    private IEnumerator Unblock()
    {
        yield return new WaitSeconds(blockingTime);
        spinner?.FinishLoading();
        spinner = null;
        isRevokePrivacyPolicyButtonBlocked = false;
    }

    private static void ChangeMute(UiToggle? toggle, SettingsFacade.PlayerSettings setting, UIExtendedLocalize? label)
    {
        // Asking for the instance would make one: only a sound player that exists takes the change.
        if (toggle is null || FindObjectOfType<SoundManager>(true) is not { } sounds)
        {
            return;
        }

        var muted = toggle.Value;
        SettingsFacade.SetActive(setting, muted);
        if (setting == SettingsFacade.PlayerSettings.MuteSounds)
        {
            sounds.MuteSounds(muted);
        }
        else
        {
            sounds.MuteMusic(muted);
        }

        ShowState(label, !muted);
    }

    private static void ShowState(UIExtendedLocalize? label, bool on)
    {
        if (label is null)
        {
            return;
        }

        label.Key = on ? OnKey : OffKey;
        label.Localize();
    }

    private static string Upper(string key) => (Localization.Get(key) ?? key).ToUpperInvariant();
}
