using com.quorvane.larkspire.backend;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.HelpDesk;
using Larkspire.Platform.Social;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of what the host hands the game: the backend client and the platform services.</summary>
public sealed class PlatformRootBindings : RootBindingUnit
{
    public override void SharedServices(RootBindingTable table)
    {
        if (EngineObject.FindObjectOfType<PlatformSdks>(true) is not { } sdks)
        {
            return;
        }

        BindIfPresent(table, sdks.SocialNetwork);
        BindIfPresent(table, sdks.GameAnalytics);
        BindIfPresent(table, sdks.EngineAnalytics);
        BindIfPresent(table, sdks.HelpDesk);
    }

    /// <summary>Only a backend run talks to the backend; a mock run must not touch the client.</summary>
    public override void BackendServices(RootBindingTable table) =>
        BindIfPresent(table, EngineObject.FindObjectOfType<BackendClientPlatform>(true)?.Client);

    private static void BindIfPresent<TKey>(RootBindingTable table, TKey? value)
        where TKey : class
    {
        if (value is not null)
        {
            table.SharedValue(value);
        }
    }
}
