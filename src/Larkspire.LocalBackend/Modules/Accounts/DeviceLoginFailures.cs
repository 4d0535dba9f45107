namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>A device's recent wrong secrets, kept in the store so every host sharing it slows the device alike.</summary>
public sealed class DeviceLoginFailures
{
    public int Count { get; set; }

    public long LastMs { get; set; }

    public long HeldUntilMs { get; set; }
}
