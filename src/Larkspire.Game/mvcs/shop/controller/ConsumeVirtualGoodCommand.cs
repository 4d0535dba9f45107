/*
 * Sends one bought item to the backend and stays retained until the reply: success releases the
 * command, an error is logged and fails it.
 */
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Uses up a bought good on the backend; nothing waits for it.</summary>
public class ConsumeVirtualGoodCommand : Command
{
    [Inject]
    public BoughtItemVO item { get; set; } = null!;

    [Inject]
    public IPaymentBackendService paymentBackendService { get; set; } = null!;

    public override void Execute()
    {
        // The reply may arrive after Execute returns, so the command has to be held until Release
        // or Fail runs.
        Retain();
        paymentBackendService.ConsumeVirtualGood(item, Release, errors =>
        {
            GameLog.Error(ErrorHandler.GetErrorString(errors, "Cannot consume item: " + item.product?.shortCode));
            Fail();
        });
    }
}
