using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.config;

/// <summary>Starts a contract of the sponsorship for the club.</summary>
public class StartSponsoringInstanceSignal : Signal<ClubVO, SponsorshipVO>
{
}
