using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.mvcs.matchPreparation.vo;

/// <summary>The analyst's values on the opponent of one match; the lists run oldest first.</summary>
public class MatchPreparationVO
{
    /// <summary>The game clock when the values were read; unset while the record holds no values.</summary>
    public float? updateTimeStamp;

    public ObjectId? nextMatchId;
    public ClubVO? opponentClub;

    /// <summary>Raw strength sums, shown divided by 11.</summary>
    public List<int>? opponentLineupStrengths;

    public List<FormationVO>? opponentFormations;
    public List<int>? opponentMatchStrengths;
    public List<int>? opponentLineupSizes;
}
