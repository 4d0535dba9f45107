/*
 * Execute remembers the negotiation and its state, shows it as finished and sends the signature;
 * the callbacks work from those remembered fields. OnSigned counts a direct transfer, leaves the
 * screen, updates the transfer list and squad from the returned player, and reports to analytics.
 * OnError restores the remembered state, announces it and shows a message matching the error code.
 * Either callback ends the retained command, with Release or Fail.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// Signs the contract the player accepted. The backend moves the player and books the money; the command brings
/// the transfer list, the squad, the direct-transfer count and the analytics up to date, or puts the negotiation
/// back and keeps the screen open when the backend refuses.
/// </summary>
public class SignFieldPlayerContractCommand : Command
{
    public const string ERROR_PREFIX = "Cannot sign fieldPlayer contract";
    public const string NotAvailableBodyKey = "dialog_headline_fieldplayer_not_availeble_for_transfer";
    public const string NotAvailableHeadlineKey = "dialog_message_fieldplayer_not_availeble_for_transfer";

    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public int directNegotiationPrice { get; set; }

    [Inject]
    public ITransferService transferService { get; set; } = null!;

    [Inject]
    public ITransferModel transferModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerDetailModel fieldPlayerDetailModel { get; set; } = null!;

    [Inject]
    public NegotiationUpdatedSignal negotiationUpdatedSignal { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    [Inject(Optional = true)]
    public ISquadDynamicModel? squadDynamicModel { get; set; }

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject(Optional = true)]
    public OpenShopSignal? openShopSignal { get; set; }

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public SwitchMenuBackSignal switchMenuBackSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    [Inject]
    public IDirectTransferModel directTransferModel { get; set; } = null!;

    [Inject(Optional = true)]
    public ISeasonModel? seasonModel { get; set; }

    [Inject(Optional = true)]
    public IPlayerModel? playerModel { get; set; }

    [Inject]
    public UpdateDirectTransferCountForClubInititorAndOwnerSignal updateDirectTransferCountSignal { get; set; } = null!;

    [Inject]
    public LoadDirectTransferCountSignal loadDirectTransferCountSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IUiMessageFactory? messageFactory { get; set; }

    /// <summary>
    /// Kept from Execute so that both callbacks act on the negotiation that was sent, even if the
    /// detail model has since moved to another.
    /// </summary>
    private NegotiationVO? negotiation;
    private NegotiationState stateBefore;
    private bool isContractExtension;

    public override void Execute()
    {
        // Fails rather than returning quietly, so a missing negotiation counts as a failed
        // signing.
        if (fieldPlayerDetailModel.negotiation is not { } signed)
        {
            Fail();
            return;
        }

        negotiation = signed;
        // Must be read before the state is set to finished, or OnError would have nothing to go
        // back to.
        stateBefore = signed.state;
        // A club negotiating with its own player is extending his contract. The null check keeps
        // two missing ids from matching. It is worked out before sending, so the reply cannot
        // affect it.
        isContractExtension = signed.ownerClubId is not null && signed.ownerClubId == signed.initiatorClubId;
        signed.state = NegotiationState.finished;
        negotiationUpdatedSignal.Dispatch(signed);
        Retain();
        transferService.SignFieldPlayerContract(signed, directNegotiationPrice, OnSigned, OnError);
    }

    private void OnSigned(FieldPlayerVO? player)
    {
        var signed = negotiation!;
        // Runs before the player check: a successful reply without a player still counts the
        // direct transfer, leaves the screen and sends analytics.
        UpdateDirectTransferTracking(signed);
        switchMenuBackSignal.Dispatch(false);
        if (player is not null)
        {
            transferModel.RemoveTransfer(player);
            // Compares instances, not ids: the player joins the squad only if his club is the very
            // object held as MyClub and the squad is loaded.
            if (player.club is { } club && ReferenceEquals(club, clubModel.MyClub) && squadModel.MySquad is { } squad)
            {
                squadModel.AddToSquad(player, squad);
                // The squad has just changed, so the dynamics held for the club are marked out of
                // date.
                squadDynamicModel?.Invalidate(club);
            }

            // Dispatched last, when the transfer list and squad already reflect the move.
            fieldPlayerUpdatedSignal.Dispatch(player);
        }

        SendAnalytics(signed, player);
        Release();
    }

    // The record is kept under the selling club: the reply has already moved the player to the buyer.
    private void UpdateDirectTransferTracking(NegotiationVO signed)
    {
        // Only direct negotiations with a known owner club are counted.
        if (!signed.isDirectNegotiation || signed.ownerClubId is not { } ownerClubId)
        {
            return;
        }

        // The lookup uses nothing but the club's id, so a bare club carrying that id will do when
        // the negotiation has none attached.
        var ownerClub = signed.ownerClub ?? new ClubVO { id = ownerClubId };
        var tracking = directTransferModel.GetTransferTracking(ownerClub);
        // A record without a season cannot be matched to the current one, so it is left untouched
        // and no signal is sent.
        if (tracking is { seasonId: null })
        {
            return;
        }

        var currentSeasonId = seasonModel?.Current?.id;
        // No record yet starts one at 1. A record of another season is replaced by one at 1, and
        // the overall count is requested again. A record of the current season just goes up, for
        // instance from 2 to 3.
        if (tracking is null)
        {
            tracking = NewTracking(signed, currentSeasonId);
        }
        else if (tracking.seasonId != currentSeasonId)
        {
            tracking = NewTracking(signed, currentSeasonId);
            loadDirectTransferCountSignal.Dispatch();
        }
        else
        {
            tracking.transferCount++;
        }

        // Stored before the signal, so that its listeners find the new count in the model.
        directTransferModel.Add(ownerClubId, tracking);
        updateDirectTransferCountSignal.Dispatch();
    }

    private static TransferTrackingVO NewTracking(NegotiationVO signed, ObjectId? seasonId) => new()
    {
        initiatorClubId = signed.initiatorClubId, ownerClubId = signed.ownerClubId, seasonId = seasonId, transferCount = 1,
    };

    private void SendAnalytics(NegotiationVO signed, FieldPlayerVO? player)
    {
        if (analyticsService is not { } analytics)
        {
            return;
        }

        // An extension pays no transfer sum, so only a transfer sends the currency event.
        if (isContractExtension)
        {
            analytics.SendDesignEvent("behaviour:extendFieldPlayerContract", 1);
        }
        else
        {
            // A transfer may reach signing without club claims; the offer the owner accepted is then the sum.
            var sum = signed.clubClaims?.currency1 ?? signed.clubOffer?.currency1 ?? 0L;
            // With claims of 500 and an offer of 400 the event carries 500; without claims it
            // carries 400, and with neither 0.
            analytics.SendCurrencyEvent(Currency.currency1, unchecked((int)sum), "signFieldPlayerContract");
            analytics.SendDesignEvent("behaviour:signFieldPlayerContract", 1);
        }

        // The salary comes from the returned player, or from the injected one when the reply has
        // none.
        var fields = new Dictionary<string, object>
        {
            ["isContractExtension"] = isContractExtension,
            ["isNpuOffer"] = signed.isNpuOffer,
            ["salary"] = unchecked((int)(player ?? fieldPlayer).salary),
        };
        // Claims are added only when present, so a missing key means there were none, not that
        // they were zero.
        if (signed.clubClaims is { } claims)
        {
            fields["clubClaims"] = claims.currency1;
        }

        if (signed.fieldPlayerClaims is { } playerClaims)
        {
            fields["fpClaimsSalary"] = playerClaims.currency1;
            fields["fpClaimsContract"] = playerClaims.contractDuration;
        }

        analytics.SendDesignEvent("fieldPlayer.signContract", fields);
        if (signed.isNpuOffer)
        {
            // Without a player model or a loaded player the signing is reported under the
            // non-paying event.
            analytics.SendDesignEvent(playerModel?.MyPlayer is { isPayingUser: true } ? "npuOffer:signed" : "npuOffer:signedWithoutConvering", 1);
        }
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        var signed = negotiation!;
        // Undoes the provisional finished state and announces it before any message appears. The
        // screen stays open because only OnSigned sends the back signal.
        signed.state = stateBefore;
        negotiationUpdatedSignal.Dispatch(signed);
        new ErrorHandler(errors, ShowNotAvailable, ERROR_PREFIX)
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT1, () => CurrencyMissing(Currency.currency1))
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT2, () => CurrencyMissing(Currency.currency2))
            .OnError(ErrorCodes.FIELDPLAYER_ALREADY_SOLD_ERROR, ShowNotAvailable)
            .OnError(ErrorCodes.DIRECT_TRANSFER_MAX_PER_CLUB_REACHED, () => Info("dialog_direct_transfer_limit_with_club_reached_message",
                "dialog_direct_transfer_limit_with_club_reached_header"))
            .Handle();
        Fail();
    }

    // The crossed keys as the currency checks pass them: the headline key's text is the message.
    private void CurrencyMissing(Currency currency)
    {
        // The shop is asked to open on the missing currency first, then the message is shown;
        // without either optional dependency that step is skipped.
        openShopSignal?.Dispatch(currency);
        Info($"dialog_headline_{currency}_missing", $"dialog_message_{currency}_missing");
    }

    /// <summary>
    /// A key without a translation is shown as it is.
    /// </summary>
    private void ShowNotAvailable() =>
        messageFactory?.ShowDefaultErrorMessage(Localization.Get(NotAvailableBodyKey) ?? NotAvailableBodyKey, Localization.Get(NotAvailableHeadlineKey) ?? NotAvailableHeadlineKey,
            null, false);

    private void Info(string textKey, string headlineKey) =>
        messageFactory?.ShowDefaultInfoMessage(Localization.Get(textKey) ?? textKey, Localization.Get(headlineKey) ?? headlineKey, null);
}
