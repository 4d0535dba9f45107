/*
 * Drops the injected player from the own squad when that squad is held, then clears him from the
 * lineup, all within one synchronous Execute.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.squad.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>A player who left the own club leaves its squad and his lineup slot.</summary>
public class RemoveFieldPlayerFromClubCommand : Command
{
    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    [Inject]
    public ILineupModel lineupModel { get; set; } = null!;

    public override void Execute()
    {
        if (squadModel.MySquad is { } mySquad)
        {
            squadModel.RemoveFromSquad(fieldPlayer, mySquad);
        }

        // Runs even when MySquad is null, so the lineup is cleared whether or not a squad is
        // loaded.
        lineupModel.RemoveFieldPlayerFromSlot(fieldPlayer);
    }
}
