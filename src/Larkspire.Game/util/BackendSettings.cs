namespace com.quorvane.larkspire.util;

/// <summary>Whether the backend client talks to the backend's preview environment rather than the live one.</summary>
public static class BackendSettings
{
    public static bool isPreviewBuild;

    /// <summary>The backend client's own preview switch; the wiring of the backend client sets it.</summary>
    public static Func<bool> ClientPreviewSetting { get; set; } = () => false;

    public static bool IsPreviewBuild
    {
        get
        {
            SetPreviewBuild();
            return isPreviewBuild;
        }
    }

    public static void SetPreviewBuild() => isPreviewBuild = ClientPreviewSetting();
}
