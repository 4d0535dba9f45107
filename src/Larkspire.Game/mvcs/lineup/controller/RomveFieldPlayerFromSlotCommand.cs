using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>Takes a player out of the lineup, from his slot and from the bench alike.</summary>
public class RomveFieldPlayerFromSlotCommand : AbstractSetLineupCommand
{
    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    protected override LineupVO? GetLineup() => lineupModel.GetLineupByClub(fieldPlayer.club);

    protected override bool OnBeforeSetLineup()
    {
        var fromSlot = lineupModel.RemoveFieldPlayerFromSlot(fieldPlayer);
        var fromBench = lineupModel.RemoveFieldPlayerFromBench(fieldPlayer);
        return fromSlot || fromBench;
    }
}
