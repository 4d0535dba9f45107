using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

namespace com.quorvane.larkspire.mvcs.squadDynamic.model.api;

/// <summary>Team chemistry by club id; the own club's is computed on the device from the configured formulas.</summary>
public interface ISquadDynamicModel : IModel<SquadDynamicVO>
{
    /// <summary>The own club's record, once it was loaded.</summary>
    SquadDynamicVO? Current { get; set; }

    /// <summary>The own club's record, recomputed in place; <see cref="Current"/> is left as it is.</summary>
    SquadDynamicVO CalculateMySquadDynamic();

    /// <summary>The record of the club, created when none is held; null for no id.</summary>
    SquadDynamicVO? GetByClubId(ObjectId? clubId);

    void Invalidate(ClubVO? club);

    /// <summary>Forces the next load to ask again; the own record is recomputed at once. Announced.</summary>
    void Invalidate(SquadDynamicVO? squadDynamic);
}
