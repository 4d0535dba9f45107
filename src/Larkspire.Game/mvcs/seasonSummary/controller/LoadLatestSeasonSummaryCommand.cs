using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.controller;

/// <summary>Least form of this start-up member until its feature lands: the start-up goes on.</summary>
public class LoadLatestSeasonSummaryCommand : Command
{
}
