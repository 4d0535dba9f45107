using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>Puts a player on a bench place; the place's occupant takes his old place.</summary>
public class AddFieldPlayerToBenchCommand : AbstractSetLineupCommand
{
    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public int slotIndex { get; set; }

    protected override LineupVO? GetLineup() => lineupModel.GetLineupByClub(fieldPlayer.club);

    protected override bool OnBeforeSetLineup() => lineupModel.AddFieldPlayerToBench(fieldPlayer, slotIndex);
}
