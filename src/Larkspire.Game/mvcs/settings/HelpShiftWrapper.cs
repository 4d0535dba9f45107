using com.quorvane.larkspire.app;
using Larkspire.Engine;
using Larkspire.Platform.HelpDesk;

namespace com.quorvane.larkspire.mvcs.settings;

/// <summary>
/// The one gateway to the help desk the host made for this run; its user, metadata and breadcrumbs come with the
/// help-desk feature. A run without a help desk shows nothing.
/// </summary>
public static class HelpShiftWrapper
{
    /// <summary>Merged into every view the wrapper opens.</summary>
    public static readonly IReadOnlyDictionary<string, object?> generalConfiguration = new Dictionary<string, object?>
    {
        ["enableContactUs"] = "always",
    };

    /// <summary>Opens the help desk's conversation screen.</summary>
    public static void ShowConversation() => Sdk?.ShowConversation(generalConfiguration);

    private static IHelpDeskSdk? Sdk => EngineObject.FindObjectOfType<PlatformSdks>(true)?.HelpDesk;
}
