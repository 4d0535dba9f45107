using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.settings;

/// <summary>The player's four locally stored settings; each member's name is its preference key.</summary>
public static class SettingsFacade
{
    public enum PlayerSettings
    {
        MuteSounds = 0,
        MuteMusic = 1,
        PushNotificationsActive = 2,
        Language = 3,
    }

    public const string PushNotificationsKey = nameof(PlayerSettings.PushNotificationsActive);

    private const int Unset = -1;

    public static bool SoundMuted
    {
        get => IsActive(PlayerSettings.MuteSounds);
        set => SetActive(PlayerSettings.MuteSounds, value);
    }

    public static bool MusicMuted
    {
        get => IsActive(PlayerSettings.MuteMusic);
        set => SetActive(PlayerSettings.MuteMusic, value);
    }

    /// <summary>Off on a fresh install until the push registration stores its outcome.</summary>
    public static bool PushNotificationsActive
    {
        get => IsActive(PlayerSettings.PushNotificationsActive);
        set => SetActive(PlayerSettings.PushNotificationsActive, value);
    }

    /// <summary>
    /// The stored language name, empty when none is stored. Writing takes a name the localisation table knows, else
    /// "English", switches the table to it (every text on screen follows) and stores it.
    /// </summary>
    public static string Language
    {
        get => LocalPreferences.Store.GetString(Localization.LanguagePreferenceKey);
        set
        {
            var name = LanguageHelper.GetLanguage(value);
            Localization.language = name;
            LocalPreferences.Store.SetString(Localization.LanguagePreferenceKey, name);
        }
    }

    public static void SetActive(PlayerSettings setting, bool on) => LocalPreferences.Store.SetInt(setting.ToString(), on ? 1 : 0);

    /// <summary>On only for exactly 1; a missing key reads as off.</summary>
    public static bool IsActive(PlayerSettings setting) => LocalPreferences.Store.GetInt(setting.ToString()) == 1;

    public static bool IsSet(PlayerSettings setting) => LocalPreferences.Store.GetInt(setting.ToString(), Unset) != Unset;
}
