using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.ads.config;

/// <summary>Shows a rewarded advert; success comes at once when no advert is due for this player.</summary>
public class ShowAdSignal : Signal<ShowAdSignalCallbacks>
{
}
