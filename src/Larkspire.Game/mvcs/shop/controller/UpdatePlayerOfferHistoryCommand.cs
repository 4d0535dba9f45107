/*
 * Sends the offer history of one product through the player service and stays retained until the
 * reply: success releases the command, errors are logged and fail it.
 */
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Sends a special offer's history entry to the backend.</summary>
public class UpdatePlayerOfferHistoryCommand : Command
{
    public const string ERROR_MESSAGE = "Cannot update special offer history: ";

    [Inject]
    public ProductVO product { get; set; } = null!;

    [Inject]
    public IPlayerService playerService { get; set; } = null!;

    public override void Execute()
    {
        // Taken before the call, so that a callback running at once already finds the command
        // retained.
        Retain();
        playerService.UpdatePlayerOfferHistoryForProduct(product, Release, errors =>
        {
            GameLog.Error(ErrorHandler.GetErrorString(errors, ERROR_MESSAGE));
            Fail();
        });
    }
}
