using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyGift.config;

/// <summary>The daily gift was loaded, collected or confirmed.</summary>
public class DailyGiftInstanceUpdatedSignal : Signal<DailyGiftVO>
{
}
