using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.clubPreparation.model.api;

/// <summary>The clubs' preparation instances by club id.</summary>
public interface IClubPreparationInstanceModel
{
    ClubPreparationInstanceVO? Get(ObjectId? clubId);

    /// <summary>Stores the instance under its club unless the club has one; later states update that record in place.</summary>
    void Add(ClubPreparationInstanceVO? vo);
}
