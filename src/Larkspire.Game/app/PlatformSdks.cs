using Larkspire.Engine;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.Device;
using Larkspire.Platform.HelpDesk;
using Larkspire.Platform.Notifications;
using Larkspire.Platform.Social;

namespace com.quorvane.larkspire.app;

/// <summary>
/// The platform services the host made for this run, on a scene object kept across scene loads. The run's first
/// context binds what it finds here for every context; a run without it (a test, a scene started alone) has none.
/// </summary>
public sealed class PlatformSdks : Behaviour
{
    public ISocialNetworkSdk? SocialNetwork { get; set; }

    public IGameAnalyticsSdk? GameAnalytics { get; set; }

    public IEngineAnalyticsSdk? EngineAnalytics { get; set; }

    public IHelpDeskSdk? HelpDesk { get; set; }

    public ILocalNotifications? Notifications { get; set; }

    public IStorePage? StorePage { get; set; }

    /// <summary>Opens external https links in the browser, one argument and no shell.</summary>
    public ILinkOpener? LinkOpener { get; set; }

    /// <summary>Shares a text through the device's share sheet.</summary>
    public IShareSheet? ShareSheet { get; set; }
}
