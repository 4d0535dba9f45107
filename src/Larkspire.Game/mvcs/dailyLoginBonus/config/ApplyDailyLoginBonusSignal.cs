using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.config;

/// <summary>The player claims this login's prize.</summary>
public class ApplyDailyLoginBonusSignal : Signal
{
}
