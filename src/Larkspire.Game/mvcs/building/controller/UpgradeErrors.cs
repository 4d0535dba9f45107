using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>The refusals of a create or upgrade: too small a budget opens the shop, a second running upgrade is silent, others are logged.</summary>
public static class UpgradeErrors
{
    public const string ERROR_PREFIX = "Cannot upgrade building:";

    public static void Handle(IReadOnlyDictionary<string, object?> errors, OpenShopSignal openShopSignal, Action? always, Action fail) =>
        new ErrorHandler(errors, ERROR_PREFIX)
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT1, () => openShopSignal.Dispatch(Currency.currency1))
            .Ignore(ErrorCodes.TOO_MANY_INSTANCES)
            .Always(() =>
            {
                always?.Invoke();
                fail();
            })
            .Handle();
}
