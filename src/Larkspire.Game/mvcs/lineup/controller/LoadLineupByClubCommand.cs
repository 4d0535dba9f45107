using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>Least form until its feature lands: it does nothing and its sequence goes on.</summary>
public class LoadLineupByClubCommand : Command
{
}
