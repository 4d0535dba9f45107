using System.Text.Json.Serialization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.login.model.vo;

/// <summary>What a new manager chooses for the club: its name, the manager's name, the two colours, and optionally a logo and a jersey.</summary>
public class ClubSetupDataVO
{
    public string? clubName;

    public string? playerName;

    public string? jersey;

    public string? clubLogo;

    [JsonConverter(typeof(NullableColorConverter))]
    public Color? primaryLogoColor;

    [JsonConverter(typeof(NullableColorConverter))]
    public Color? secondaryLogoColor;

    public ClubSetupDataVO()
    {
    }

    /// <summary>The setup the club has now; the logo and the jersey are not part of it.</summary>
    public ClubSetupDataVO(ClubVO club)
    {
        ArgumentNullException.ThrowIfNull(club);
        clubName = club.name;
        playerName = club.player?.displayName;
        primaryLogoColor = club.primaryLogoColor;
        secondaryLogoColor = club.secondaryLogoColor;
    }

    /// <summary>Both names are given and not blank, and both colours are chosen. Written last with the data, never read back.</summary>
    [JsonPropertyOrder(1)]
    public bool IsValid =>
        !string.IsNullOrWhiteSpace(clubName) && !string.IsNullOrWhiteSpace(playerName) && primaryLogoColor.HasValue && secondaryLogoColor.HasValue;
}
