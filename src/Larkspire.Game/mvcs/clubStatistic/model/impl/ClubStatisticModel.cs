/*
 * Keeps statistics rows under the id that each derives from its club and league.
 * GetByClubIdAndLeagueId looks that id up first and otherwise builds a row from the records of
 * clubModel and leagueModel, storing it through Add. Callers share the row objects, so a change to
 * a row shows wherever it is held.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubStatistic.model.api;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubStatistic.model.impl;

/// <summary>Rows held by their derived id; a row without a club or a league with ids has no place here.</summary>
public class ClubStatisticModel : BaseModel<ClubStatisticVO>, IClubStatisticModel
{
    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    public override void Add(ClubStatisticVO? vo)
    {
        // The id is null without both parts, so such a row has no key and is silently left out.
        if (vo?.club?.id is null || vo.league?.id is null)
        {
            return;
        }

        base.Add(vo);
    }

    /// <summary>The held row or none: a row cannot be made from its id alone.</summary>
    public override ClubStatisticVO? GetById(ObjectId? id) => ContainsId(id) ? base.GetById(id) : null;

    public ClubStatisticVO GetByClubIdAndLeagueId(ObjectId clubId, ObjectId leagueId)
    {
        ArgumentNullException.ThrowIfNull(clubId);
        ArgumentNullException.ThrowIfNull(leagueId);
        // Joins the ids in the same order as ClubStatisticVO.id, club first; the reverse order
        // would miss the held row.
        if (GetById(clubId + leagueId) is { } held)
        {
            return held;
        }

        var row = new ClubStatisticVO { club = clubModel.GetById(clubId), league = leagueModel.GetById(leagueId) };
        Add(row);
        return row;
    }

    public List<ClubStatisticVO> GetByLeagueId(ObjectId? leagueId) =>
        leagueId is null ? [] : Records.Where(row => leagueId.Equals(row.league?.id)).ToList();

    public void InvalidateCacheByClubId(ObjectId? clubId)
    {
        if (clubId is null)
        {
            return;
        }

        // Rows and their values stay held; the missing stamp alone makes
        // ClubStatisticListMediator.NeedsUpdate ask for a reload.
        foreach (var row in Records.Where(row => clubId.Equals(row.club?.id)))
        {
            row.updateTimeStamp = null;
        }
    }
}
