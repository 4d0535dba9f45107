/*
 * Plain data of one contract, whose endTime is compared with GameTimer.Now to tell whether it
 * still runs.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.sponsoring.model.vo;

/// <summary>A club's running sponsorship contract.</summary>
public class SponsoringInstanceVO : BaseVO
{
    public ClubVO? club;
    public SponsorshipVO? sponsorship;
    public long startTime;
    public long endTime;
}
