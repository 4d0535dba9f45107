using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.controller;

/// <summary>Least form of this start-up member until its feature lands: the start-up goes on.</summary>
public class LoadDailyLoginPropertiesCommand : Command
{
}
