using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;

namespace com.quorvane.larkspire.mvcs.club.model.vo;

/// <summary>A club; its further fields come with the club feature.</summary>
public class ClubVO : BaseVO
{
    public string? name;

    /// <summary>The name was generated, not chosen by the manager.</summary>
    public bool isMockClub;

    /// <summary>The manager's account of a club run by a person.</summary>
    public PlayerVO? player;

    /// <summary>The club is computer-run.</summary>
    public bool isNpc;

    /// <summary>A group, "/" and the logo's name.</summary>
    public string? logoName;

    /// <summary>A key of the kit map; may be absent.</summary>
    public string? jerseyName;

    public int maxFieldPlayerCount;

    public int minFieldPlayerCount;

    public int clubValueBonus;

    /// <summary>Unix ms until which another manager's pressure action is in force on this club.</summary>
    public long clubUnderPressureUntil;
}
