/*
 * Filters a transfer list down to the own club's players and passes it, with the season's transfer
 * windows, to the preview view. Registration supplies what the models already hold, then the
 * signals keep both current. The view can ask for data through its own signal, which leads to a
 * load request, and the answer comes back through OnTransfersUpdated.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// Feeds the transfer tile the own players of the realm's transfer list and the season's transfer windows; the
/// centred tile asks for the list only while none is loaded.
/// </summary>
public class TransferPreviewMediator : Mediator
{
    [Inject]
    public TransferPreviewView view { get; set; } = null!;

    [Inject]
    public LoadTransfersSignal loadTransfersSignal { get; set; } = null!;

    [Inject]
    public ITransferModel transferModel { get; set; } = null!;

    [Inject]
    public TransfersUpdatedSignal transfersUpdatedSignal { get; set; } = null!;

    [Inject]
    public SeasonUpdatedSignal seasonUpdatedSignal { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override void OnRegister()
    {
        view.Data = OwnPlayers(transferModel.Transfers);
        // Without a current season the windows stay unset until OnSeasoneUpdated delivers one.
        if (seasonModel.Current is { } season)
        {
            view.slots = season.transferWindows;
        }

        view.requireDataSignal.AddListener(OnRequireTransfers);
        transfersUpdatedSignal.AddListener(OnTransfersUpdated);
        seasonUpdatedSignal.AddListener(OnSeasoneUpdated);
    }

    public override void OnRemove()
    {
        view.requireDataSignal.RemoveListener(OnRequireTransfers);
        transfersUpdatedSignal.RemoveListener(OnTransfersUpdated);
        seasonUpdatedSignal.RemoveListener(OnSeasoneUpdated);
    }

    public void OnRequireTransfers()
    {
        // The unfiltered list decides: 50 players with none of the own club cause no request,
        // whereas a null or empty list does.
        if (transferModel.Transfers is not { Count: > 0 })
        {
            loadTransfersSignal.Dispatch();
        }
    }

    public void OnTransfersUpdated(List<FieldPlayerVO> fieldPlayers) => view.Data = OwnPlayers(fieldPlayers);

    public void OnSeasoneUpdated(SeasonVO? season)
    {
        // A null season leaves the windows already shown in place.
        if (season is not null)
        {
            view.slots = season.transferWindows;
        }
    }

    // The list is the whole realm's: the tile counts the own club's players only.
    private List<FieldPlayerVO>? OwnPlayers(List<FieldPlayerVO>? fieldPlayers)
    {
        if (fieldPlayers is null)
        {
            // Null is kept apart from an empty result, although the view's count reads 0 for both.
            return null;
        }

        var own = clubModel.MyClub;
        // An unknown own club gives an empty list, and players without a club drop out. The id
        // comparison also accepts a club that is a different object: of 50 players with 3 carrying
        // the own id, 3 remain.
        return own is null ? [] : fieldPlayers.Where(player => player.club is { } club && (ReferenceEquals(club, own) || Equals(club.id, own.id))).ToList();
    }
}
