using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>Puts a player on a lineup slot; the slot's occupant takes his old place.</summary>
public class AddFieldPlayerToSlotCommand : AbstractSetLineupCommand
{
    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public int slotIndex { get; set; }

    protected override LineupVO? GetLineup() => lineupModel.GetLineupByClub(fieldPlayer.club);

    protected override bool OnBeforeSetLineup() => lineupModel.AddFieldPlayerToSlot(fieldPlayer, slotIndex);
}
