using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;

namespace com.quorvane.larkspire.mvcs.club.model.api;

/// <summary>Every club seen, by id, and the own club; its further members come with the club feature.</summary>
public interface IClubModel : IModel<ClubVO>
{
    ClubVO? MyClub { get; }
}
