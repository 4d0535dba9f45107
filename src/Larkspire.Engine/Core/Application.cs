namespace Larkspire.Engine;

/// <summary>Facts and life cycle of the running game, for the current engine.</summary>
public static class Application
{
    public static bool IsPlaying => Engine.CurrentOrNull?.IsPlaying ?? false;

    public static bool IsFocused => Engine.Current.IsFocused;

    public static bool IsDevelopmentBuild => Engine.Current.IsDevelopmentBuild;

    public static string ProductName => Engine.Current.ProductName;

    public static string Version => Engine.Current.Version;

    public static string PersistentDataPath => Engine.Current.PersistentDataPath;

    public static string TemporaryCachePath => Engine.Current.TemporaryCachePath;

    /// <summary>Quits after the current frame: quit hooks, then every object destroyed with its hooks, then the loop ends.</summary>
    public static void Quit() => Engine.Current.Quit();
}
