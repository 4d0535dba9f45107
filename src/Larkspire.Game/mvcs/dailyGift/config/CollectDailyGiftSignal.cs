using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyGift.config;

/// <summary>The player collects today's daily gift.</summary>
public class CollectDailyGiftSignal : Signal
{
}
