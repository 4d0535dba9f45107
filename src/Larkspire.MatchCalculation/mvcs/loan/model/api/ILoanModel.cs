using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.loan.model.api;

/// <summary>The loans by id, with the accepted ones filed by lending club and season.</summary>
public interface ILoanModel : IModel<LoanVO>
{
    /// <summary>The accepted loans the club lent in the season; a new empty list when none is known or either is null.</summary>
    List<LoanVO> GetAccptedLoansByClubAndSeason(ClubVO? club, SeasonVO? season);

    /// <summary>One overview entry of type loan per loan of <see cref="GetAccptedLoansByClubAndSeason"/>, in its order.</summary>
    List<TransferOverviewEntryVO> GetAccptedLoansAsTransferOverviewEntries(ClubVO? club, SeasonVO? season);
}
