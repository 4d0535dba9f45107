using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// Shows the selected player in the profile and turns the profile's requests into confirmed actions: a release
/// after the manager agreed to its cost, a listing at the price chosen in the claim dialog, a removal from the list.
/// </summary>
public class FieldPlayerProfileMediator : Mediator
{
    public const float FreeReleaseStrength = 60f;

    [Inject]
    public FieldPlayerProfileView View { get; set; } = null!;

    [Inject]
    public FieldPlayerSelectedSignal FieldPlayerSelectedSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal FieldPlayerUpdateSignal { get; set; } = null!;

    [Inject]
    public SetFieldPlayerTransferListStateSignal OfferFieldPlayerSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerReleaseSignal FieldPlayerReleaseSignal { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    /// <summary>What the release costs: nothing for a weak player, else half the salary still owed, truncated.</summary>
    public static int ReleaseCost(FieldPlayerVO player) =>
        player.strength < FreeReleaseStrength ? 0 : player.salary * player.contractRemainingDuration / 2;

    public override void OnRegister()
    {
        FieldPlayerSelectedSignal.AddListener(Show);
        FieldPlayerUpdateSignal.AddListener(OnFieldPlayerUpdated);
        View.ReleaseRequested.AddListener(OnReleaseRequested);
        View.TransferListRequested.AddListener(OnTransferListRequested);
    }

    public override void OnRemove()
    {
        FieldPlayerSelectedSignal.RemoveListener(Show);
        FieldPlayerUpdateSignal.RemoveListener(OnFieldPlayerUpdated);
        View.ReleaseRequested.RemoveListener(OnReleaseRequested);
        View.TransferListRequested.RemoveListener(OnTransferListRequested);
    }

    private void Show(FieldPlayerVO? player)
    {
        View.Data = player;
        View.isMyFieldPlayer = player is not null && ClubModel.MyClub is { } mine && ReferenceEquals(player.club, mine);
    }

    private void OnFieldPlayerUpdated(FieldPlayerVO player)
    {
        if (ReferenceEquals(player, View.Data))
        {
            Show(player);
        }
    }

    private void OnReleaseRequested(FieldPlayerVO player)
    {
        var cost = ReleaseCost(player);
        var message = cost == 0
            ? Localization.Format("dialog_message_release_fieldplayer_for_free", string.Empty, player.name)
            : Localization.Format("dialog_message_release_fieldplayer", View.salaryFormatter.Format((long)cost), player.name);
        MessageFactory.ShowDefaultDecisionMessage(message, Localization.Get("dialog_header_release_fieldplayer") ?? "dialog_header_release_fieldplayer",
            null, null, () => FieldPlayerReleaseSignal.Dispatch(player), null, false);
    }

    private void OnTransferListRequested(FieldPlayerVO player)
    {
        if (player.onTransferListTimeStamp is not null)
        {
            MessageFactory.ShowDefaultDecisionMessage(
                Localization.Format("dialog_confirm_remove_from_transfer_list_body", player.name, string.Empty),
                Localization.Format("dialog_confirm_remove_from_transfer_list_headline", player.name),
                null, null, () => OfferFieldPlayerSignal.Dispatch(player, false, 0L), null, false);
            return;
        }

        var body = Localization.Format("dialog_confim_add_to_transfer_list_with_claim_body", player.name);
        var headline = Localization.Get("dialog_confim_add_to_transfer_list_headline") ?? "dialog_confim_add_to_transfer_list_headline";
        if (EngineObject.Exists(View.messageFactory))
        {
            View.messageFactory.ShowInputMessage(body, headline, player, value => OnClaimChosen(player, value), null);
        }
        else
        {
            MessageFactory.ShowDefaultDecisionMessage(Localization.Format("dialog_confim_add_to_transfer_list_body", player.name), headline,
                null, null, () => OfferFieldPlayerSignal.Dispatch(player, true, 0L), null, false);
        }
    }

    private void OnClaimChosen(FieldPlayerVO player, string value)
    {
        if (long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var claim))
        {
            OfferFieldPlayerSignal.Dispatch(player, true, claim);
        }
        else
        {
            GameLog.Warning("Claim dialog gave no amount: " + value);
        }
    }
}
