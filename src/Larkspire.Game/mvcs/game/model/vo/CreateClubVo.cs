using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.model.vo;

/// <summary>A request to create or edit a club: the club and the name, logo, city, jersey and colours it is to have.</summary>
public class CreateClubVo
{
    public ClubVO? club;

    public string? clubName;

    public string? logoName;

    public string? cityName;

    public string? jerseyName;

    public Color primaryLogoColor;

    public Color secondaryLogoColor;
}
