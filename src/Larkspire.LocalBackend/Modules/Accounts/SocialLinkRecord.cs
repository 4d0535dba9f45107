namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>The account a social network profile is linked to; keyed by the profile id.</summary>
public sealed class SocialLinkRecord
{
    public string AccountId { get; set; } = "";

    /// <summary>The profiles of the friends the profile's last sign-in shared.</summary>
    public List<string> Friends { get; set; } = [];
}
