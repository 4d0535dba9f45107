using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.loan.controller;

/// <summary>Loads the accepted loans of the signal's club in the signal's season.</summary>
public class LoadLoansByClubAndSeasonCommand : AbstractLoadLoansCommand
{
    [Inject]
    public ClubVO? club { get; set; }

    [Inject]
    public SeasonVO? season { get; set; }

    public override void Execute() => LoadLoans(club, season);
}
