using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.config;

/// <summary>Loads the streak state anew.</summary>
public class LoadDailyLoginBonusInstanceSignal : Signal
{
}
