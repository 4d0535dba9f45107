using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.loan.config;

/// <summary>Load the accepted loans of a club in a season.</summary>
public class LoadLoansByClubAndSeasonSignal : Signal<ClubVO?, SeasonVO?>
{
}
