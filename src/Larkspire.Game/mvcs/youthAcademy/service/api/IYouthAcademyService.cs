/*
 * Defines the academy's backend calls in callback style: nothing is returned, and the outcome
 * arrives through success or the optional error callback. Work that depends on the result
 * therefore belongs in the callbacks, not after the call. Where a club is taken it may be null,
 * while the candidate, perk and letter are required.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;

namespace com.quorvane.larkspire.mvcs.youthAcademy.service.api;

/// <summary>The youth academy's one way to the backend: candidates and the club's perk set.</summary>
public interface IYouthAcademyService
{
    void LoadYouthPlayers(ClubVO? club, Action<List<YouthPlayerVO>> success, Action<IReadOnlyDictionary<string, object?>>? error);

    /// <summary>
    /// The candidate goes in and a field player comes back, which success must accept as null.
    /// </summary>
    void buyYouthPlayer(ClubVO? club, YouthPlayerVO youthPlayer, Action<FieldPlayerVO?> success, Action<IReadOnlyDictionary<string, object?>>? error);

    void dismissYouthPlayer(YouthPlayerVO youthPlayer, Action success, Action<IReadOnlyDictionary<string, object?>>? error);

    void createYouthPlayer(ClubVO? club, LetterVO letter, Action<YouthPlayerVO?> success, Action<IReadOnlyDictionary<string, object?>>? error);

    void LoadPerks(ClubVO? club, Action<List<AcademyPerkVO>> success, Action<IReadOnlyDictionary<string, object?>>? error);

    void RollPerks(ClubVO? club, int useCoins, Action<List<AcademyPerkVO>> success, Action<IReadOnlyDictionary<string, object?>>? error);

    void ApplyPerk(ClubVO? club, YouthPlayerVO youthPlayer, AcademyPerkVO perk, Action<YouthPlayerVO?> success,
        Action<IReadOnlyDictionary<string, object?>>? error);

    /// <summary>
    /// Success carries no perk, so changed perk data has to be obtained separately.
    /// </summary>
    void BuyPremiumPerk(ClubVO? club, int useCoins, AcademyPerkVO perk, Action success, Action<IReadOnlyDictionary<string, object?>>? error);
}
