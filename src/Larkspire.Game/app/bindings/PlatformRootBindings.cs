/*
 * Publishes the platform services held by a PlatformSdks object as shared values, in the group
 * bound for both modes. Services that are missing are skipped one by one, so their keys stay
 * unbound here.
 */
using Larkspire.Engine;
using Larkspire.Platform.Adverts;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.Device;
using Larkspire.Platform.HelpDesk;
using Larkspire.Platform.Notifications;
using Larkspire.Platform.Social;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the platform services the host hands the game; the backend client is the protocol's.</summary>
public sealed class PlatformRootBindings : RootBindingUnit
{
    public override void SharedServices(RootBindingTable table)
    {
        // Without a PlatformSdks object the unit adds no rows at all, and binding goes on with the
        // next unit.
        if (EngineObject.FindObjectOfType<PlatformSdks>(true) is not { } sdks)
        {
            return;
        }

        BindIfPresent(table, sdks.SocialNetwork);
        BindIfPresent(table, sdks.GameAnalytics);
        BindIfPresent(table, sdks.EngineAnalytics);
        BindIfPresent(table, sdks.MobileAnalytics);
        BindIfPresent(table, sdks.Attribution);
        BindIfPresent(table, sdks.HelpDesk);
        BindIfPresent(table, sdks.Notifications);
        BindIfPresent(table, sdks.StorePage);
        BindIfPresent(table, sdks.Store);
        BindIfPresent(table, sdks.Adverts);
    }

    /// <summary>
    /// TKey is inferred from the declared type of the property, not from the runtime class, so
    /// retyping a property on PlatformSdks changes the key under which it can be injected.
    /// </summary>
    private static void BindIfPresent<TKey>(RootBindingTable table, TKey? value)
        where TKey : class
    {
        if (value is not null)
        {
            table.SharedValue(value);
        }
    }
}
