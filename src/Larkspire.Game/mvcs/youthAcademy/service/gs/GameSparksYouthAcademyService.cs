/*
 * Sends each academy operation as a backend event and turns the reply into model records. The
 * methods build a typed request and hand it to the inherited SendAndRead together with a reader
 * function, the callbacks and the shared retry count. Ids go through Id, which serializes them
 * with the registry. The List helper shares its name with the generic collection: followed by
 * arguments it is the method, in a type position it is the class.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.youthAcademy.service.gs;

/// <summary>One named event per operation; candidates and perks are read through the registry into the live records.</summary>
public class GameSparksYouthAcademyService : GameSparksBaseService, IYouthAcademyService
{
    /// <summary>
    /// A null club does not stop the call: club?.id yields null, and Id serializes that null into
    /// the request.
    /// </summary>
    public void LoadYouthPlayers(ClubVO? club, Action<List<YouthPlayerVO>> success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        SendAndRead(new LogEventRequest_loadYouthPlayersByClubId().Set_clubId(Id(club?.id)), response => List<YouthPlayerVO>(response, "players"),
            success, error, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// The candidate must not be null, because his id is read without a null check, whereas the
    /// club may be. The reply is read as a field player, so it takes a different deserializer from
    /// the other candidate calls.
    /// </summary>
    public void buyYouthPlayer(ClubVO? club, YouthPlayerVO youthPlayer, Action<FieldPlayerVO?> success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        SendAndRead(new LogEventRequest_buyYouthPlayerById().Set_youthPlayerId(Id(youthPlayer.id)).Set_clubId(Id(club?.id)),
            response => deserializer.Deserialize<BackendData, FieldPlayerVO>(response.ScriptData?.GetData("fieldPlayer")), success, error, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// No value is read from the reply. The reader returns a constant true, and the wrapping lambda
    /// drops it to fit the parameterless success.
    /// </summary>
    public void dismissYouthPlayer(YouthPlayerVO youthPlayer, Action success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        SendAndRead(new LogEventRequest_dismissYouthPlayerById().Set_youthPlayerId(Id(youthPlayer.id)), _ => true, _ => success(), error, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// The new candidate arrives under "yp", whereas ApplyPerk finds its candidate under
    /// "youthPlayer"; the keys are not interchangeable.
    /// </summary>
    public void createYouthPlayer(ClubVO? club, LetterVO letter, Action<YouthPlayerVO?> success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        SendAndRead(new LogEventRequest_generateYouthPlayer().Set_clubId(Id(club?.id)).Set_letterId(Id(letter.id)),
            response => deserializer.Deserialize<BackendData, YouthPlayerVO>(response.ScriptData?.GetData("yp")), success, error, DEFAULT_RETRY_COUNT);

    public void LoadPerks(ClubVO? club, Action<List<AcademyPerkVO>> success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        SendAndRead(new LogEventRequest_loadPerks().Set_clubId(Id(club?.id)), response => List<AcademyPerkVO>(response, "perks"), success, error,
            DEFAULT_RETRY_COUNT);

    /// <summary>
    /// The coin amount only travels with the request; nothing is deducted from the club here.
    /// </summary>
    public void RollPerks(ClubVO? club, int useCoins, Action<List<AcademyPerkVO>> success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        SendAndRead(new LogEventRequest_rollPerks().Set_clubId(Id(club?.id)).Set_useCoins(useCoins), response => List<AcademyPerkVO>(response, "perks"),
            success, error, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// The reply is the candidate, not the perk. Reading him sets his perk link, while the link
    /// from the perk back to him is written by the perk deserializer.
    /// </summary>
    public void ApplyPerk(ClubVO? club, YouthPlayerVO youthPlayer, AcademyPerkVO perk, Action<YouthPlayerVO?> success,
        Action<IReadOnlyDictionary<string, object?>>? error) =>
        SendAndRead(new LogEventRequest_applyPerk().Set_clubId(Id(club?.id)).Set_youthPlayerId(Id(youthPlayer.id)).Set_perkId(Id(perk.id)),
            response => deserializer.Deserialize<BackendData, YouthPlayerVO>(response.ScriptData?.GetData("youthPlayer")), success, error, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// Uses the constant reader as dismissYouthPlayer does, so the perk record passed in is not
    /// updated by this call.
    /// </summary>
    public void BuyPremiumPerk(ClubVO? club, int useCoins, AcademyPerkVO perk, Action success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        SendAndRead(new LogEventRequest_buyPremiumPerk().Set_clubId(Id(club?.id)).Set_useCoins(useCoins).Set_perkId(Id(perk.id)), _ => true, _ => success(),
            error, DEFAULT_RETRY_COUNT);

    // A missing list reads as empty; empty entries are kept as the registry's list reader keeps them.
    private List<T> List<T>(LogEventResponse response, string key) =>
        deserializer.DeserializeList<BackendData, T>(response.ScriptData?.GetDataList(key));

    private BackendData? Id(ObjectId? id) => deserializer.Serialize<ObjectId, BackendData>(id);
}
