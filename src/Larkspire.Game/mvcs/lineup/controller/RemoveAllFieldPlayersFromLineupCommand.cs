using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>Empties the own club's lineup; a refused save restores and reloads it, as every edit does.</summary>
public class RemoveAllFieldPlayersFromLineupCommand : AbstractSetLineupCommand
{
    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    protected override LineupVO? GetLineup() => lineupModel.GetLineupByClub(clubModel.MyClub);

    protected override bool OnBeforeSetLineup() => lineupModel.RemoveAllFieldPlayers(clubModel.MyClub);
}
