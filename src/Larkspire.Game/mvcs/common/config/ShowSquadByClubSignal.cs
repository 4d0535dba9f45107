using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Opens the squad of a club: the request is sent once the club and its players are at hand.</summary>
public class ShowSquadByClubSignal : Signal<ClubVO, ContentChangeData>
{
}
