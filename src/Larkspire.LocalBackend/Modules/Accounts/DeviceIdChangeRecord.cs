namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>A client's report that the device id of an installation changed.</summary>
public sealed class DeviceIdChangeRecord
{
    public string OldDeviceId { get; set; } = "";

    public string CurrentDeviceId { get; set; } = "";

    public string Os { get; set; } = "";

    public string AppVersion { get; set; } = "";

    public long ReportedMs { get; set; }
}
