/*
 * Answers field player calls without a backend. Every callback runs before the method returns, so
 * callers must be prepared for an immediate answer, and the error callbacks are never used. Player
 * and loan lists come back empty, the balancing comes from a fixed table, and the two loan actions
 * return the object they received without changing it.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.mock;

/// <summary>
/// The offline field player service: the balancing is built in, the loan calls echo what they were given. It has
/// no offline players, so every player load answers with an empty list instead of leaving the start-up stuck.
/// </summary>
public class MockFieldPlayerService : IFieldPlayerService
{
    /// <summary>
    /// Ten values: the first two are both 55, and from the second on each is 5 higher, up to 95.
    /// </summary>
    public static readonly IReadOnlyList<int> POTENTIAL_THRESHOLDS = [55, 55, 60, 65, 70, 75, 80, 85, 90, 95];

    public void LoadSkillPointsBalancing(Action<FieldPlayerBalancingVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // The spread copies the table into the new balancing, so changing one balancing affects
        // neither the table nor a later load.
        successCallback(new FieldPlayerBalancingVO { potential = [.. POTENTIAL_THRESHOLDS] });
    }

    /// <summary>
    /// The club is ignored, so a null club and a real one get the same answer.
    /// </summary>
    public void LoadFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        Nothing(successCallback);

    public void LoadFieldPlayersByIds(List<ObjectId>? fieldPlayerIds, Action<List<FieldPlayerVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        Nothing(successCallback);

    public void SeachForFieldPlayers(ObjectId? realmId, FieldPlayerQueryVO query, Action<List<FieldPlayerVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        Nothing(successCallback);

    public void MarkFPToLoan(FieldPlayerVO fp, Action<FieldPlayerVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // The very same instance goes back, with no loan mark set on it. A null player is passed
        // on too, where the backend service throws.
        successCallback(fp);
    }

    public void AcceptFPLoanOffer(LetterVO letter, Action<LetterVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(letter);
    }

    public void LoadLoansByClubAndSeason(ClubVO? club, SeasonVO? season, Action<List<LoanVO?>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback([]);
    }

    public void LoadFormerFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // Empty even for a null club, where the backend service answers null.
        successCallback([]);
    }

    /// <summary>
    /// Shared by the loads whose callback takes a non-null player list. Each call hands out a new
    /// list, so a caller may keep or change it.
    /// </summary>
    private static void Nothing(Action<List<FieldPlayerVO>> successCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback([]);
    }
}
