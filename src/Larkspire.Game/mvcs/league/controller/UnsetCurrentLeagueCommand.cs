using com.quorvane.larkspire.mvcs.league.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.controller;

/// <summary>Forgets which league is current, so the league loader that follows asks the backend again; the stored leagues stay.</summary>
public class UnsetCurrentLeagueCommand : Command
{
    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    public override void Execute() => leagueModel.Current = null;
}
