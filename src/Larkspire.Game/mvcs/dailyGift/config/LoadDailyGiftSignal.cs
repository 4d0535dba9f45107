using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyGift.config;

/// <summary>Asks for today's daily gift unless the daily gift model holds one.</summary>
public class LoadDailyGiftSignal : Signal
{
}
