using com.quorvane.larkspire.mvcs.clubStatistic.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// A player who joined a club enters that club's squad (a new squad when none is held), the club's statistics are
/// loaded again and the signed player is announced in an overlay.
/// </summary>
public class FieldPlayerJoinedSquadCommand : Command
{
    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    [Inject]
    public IClubStatisticModel clubStatisticModel { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public SquadUpdatedSignal squadUpdatedSignal { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal openOverlaySignal { get; set; } = null!;

    public override void Execute()
    {
        var clubId = fieldPlayer.club?.id;
        if (squadModel.GetById(clubId) is { } squad)
        {
            squadModel.AddToSquad(fieldPlayer, squad);
            fieldPlayerUpdatedSignal.Dispatch(fieldPlayer);
            squadUpdatedSignal.Dispatch(squad);
        }
        else
        {
            fieldPlayerUpdatedSignal.Dispatch(fieldPlayer);
        }

        clubStatisticModel.InvalidateCacheByClubId(clubId);
        openOverlaySignal.Dispatch(new FieldPlayerSignedOverlayParameter { OverlayDataVO = fieldPlayer });
    }
}
