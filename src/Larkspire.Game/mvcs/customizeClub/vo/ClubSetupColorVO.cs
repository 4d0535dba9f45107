using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.customizeClub.vo;

/// <summary>One prepared colour set of the club setup: two colours, the jersey design and the logo.</summary>
public class ClubSetupColorVO
{
    public Color primaryLogoColor;

    public Color secondaryLogoColor;

    public string? assetId;

    public string? jersey;

    public string? clubLogo;
}
