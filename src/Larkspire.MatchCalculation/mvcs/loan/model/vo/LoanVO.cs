using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.loan.model.vo;

/// <summary>A loan of a player from its club to another club for one season.</summary>
public class LoanVO : BaseVO
{
    public FieldPlayerVO? fieldPlayer;

    /// <summary>The club that lends the player.</summary>
    public ClubVO? ownerClub;

    /// <summary>The club that asked for the player.</summary>
    public ClubVO? initiatorClub;

    public SeasonVO? season;

    public int leagueStep;

    public int roleInTeam;

    public int trainingCenterLevel;

    public int trainerQuality;

    public bool expired;

    public bool accepted;
}
