using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.settings;

/// <summary>The player's locally stored settings; the language and the push switch for now, the others come with the settings screen.</summary>
public static class SettingsFacade
{
    public const string PushNotificationsKey = "PushNotificationsActive";

    /// <summary>Push notifications are switched on: the stored value is exactly 1; absent means off.</summary>
    public static bool PushNotificationsActive => LocalPreferences.Store.GetInt(PushNotificationsKey) == 1;

    /// <summary>
    /// The stored language name, empty when none is stored. Writing keeps a name the localisation table knows and
    /// takes "English" for any other (or none), switches the table to it and stores it.
    /// </summary>
    public static string Language
    {
        get => LocalPreferences.Store.GetString(Localization.LanguagePreferenceKey);
        set
        {
            var known = !string.IsNullOrEmpty(value) && Localization.knownLanguages?.Contains(value) == true;
            var name = known ? value : Localization.DefaultLanguage;
            Localization.language = name;
            LocalPreferences.Store.SetString(Localization.LanguagePreferenceKey, name);
        }
    }
}
