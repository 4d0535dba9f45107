/*
 * Decides whether a failed store start is tried again. PurchasingUnavailable sets a timer that
 * dispatches InitShopSignal; another reason is logged as an error and sets no timer.
 */
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>A store that is unavailable for now is started again after a growing delay; any other failure is final.</summary>
public class OnShopInitializationFailedCommand : Command
{
    public const long RETRY_INTERVAL = 3_000;
    public const long RETRY_STEP = 2_000;

    [Inject]
    public InitializationFailureReason reason { get; set; }

    [Inject]
    public int failedInitializations { get; set; }

    [Inject]
    public InitShopSignal initShopSignal { get; set; } = null!;

    public override void Execute()
    {
        if (reason != InitializationFailureReason.PurchasingUnavailable)
        {
            GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "On shop InitializeFailed: {0}", reason));
            return;
        }

        // The delay grows with the failure count: 5,000 at a count of 1, 7,000 at 2 and 13,000 at
        // 5.
        GameTimer.AddTimer(GameTimer.Now + RETRY_INTERVAL + RETRY_STEP * failedInitializations, initShopSignal.Dispatch);
        // Logs at counts 1, 5, 10, 15 and so on, so a long run of retries leaves few lines.
        if (failedInitializations == 1 || failedInitializations % 5 == 0)
            GameLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "On shop InitializeFailed. Try {0}: {1}", failedInitializations, reason));
    }
}
