namespace Larkspire.Engine;

/// <summary>Facts and life cycle of the running game, for the current engine.</summary>
public static class Application
{
    public static bool IsPlaying => Engine.CurrentOrNull?.IsPlaying ?? false;

    public static bool IsFocused => Engine.Current.IsFocused;

    public static bool IsDevelopmentBuild => Engine.Current.IsDevelopmentBuild;

    public static string ProductName => Engine.Current.ProductName;

    /// <summary>A plain dotted version, never with a "+metadata" suffix.</summary>
    public static string Version => Engine.Current.Version;

    public static RuntimePlatform Platform => Engine.Current.Platform;

    public static bool IsMobilePlatform => Engine.Current.IsMobilePlatform;

    public static string OperatingSystem => Engine.Current.OperatingSystemDescription;

    public static SystemLanguage SystemLanguage => Engine.Current.SystemLanguage;

    public static NetworkReachability InternetReachability => Engine.Current.Web.InternetReachability;

    public static string PersistentDataPath => Engine.Current.PersistentDataPath;

    public static string TemporaryCachePath => Engine.Current.TemporaryCachePath;

    public static int QualityLevel
    {
        get => Engine.Current.QualityLevel;
        set => Engine.Current.QualityLevel = value;
    }

    /// <summary>Quits after the current frame: quit hooks, then every object destroyed with its hooks, then the preferences saved and the loop ended.</summary>
    public static void Quit() => Engine.Current.Quit();

    /// <summary>Opens an absolute http or https URL in the browser; anything else is logged and ignored.</summary>
    public static void OpenURL(string url) => Engine.Current.OpenUrl(url);

    public static bool SetClipboardText(string text) => Engine.Current.SetClipboardText(text);

    public static string GetClipboardText() => Engine.Current.GetClipboardText();
}
