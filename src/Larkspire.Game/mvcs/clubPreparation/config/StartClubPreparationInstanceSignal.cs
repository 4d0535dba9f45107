using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.config;

/// <summary>Starts the catalogue entry of the given id for the club.</summary>
public class StartClubPreparationInstanceSignal : Signal<ClubVO, string>
{
}
