using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.controller;

/// <summary>Least form of the league start until the league feature lands: it does nothing; the season load beside it runs.</summary>
public class StartLeagueCommand : Command
{
}
