/*
 * Compares the device's current identifier with two local preference entries and calls the backend
 * only when it differs from both. STORED_DEVICE_ID is only read here, while REPORTED_DEVICE_ID is
 * written after each report. That second entry is what keeps later runs on the same device silent.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.analytics.controller;

/// <summary>
/// Tells the backend once about each new device identifier: the old one sent is the client's stored one the first
/// time, the last reported one after that.
/// </summary>
public class CheckDeviceIdCommand : LoginStepCommand
{
    public const string STORED_DEVICE_ID = "gamesparks.deviceid";
    public const string REPORTED_DEVICE_ID = "gamesparks.deviceid.debug.newdeviceid";
    public const string CHANGED_LOG = "Player device ID changed!";

    [Inject]
    public IBackendService backendService { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        try
        {
            var store = LocalPreferences.Store;
            var stored = store.GetString(STORED_DEVICE_ID);
            var current = SystemInfoUtil.deviceUniqueIdentifier;
            if (current == stored)
            {
                return;
            }

            // With A stored and nothing reported yet, a device that now reads B sends (A, B) and
            // saves B; a later change to C sends (B, C).
            var reported = store.HasKey(REPORTED_DEVICE_ID) ? store.GetString(REPORTED_DEVICE_ID) : stored;
            if (current == reported)
            {
                return;
            }

            backendService.TrackDeviceIdChange(reported, current);
            // Written after the call, so an exception from it leaves the entry as it was and the
            // next run tries again.
            store.SetString(REPORTED_DEVICE_ID, current);
            GameLog.Error(CHANGED_LOG);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            GameLog.Exception(exception);
        }
    }
}
