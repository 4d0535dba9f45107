using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.service.api;

/// <summary>
/// Field players from the backend: squads, former players, players by id, the balancing, the transfer market search
/// and the loan calls. Error callbacks get the failed reply's error dictionary and may be left out.
/// </summary>
public interface IFieldPlayerService
{
    void LoadSkillPointsBalancing(Action<FieldPlayerBalancingVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>A null club answers at once with an empty list.</summary>
    void LoadFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>No ids answer at once with an empty list.</summary>
    void LoadFieldPlayersByIds(List<ObjectId>? fieldPlayerIds, Action<List<FieldPlayerVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>An equal search within the hour is answered from the cache.</summary>
    void SeachForFieldPlayers(ObjectId? realmId, FieldPlayerQueryVO query, Action<List<FieldPlayerVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void MarkFPToLoan(FieldPlayerVO fp, Action<FieldPlayerVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void AcceptFPLoanOffer(LetterVO letter, Action<LetterVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>An element that cannot be read stays in the list as null.</summary>
    void LoadLoansByClubAndSeason(ClubVO? club, SeasonVO? season, Action<List<LoanVO?>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>A null club answers at once with no list.</summary>
    void LoadFormerFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
