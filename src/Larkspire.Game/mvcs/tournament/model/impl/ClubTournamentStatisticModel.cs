using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.impl;

/// <summary>The clubs' cup results by id; the tournament feature fills it.</summary>
public class ClubTournamentStatisticModel : BaseModel<ClubTournamentStatisticVO>, IClubTournamentStatisticModel
{
    public ClubTournamentStatisticVO? GetByClubIdAndSeasonId(ObjectId? clubId, ObjectId? seasonId) =>
        clubId is null || seasonId is null ? null : Records.FirstOrDefault(result => result.club?.id == clubId && result.season?.id == seasonId);
}
