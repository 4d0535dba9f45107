using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// A sold player leaves the transfer list and the squad that held him; when that was the own squad, its chemistry
/// is computed again and the manager is told. The pushed record already names the buyer as his club, so the own
/// club's chemistry is the one invalidated.
/// </summary>
public class FieldPlayerSoldCommand : Command
{
    public const string HEADLINE_KEY = "dialog_headline_fieldplayer_sold";
    public const string BODY_KEY = "dialog_body_fieldplayer_sold";

    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public ITransferModel transferModel { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    [Inject]
    public ISquadDynamicModel squadDynamicModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        transferModel.RemoveTransfer(fieldPlayer);
        if (squadModel.GetSquadByFieldPlayer(fieldPlayer) is not { } squad)
        {
            return;
        }

        squadModel.RemoveFromSquad(fieldPlayer, squad);
        if (!ReferenceEquals(squad, squadModel.MySquad))
        {
            return;
        }

        squadDynamicModel.Invalidate(clubModel.MyClub);
        messageFactory.ShowDefaultErrorMessage(Localization.Format(BODY_KEY, fieldPlayer.name), Localization.Get(HEADLINE_KEY) ?? HEADLINE_KEY, null, false);
    }
}
