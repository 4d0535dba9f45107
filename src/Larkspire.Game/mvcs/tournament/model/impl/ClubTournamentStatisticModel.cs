/*
 * Keeps cup results in the inherited store and adds a second index for finding one by club and
 * season. Add fills both, and the lookup reads the index alone.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.impl;

/// <summary>The clubs' cup results by id, indexed by club and season; the first result of a club and season stays.</summary>
public class ClubTournamentStatisticModel : BaseModel<ClubTournamentStatisticVO>, IClubTournamentStatisticModel
{
    /// <summary>
    /// The key is the club id joined with the season id in that order; Add and the lookup must
    /// build it alike.
    /// </summary>
    private readonly Dictionary<ObjectId, ClubTournamentStatisticVO> byClubAndSeason = [];

    public ClubTournamentStatisticVO? GetByClubIdAndSeasonId(ObjectId? clubId, ObjectId? seasonId) =>
        clubId is null || seasonId is null ? null : byClubAndSeason.GetValueOrDefault((clubId + seasonId)!);

    public override void Add(ClubTournamentStatisticVO? vo)
    {
        if (vo is null)
        {
            return;
        }

        // A result lacking either id skips the index but still reaches the inherited store.
        if (vo.club?.id is { } clubId && vo.season?.id is { } seasonId)
        {
            byClubAndSeason.TryAdd((clubId + seasonId)!, vo);
        }

        base.Add(vo);
    }
}
