using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// Puts the player on the transfer list or takes him off on the backend; the reply's record says which he is now,
/// and the next command of the sequence brings the transfer list in step with it. A reply without the record says
/// nothing of his state, so it fails like an error: the requested player is not taken for the backend's answer.
/// </summary>
public class SetFieldPlayerTransferListStateCommand : Command
{
    public const string ListedEvent = "behaviour:fieldplayer:setOnTransferMarket:success";
    public const string RemovedEvent = "behaviour:fieldplayer:removeFromTransferMarket:success";
    public const string ListFailedEvent = "behaviour:fieldplayer:setOnTransferMarket:fail";
    public const string RemoveFailedEvent = "behaviour:fieldplayer:removeFromTransferMarket:fail";
    public const string MISSING_PLAYER_ERROR = "The reply holds no fieldPlayer";

    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public bool isOfferedOnTransferList { get; set; }

    [Inject]
    public long claimedMarketValue { get; set; }

    [Inject]
    public ITransferService transferService { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        transferService.SetFieldPlayerTransferListState(fieldPlayer, isOfferedOnTransferList, claimedMarketValue, OnChanged, OnError);
    }

    private void OnChanged(FieldPlayerVO? player)
    {
        if (player is null)
        {
            OnError(new Dictionary<string, object?> { ["fieldPlayer"] = MISSING_PLAYER_ERROR });
            return;
        }

        fieldPlayerUpdatedSignal.Dispatch(player);
        if (player.onTransferListTimeStamp is not null)
        {
            analyticsService.SendDesignEvent(ListedEvent, fieldPlayer.strength);
            Toast("toast_fieldplayer_added_to_transfer_list", player);
        }
        else
        {
            analyticsService.SendDesignEvent(RemovedEvent, 1);
            Toast("toast_fieldplayer_removed_from_tansfer_list", player);
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        if (isOfferedOnTransferList)
        {
            analyticsService.SendDesignEvent(ListFailedEvent, fieldPlayer.strength);
        }
        else
        {
            analyticsService.SendDesignEvent(RemoveFailedEvent, 1);
        }

        ErrorHandler.LogError(errors, "Cannot set fp to transfer list");
        Fail();
    }

    private void Toast(string key, FieldPlayerVO player) =>
        messageFactory.ShowDefaultInfoMessage(Localization.Format(key, player.name), null, null);
}
