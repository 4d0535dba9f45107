using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.loan.model.vo;

/// <summary>A loan of a player; its further fields come with the loan feature.</summary>
public class LoanVO : BaseVO
{
    public FieldPlayerVO? fieldPlayer;

    /// <summary>The club that lends the player.</summary>
    public ClubVO? ownerClub;

    public SeasonVO? season;

    public bool accepted;
}
