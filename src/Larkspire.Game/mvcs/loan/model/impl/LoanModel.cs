using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.loan.model.impl;

/// <summary>
/// The loans by id; an accepted loan is filed under its lending club and season when it is added. A filed loan
/// stays filed when a later reading clears its acceptance, so the queries look at the flag as they are asked.
/// </summary>
public class LoanModel : BaseModel<LoanVO>, ILoanModel
{
    private readonly Dictionary<ObjectId, List<LoanVO>> acceptedByClubAndSeason = [];

    public override void Add(LoanVO? vo)
    {
        base.Add(vo);
        if (vo is not { accepted: true } || Key(vo.ownerClub, vo.season) is not { } key)
        {
            return;
        }

        if (!acceptedByClubAndSeason.TryGetValue(key, out var loans))
        {
            loans = [];
            acceptedByClubAndSeason.Add(key, loans);
        }

        if (!loans.Contains(vo))
        {
            loans.Add(vo);
        }
    }

    public List<LoanVO> GetAccptedLoansByClubAndSeason(ClubVO? club, SeasonVO? season) =>
        Key(club, season) is { } key && acceptedByClubAndSeason.TryGetValue(key, out var loans)
            ? loans.Where(loan => loan.accepted).ToList()
            : [];

    public List<TransferOverviewEntryVO> GetAccptedLoansAsTransferOverviewEntries(ClubVO? club, SeasonVO? season) =>
        GetAccptedLoansByClubAndSeason(club, season)
            .Select(loan => new TransferOverviewEntryVO { entryType = TransferOverviewEntryType.loan, loan = loan })
            .ToList();

    private static ObjectId? Key(ClubVO? club, SeasonVO? season) =>
        club?.id is { } clubId && season?.id is { } seasonId ? clubId + seasonId : null;
}
