using Larkspire.Engine;
using Larkspire.Platform.Adverts;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.Device;
using Larkspire.Platform.HelpDesk;
using Larkspire.Platform.Notifications;
using Larkspire.Platform.Social;
using Larkspire.Platform.Store;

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

    public IMobileAnalyticsSdk? MobileAnalytics { get; set; }

    public IAttributionSdk? Attribution { get; set; }

    public IHelpDeskSdk? HelpDesk { get; set; }

    public ILocalNotifications? Notifications { get; set; }

    public IStorePage? StorePage { get; set; }

    /// <summary>Masks the run's secrets in texts that leave the game.</summary>
    public Larkspire.Platform.Common.SecretRedactor? Redactor { get; set; }

    /// <summary>The rewarded-advert package.</summary>
    public IRewardedAdverts? Adverts { get; set; }

    /// <summary>The in-app purchase store.</summary>
    public IInAppStore? Store { get; set; }

    /// <summary>Opens external https links in the browser, one argument and no shell.</summary>
    public ILinkOpener? LinkOpener { get; set; }

    /// <summary>Shares a text through the device's share sheet.</summary>
    public IShareSheet? ShareSheet { get; set; }
}
