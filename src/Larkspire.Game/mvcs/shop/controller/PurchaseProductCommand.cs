/*
 * Reports the start of a purchase to analytics, then hands the injected product to the payment
 * client; it keeps no result and does not wait for one.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Starts a store purchase; the store's callbacks drive the rest of the road.</summary>
public class PurchaseProductCommand : Command
{
    [Inject]
    public ProductVO product { get; set; } = null!;

    [Inject]
    public IPaymentClientService clientService { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    public override void Execute()
    {
        // Sent before the store is asked, so it counts attempts whatever their outcome.
        analyticsService.SendDesignEvent("purchase:started:" + product.shortCode, 1f);
        clientService.PurchaseProduct(product);
    }
}
