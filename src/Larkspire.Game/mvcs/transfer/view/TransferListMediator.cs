/*
 * Fills the transfers list and keeps its direct transfer permission up to date. The list starts
 * with what the transfer model already holds, is replaced once by the next market update, and then
 * stays put against further ones. A custom list takes over at any time and detaches the market
 * listener, so the market cannot overwrite it. The permission starts as true and is lowered or
 * raised by OnDirectTrackingUpdated, which goes by the club of the first player in the list.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>
/// The transfers screen's list: the realm's market, or the custom list the screen was opened with, and whether the
/// selling club still accepts a direct transfer this season.
/// </summary>
public class TransferListMediator : AbstractFieldPlayerListMediator
{
    public const string NoRealmLog = "You can not access the transfermarket for now, because your club does not belong to a realm";

    [Inject]
    public TransfersUpdatedSignal transfersUpdatedSignal { get; set; } = null!;

    [Inject]
    public SelectFieldPlayerSignal selectFieldPlayerSignal { get; set; } = null!;

    [Inject]
    public CustomFieldPlayerListRecievedSignal customListRecievedSignal { get; set; } = null!;

    [Inject]
    public ITransferModel transferModel { get; set; } = null!;

    [Inject]
    public UpdateDirectTransferCountForClubInititorAndOwnerSignal directTrackingUpdatedSignal { get; set; } = null!;

    [Inject]
    public LoadDirectNegotiationCountForClubSignal loadDirectNegotiationCountSignal { get; set; } = null!;

    [Inject]
    public IDirectTransferModel directTransferModel { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    // The list shown at registration is the model's old one; the first update after the launch's reload replaces it.
    private bool showingHeldList;

    private FieldPlayerListView? ListView => view as FieldPlayerListView;

    public override void OnRegister()
    {
        base.OnRegister();
        // The bindings are replaced before the first list is assigned below, so they are in place
        // when it arrives.
        if (view.InjectionBinder is { } binder)
        {
            Rebind(binder, TextureCache);
            Rebind(binder, new Func<FieldPlayerVO, (int index, int count)>(FieldPlayerModel.CalculateStrengthTierProgress));
        }

        SetCanTransferDirectly(true);
        OnTransfersUpdated(transferModel.Transfers);
        // Set after the direct call, which clears the flag itself. If that call filled nothing,
        // for instance without a realm, it stays false and the next update fills the empty list
        // anyway.
        showingHeldList = view.Data is not null;
        transfersUpdatedSignal.AddListener(OnTransfersUpdated);
        ListView?.FieldPlayerSelected.AddListener(OnFieldPlayerSelected);
        customListRecievedSignal.AddListener(OnCustomListReceived);
        directTrackingUpdatedSignal.AddListener(OnDirectTrackingUpdated);
        fieldPlayerUpdatedSignal.AddListener(OnFieldPlayerUpdated);
    }

    public override void OnRemove()
    {
        transfersUpdatedSignal.RemoveListener(OnTransfersUpdated);
        ListView?.FieldPlayerSelected.RemoveListener(OnFieldPlayerSelected);
        customListRecievedSignal.RemoveListener(OnCustomListReceived);
        directTrackingUpdatedSignal.RemoveListener(OnDirectTrackingUpdated);
        fieldPlayerUpdatedSignal.RemoveListener(OnFieldPlayerUpdated);
        base.OnRemove();
    }

    /// <summary>
    /// Takes the market list only while the view is empty or still shows the held one. With no
    /// realm it logs and leaves both the list and the flag untouched, so a later update can still
    /// succeed.
    /// </summary>
    public void OnTransfersUpdated(List<FieldPlayerVO> transfers)
    {
        if (ClubModel.MyClub?.realmId is null)
        {
            GameLog.Message(NoRealmLog);
            return;
        }

        if (view.Data is not null && !showingHeldList)
        {
            return;
        }

        showingHeldList = false;
        view.Data = transfers;
        SetCanTransferDirectly(true);
    }

    public void OnCustomListReceived(List<FieldPlayerVO> fieldPlayers)
    {
        // From here on the custom list owns the screen; a market update arriving later must not
        // replace it.
        transfersUpdatedSignal.RemoveListener(OnTransfersUpdated);
        showingHeldList = false;
        // The first player's club stands for the whole list. An empty list, or a first player
        // without a club, requests no count.
        if (fieldPlayers.Count > 0 && fieldPlayers[0].club is { } club)
        {
            loadDirectNegotiationCountSignal.Dispatch(club);
        }

        view.Data = fieldPlayers;
        // Applies the count already known without waiting for the requested one, which is picked
        // up when the tracking signal fires.
        OnDirectTrackingUpdated();
    }

    /// <summary>
    /// Compares the club's direct transfers of this season with the limit. Without players,
    /// tracking or a current season the permission keeps its last value.
    /// </summary>
    public void OnDirectTrackingUpdated()
    {
        if (view.Data is not { Count: > 0 } players)
        {
            return;
        }

        if (directTransferModel.GetTransferTracking(players[0].club) is not { } tracking || seasonModel.Current is not { } season)
        {
            return;
        }

        // A count from another season says nothing about this one and is ignored.
        if (!Equals(tracking.seasonId, season.id))
        {
            return;
        }

        // With the fallback limit of 3, a count of 2 still allows a direct transfer and a count of
        // 3 does not.
        var limit = configurationModel.GameConfiguration?.maxDirectTransfers ?? 3;
        SetCanTransferDirectly(tracking.transferCount < limit);
    }

    private void OnFieldPlayerUpdated(FieldPlayerVO fieldPlayer)
    {
        if (view.Data is { } shown)
        {
            // Assigning the same list again runs the view's setter, which passes the changed
            // player on without checking whether he is in the list.
            view.Data = shown;
        }
    }

    private void OnFieldPlayerSelected(FieldPlayerVO fieldPlayer) => selectFieldPlayerSignal.Dispatch(fieldPlayer);

    private void SetCanTransferDirectly(bool value)
    {
        // A view of another type has no such permission, and the call then does nothing.
        if (ListView is { } list)
        {
            list.CanTransferDirectly = value;
        }
    }
}
