/*
 * Copies stored first-seen and buy times onto products that are already in the model. The success
 * callback looks each entry up by short code, overwrites both times, dispatches
 * ProductUpdatedSignal and has the notification service check the product; an error is logged and
 * fails the command.
 */
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Restores the first-seen and buy times of the special offers from the player's offer history.</summary>
public class LoadPlayerOfferHistoryCommand : Command
{
    public const string ERROR_MESSAGE = "Cannot load game special offer history: ";

    [Inject]
    public IPlayerService playerService { get; set; } = null!;

    [Inject]
    public IProductModel productModel { get; set; } = null!;

    [Inject]
    public ProductUpdatedSignal productUpdatedSignal { get; set; } = null!;

    [Inject]
    public INotificationService notificationService { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        playerService.LoadSpecialOfferHistory(entries =>
        {
            // A null history counts as empty, and the command is still released.
            foreach (var entry in entries ?? [])
            {
                // An entry whose short code is not in the catalogue is skipped; the others are
                // still applied.
                if (productModel.GetProductByShortCode(entry.shortCode) is not { } product)
                    continue;
                product.specialOfferMeta.firstSeenAt = entry.firstSeenAt;
                product.specialOfferMeta.buyTime = entry.buyTime;
                // Both times are set by now, so listeners and the notification check see the
                // restored values.
                productUpdatedSignal.Dispatch(product);
                notificationService.CheckNotificationStatusForProduct(product);
            }

            Release();
        }, errors =>
        {
            GameLog.Error(ErrorHandler.GetErrorString(errors, ERROR_MESSAGE));
            Fail();
        });
    }
}
