using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.api;

/// <summary>The clubs' cup results by id.</summary>
public interface IClubTournamentStatisticModel : IModel<ClubTournamentStatisticVO>
{
    /// <summary>The club's cup result of that season, or none.</summary>
    ClubTournamentStatisticVO? GetByClubIdAndSeasonId(ObjectId? clubId, ObjectId? seasonId);
}
