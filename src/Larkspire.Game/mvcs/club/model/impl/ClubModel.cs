using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;

namespace com.quorvane.larkspire.mvcs.club.model.impl;

/// <summary>Every club seen, by id; the own club is set by whoever loads it.</summary>
public class ClubModel : BaseModel<ClubVO>, IClubModel
{
    public ClubVO? MyClub { get; set; }
}
