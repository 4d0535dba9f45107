using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login;

/// <summary>
/// The login scene's context view: it starts the run's first context and then settles the language. On the first
/// start of an installation that is the device's language; later it is the stored one, with the table last
/// downloaded when there is one. The scene start never fails on the language.
/// </summary>
public class LoginBootstrap : ContextView
{
    public const string LANGUAGE_SET_KEY = "languageSet";
    public const string LOCALIZATION_FILE = "localization";

    protected override void OnCreate()
    {
        base.OnCreate();
        Localization.Preference = new PreferenceStoreLanguagePreference(LocalPreferences.Store);
        Context = new LoginContext(this);
        SelectLanguage();
    }

    private static void SelectLanguage()
    {
        var preferences = LocalPreferences.Store;
        if (preferences.GetInt(LANGUAGE_SET_KEY) == 0)
        {
            preferences.DeleteKey(Localization.LanguagePreferenceKey);
            SettingsFacade.Language = Application.SystemLanguage.ToString();
            preferences.SetInt(LANGUAGE_SET_KEY, 1);
            return;
        }

        try
        {
            var path = Path.Combine(Application.PersistentDataPath, LOCALIZATION_FILE);
            if (!File.Exists(path))
            {
                return;
            }

            var bytes = File.ReadAllBytes(path);
            if (bytes.Length > 0 && !Localization.LoadCSV(bytes, false))
            {
                throw new InvalidDataException("the file holds no localisation table");
            }
        }
        catch (Exception exception)
        {
            GameLog.Warning("Cannot load localization stored from server. Fall back to bundled one. " + exception.Message);
            LoadBuiltInTable();
        }
    }

    // The built-in table holds every language: read as one language it would be garbled and rename the language.
    private static void LoadBuiltInTable()
    {
        try
        {
            Localization.LoadBuiltIn();
        }
        catch (Exception exception)
        {
            GameLog.Exception(exception);
        }
    }
}
