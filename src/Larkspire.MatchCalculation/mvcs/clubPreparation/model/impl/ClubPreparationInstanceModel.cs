/*
 * Keeps one preparation instance per club, keyed by the id its club had when it was added. Lookups
 * with a null or unknown id give null.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.clubPreparation.model.impl;

public class ClubPreparationInstanceModel : IClubPreparationInstanceModel
{
    private readonly Dictionary<ObjectId, ClubPreparationInstanceVO> byClubId = [];

    public ClubPreparationInstanceVO? Get(ObjectId? clubId) =>
        clubId is not null && byClubId.TryGetValue(clubId, out var instance) ? instance : null;

    public void Add(ClubPreparationInstanceVO? vo)
    {
        // Without a club id there is no key, so the instance is silently ignored.
        if (vo?.club?.id is not { } clubId)
        {
            return;
        }
        // The first instance stays; a second one for the same club is dropped without an error.
        byClubId.TryAdd(clubId, vo);
    }
}
