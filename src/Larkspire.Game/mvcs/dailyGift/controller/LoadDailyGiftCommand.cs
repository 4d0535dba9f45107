using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyGift.controller;

/// <summary>Least form until the daily gift feature lands: the daily gift model and its backend load come with it.</summary>
public class LoadDailyGiftCommand : Command
{
}
