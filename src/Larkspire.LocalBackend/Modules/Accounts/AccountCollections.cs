using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>The collections of accounts, devices and social links, shared with the modules that read accounts.</summary>
public static class AccountCollections
{
    public static readonly DocumentCollection<AccountRecord> Accounts = new("accounts");

    /// <summary>Keyed by the SHA-256 of the device id, so no text a client sends becomes a key as it stands.</summary>
    public static readonly DocumentCollection<DeviceRecord> Devices = new("devices",
        SideColumn<DeviceRecord>.Text("account", record => record.AccountId));

    /// <summary>Keyed by the SHA-256 of the profile id.</summary>
    public static readonly DocumentCollection<SocialLinkRecord> SocialLinks = new("socialLinks");
}
