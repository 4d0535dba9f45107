using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.clubStatistic.model.api;

/// <summary>The statistics rows by club and league.</summary>
public interface IClubStatisticModel : IModel<ClubStatisticVO>
{
    /// <summary>The held row, or a new stored one over the (possibly stub) club and league records.</summary>
    ClubStatisticVO GetByClubIdAndLeagueId(ObjectId clubId, ObjectId leagueId);

    List<ClubStatisticVO> GetByLeagueId(ObjectId? leagueId);

    /// <summary>Clears the time stamps of the club's rows, so the statistics screen loads them again.</summary>
    void InvalidateCacheByClubId(ObjectId? clubId);
}
