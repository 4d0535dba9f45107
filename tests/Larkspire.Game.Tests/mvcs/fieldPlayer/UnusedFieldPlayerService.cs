/*
 * Provides a base for test doubles of the field player service: each call throws until a subclass
 * overrides it, so code under test that makes an unexpected call fails at once instead of waiting
 * for a callback that never comes. The class is abstract, so a test always derives from it.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

/// <summary>A field player service whose calls all throw; a test overrides the few its subject may make.</summary>
internal abstract class UnusedFieldPlayerService : IFieldPlayerService
{
    /// <summary>
    /// The exception leaves the call directly and does not go through errorCallback, so a subject
    /// that handles load errors through that callback cannot mistake it for a failed load.
    /// </summary>
    public virtual void LoadSkillPointsBalancing(Action<FieldPlayerBalancingVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException();

    public virtual void LoadFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException();

    public virtual void LoadFieldPlayersByIds(List<ObjectId>? fieldPlayerIds, Action<List<FieldPlayerVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback) => throw new NotSupportedException();

    public virtual void SeachForFieldPlayers(ObjectId? realmId, FieldPlayerQueryVO query, Action<List<FieldPlayerVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback) => throw new NotSupportedException();

    public virtual void MarkFPToLoan(FieldPlayerVO fp, Action<FieldPlayerVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException();

    public virtual void AcceptFPLoanOffer(LetterVO letter, Action<LetterVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException();

    /// <summary>
    /// Here the entries of the list may be null, so an override can hand over gaps and its subject
    /// has to cope with them.
    /// </summary>
    public virtual void LoadLoansByClubAndSeason(ClubVO? club, SeasonVO? season, Action<List<LoanVO?>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback) => throw new NotSupportedException();

    /// <summary>
    /// Unlike the other player loads, this one may pass null in place of the list, which an
    /// override can use to test that case.
    /// </summary>
    public virtual void LoadFormerFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException();
}
