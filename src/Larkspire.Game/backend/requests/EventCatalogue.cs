/*
 * Turns the backend's events into small typed builders. Constructing a class passes its literal
 * key through CatalogueRequest to LogEventRequest; a setter then passes a literal attribute name
 * and its unchanged argument to one of three Set overloads, picked by the parameter type string,
 * long or BackendData. Set hands the pair to SetEventAttribute and returns the same object cast to
 * the concrete class, so the next setter is in reach. The Form marks record the finer split that
 * the parameter type cannot show. The classes declare no fields, so what is set lives in the base
 * request.
 */
using Larkspire.BackendClient;
using static com.quorvane.larkspire.backend.requests.AttributeForm;

namespace com.quorvane.larkspire.backend.requests;

// The named events the game sends, one class per event key, kept as one table: the key is spelled as the
// backend scripts spell it, and each attribute has one chaining setter whose argument kind is its wire kind.
// The form says what the sender puts in: an id is an object id data object {"$oid": ...}, a flag is 0 or 1.

public sealed class LogEventRequest_abortNegotiation() : CatalogueRequest<LogEventRequest_abortNegotiation>("abortNegotiation")
{
    /// <summary>
    /// Id and DataObject share the BackendData parameter, so the compiler accepts either kind of
    /// object here. The mark is what tells the sender to pass an object id and not a serialized
    /// value object.
    /// </summary>
    [Form(Id)] public LogEventRequest_abortNegotiation Set_negotiationId(BackendData? value) => Set("negotiationId", value);
}
/// <summary>
/// An event without attributes needs no body: the empty primary constructor passes the key up and
/// the rest is inherited. The type argument must still be the class itself. With no setter to clash
/// with it, a copied line that names another request class there would compile unnoticed.
/// </summary>
public sealed class LogEventRequest_acceptDsgvo() : CatalogueRequest<LogEventRequest_acceptDsgvo>("acceptDsgvo");
public sealed class LogEventRequest_acceptFPLoanOffer() : CatalogueRequest<LogEventRequest_acceptFPLoanOffer>("acceptFPLoanOffer")
{
    /// <summary>
    /// The name ends in Id but the form is DataObject, so do not assume the object id shape that
    /// Set_letterId takes below. Both setters accept BackendData, and mixing up their arguments
    /// compiles.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_acceptFPLoanOffer Set_loanOfferId(BackendData? value) => Set("loanOfferId", value);
    [Form(Id)] public LogEventRequest_acceptFPLoanOffer Set_letterId(BackendData? value) => Set("letterId", value);
}
/// <summary>
/// Has the same single attribute as abortNegotiation. The class chosen, not the argument, decides
/// which of the two events is sent for a negotiation.
/// </summary>
public sealed class LogEventRequest_agreeClubDeal() : CatalogueRequest<LogEventRequest_agreeClubDeal>("agreeClubDeal")
{
    [Form(Id)] public LogEventRequest_agreeClubDeal Set_negotiationId(BackendData? value) => Set("negotiationId", value);
}
public sealed class LogEventRequest_applyDailyLoginReward() : CatalogueRequest<LogEventRequest_applyDailyLoginReward>("applyDailyLoginReward")
{
    /// <summary>
    /// The reward travels as a data object, whereas applyRewardByPlayerAndRewardId sends an object
    /// id under rewardId.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_applyDailyLoginReward Set_reward(BackendData? value) => Set("reward", value);
}
/// <summary>
/// Each item has its own attribute name, so the setters do not overwrite one another. A sender that
/// changes just the hair can chain Set_fieldPlayerId and Set_hairCutItemInstance; the class then
/// adds nothing under the other three names.
/// </summary>
public sealed class LogEventRequest_applyFieldPlayerAppearance() : CatalogueRequest<LogEventRequest_applyFieldPlayerAppearance>("applyFieldPlayerAppearance")
{
    [Form(Id)] public LogEventRequest_applyFieldPlayerAppearance Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
    [Form(DataObject)] public LogEventRequest_applyFieldPlayerAppearance Set_facialHairItemInstance(BackendData? value) => Set("facialHairItemInstance", value);
    [Form(DataObject)] public LogEventRequest_applyFieldPlayerAppearance Set_hairCutItemInstance(BackendData? value) => Set("hairCutItemInstance", value);
    [Form(DataObject)] public LogEventRequest_applyFieldPlayerAppearance Set_tattooItemInstance(BackendData? value) => Set("tattooItemInstance", value);
    [Form(DataObject)] public LogEventRequest_applyFieldPlayerAppearance Set_lookItemInstance(BackendData? value) => Set("lookItemInstance", value);
}
public sealed class LogEventRequest_applyManagerAction() : CatalogueRequest<LogEventRequest_applyManagerAction>("applyManagerAction")
{
    /// <summary>
    /// The action is named by text, so the compiler cannot catch a misspelt type; the season and
    /// the target beside it go as object ids.
    /// </summary>
    [Form(Text)] public LogEventRequest_applyManagerAction Set_managerActionType(string? value) => Set("managerActionType", value);
    [Form(Id)] public LogEventRequest_applyManagerAction Set_seasonId(BackendData? value) => Set("seasonId", value);
    [Form(Id)] public LogEventRequest_applyManagerAction Set_targetId(BackendData? value) => Set("targetId", value);
}
/// <summary>
/// Club, youth player and perk share one form and one parameter type. Swapping two of them
/// compiles, so the setter name is the guard to read when a call is changed.
/// </summary>
public sealed class LogEventRequest_applyPerk() : CatalogueRequest<LogEventRequest_applyPerk>("applyPerk")
{
    [Form(Id)] public LogEventRequest_applyPerk Set_clubId(BackendData? value) => Set("clubId", value);
    [Form(Id)] public LogEventRequest_applyPerk Set_youthPlayerId(BackendData? value) => Set("youthPlayerId", value);
    [Form(Id)] public LogEventRequest_applyPerk Set_perkId(BackendData? value) => Set("perkId", value);
}
/// <summary>
/// The key speaks of a player and a reward, yet the class has a setter for rewardId alone, so the
/// sender names no player here.
/// </summary>
public sealed class LogEventRequest_applyRewardByPlayerAndRewardId() : CatalogueRequest<LogEventRequest_applyRewardByPlayerAndRewardId>("applyRewardByPlayerAndRewardId")
{
    [Form(Id)] public LogEventRequest_applyRewardByPlayerAndRewardId Set_rewardId(BackendData? value) => Set("rewardId", value);
}
public sealed class LogEventRequest_applySubstitution() : CatalogueRequest<LogEventRequest_applySubstitution>("applySubstitution")
{
    /// <summary>
    /// The incoming and the outgoing player have the same type; exchanging the two arguments
    /// compiles and reverses the ids in the request.
    /// </summary>
    [Form(Id)] public LogEventRequest_applySubstitution Set_inFieldPlayerId(BackendData? value) => Set("inFieldPlayerId", value);
    [Form(Id)] public LogEventRequest_applySubstitution Set_outFieldPlayerId(BackendData? value) => Set("outFieldPlayerId", value);
    [Form(Id)] public LogEventRequest_applySubstitution Set_matchId(BackendData? value) => Set("matchId", value);
    /// <summary>
    /// Goes out as a bare 64-bit number that carries no unit, so the sender and the backend scripts
    /// have to agree on one.
    /// </summary>
    [Form(Number)] public LogEventRequest_applySubstitution Set_ingameTime(long value) => Set("ingameTime", value);
}
public sealed class LogEventRequest_applyTrainingsCamp() : CatalogueRequest<LogEventRequest_applyTrainingsCamp>("applyTrainingsCamp")
{
    [Form(Id)] public LogEventRequest_applyTrainingsCamp Set_clubId(BackendData? value) => Set("clubId", value);
    /// <summary>
    /// Marked Text and not IdText, so the table makes no promise of 24 hexadecimal characters,
    /// while the club beside it is an object id.
    /// </summary>
    [Form(Text)] public LogEventRequest_applyTrainingsCamp Set_trainingsCampId(string? value) => Set("trainingsCampId", value);
}
public sealed class LogEventRequest_applyVoucher() : CatalogueRequest<LogEventRequest_applyVoucher>("applyVoucher")
{
    /// <summary>
    /// The code is forwarded as given: no trimming or change of case happens here, so a sender that
    /// wants either does it before the call.
    /// </summary>
    [Form(Text)] public LogEventRequest_applyVoucher Set_code(string? value) => Set("code", value);
}
public sealed class LogEventRequest_buyBoosterPack() : CatalogueRequest<LogEventRequest_buyBoosterPack>("buyBoosterPack")
{
    /// <summary>
    /// Wants the hexadecimal characters alone, for example "0123456789abcdef01234567", without the
    /// $oid wrapper. The string parameter keeps a BackendData id from compiling here, but any other
    /// text is accepted.
    /// </summary>
    [Form(IdText)] public LogEventRequest_buyBoosterPack Set_id(string? value) => Set("id", value);
    /// <summary>
    /// The setter keeps no range: zero or a negative number is forwarded just like a positive one.
    /// </summary>
    [Form(Number)] public LogEventRequest_buyBoosterPack Set_amount(long value) => Set("amount", value);
}
public sealed class LogEventRequest_buyCurrencyPack() : CatalogueRequest<LogEventRequest_buyCurrencyPack>("buyCurrencyPack")
{
    /// <summary>
    /// Currency packs are picked by a short code in plain text, unlike booster packs, which
    /// buyBoosterPack picks by the text of an object id.
    /// </summary>
    [Form(Text)] public LogEventRequest_buyCurrencyPack Set_shortCode(string? value) => Set("shortCode", value);
}
/// <summary>
/// Uses four forms in one event: text, object id, data object and flag. The parameter types
/// separate text and number from the rest, but seasonId and instance are both BackendData and can
/// be confused.
/// </summary>
public sealed class LogEventRequest_buyEmployer() : CatalogueRequest<LogEventRequest_buyEmployer>("buyEmployer")
{
    [Form(Text)] public LogEventRequest_buyEmployer Set_shortCode(string? value) => Set("shortCode", value);
    [Form(Id)] public LogEventRequest_buyEmployer Set_seasonId(BackendData? value) => Set("seasonId", value);
    [Form(DataObject)] public LogEventRequest_buyEmployer Set_instance(BackendData? value) => Set("instance", value);
    /// <summary>
    /// The parameter is long because the attribute goes out as a number. A caller that holds a bool
    /// has to write replace ? 1 : 0, as C# has no conversion from bool to long.
    /// </summary>
    [Form(Flag)] public LogEventRequest_buyEmployer Set_replace(long value) => Set("replace", value);
}
public sealed class LogEventRequest_buyFourthTrainingSlot() : CatalogueRequest<LogEventRequest_buyFourthTrainingSlot>("buyFourthTrainingSlot")
{
    [Form(Id)] public LogEventRequest_buyFourthTrainingSlot Set_clubId(BackendData? value) => Set("clubId", value);
    /// <summary>
    /// Marked Number and not Flag, here as in buyPremiumPerk and rollPerks, so do not take it for
    /// granted that the value is limited to 0 and 1.
    /// </summary>
    [Form(Number)] public LogEventRequest_buyFourthTrainingSlot Set_useCoins(long value) => Set("useCoins", value);
}
/// <summary>
/// Takes a club and a perk but, unlike applyPerk, no youth player, so this request does not say
/// whom the perk is for.
/// </summary>
public sealed class LogEventRequest_buyPremiumPerk() : CatalogueRequest<LogEventRequest_buyPremiumPerk>("buyPremiumPerk")
{
    [Form(Id)] public LogEventRequest_buyPremiumPerk Set_clubId(BackendData? value) => Set("clubId", value);
    [Form(Number)] public LogEventRequest_buyPremiumPerk Set_useCoins(long value) => Set("useCoins", value);
    [Form(Id)] public LogEventRequest_buyPremiumPerk Set_perkId(BackendData? value) => Set("perkId", value);
}
/// <summary>
/// Names both the youth player and the club. The two ids share a type, so check the setter names
/// when a call is edited.
/// </summary>
public sealed class LogEventRequest_buyYouthPlayerById() : CatalogueRequest<LogEventRequest_buyYouthPlayerById>("buyYouthPlayerById")
{
    [Form(Id)] public LogEventRequest_buyYouthPlayerById Set_youthPlayerId(BackendData? value) => Set("youthPlayerId", value);
    [Form(Id)] public LogEventRequest_buyYouthPlayerById Set_clubId(BackendData? value) => Set("clubId", value);
}
public sealed class LogEventRequest_calculateSeasonSummary() : CatalogueRequest<LogEventRequest_calculateSeasonSummary>("calculateSeasonSummary")
{
    /// <summary>
    /// The attribute is seasonSummaryId here but summaryId in collectSeasonSummaryRewards. Each
    /// name is sent as the literal in its own class, so one cannot stand in for the other.
    /// </summary>
    [Form(Id)] public LogEventRequest_calculateSeasonSummary Set_seasonSummaryId(BackendData? value) => Set("seasonSummaryId", value);
}
public sealed class LogEventRequest_cancelMatch() : CatalogueRequest<LogEventRequest_cancelMatch>("cancelMatch")
{
    [Form(Id)] public LogEventRequest_cancelMatch Set_matchId(BackendData? value) => Set("matchId", value);
}
public sealed class LogEventRequest_cheat() : CatalogueRequest<LogEventRequest_cheat>("cheat")
{
    [Form(Text)] public LogEventRequest_cheat Set_cheatCode(string? value) => Set("cheatCode", value);
}
/// <summary>
/// Carries no gift id, and neither does getDailyGiftInstance, so the client does not name a gift in
/// either request.
/// </summary>
public sealed class LogEventRequest_collectDailyGift() : CatalogueRequest<LogEventRequest_collectDailyGift>("collectDailyGift");
/// <summary>
/// The key has a lower-case r in Matchrewards, while getMatchRewards has a capital one. Each
/// literal is sent as it stands, so do not bring the two into line on this side alone.
/// </summary>
public sealed class LogEventRequest_collectMatchrewards() : CatalogueRequest<LogEventRequest_collectMatchrewards>("collectMatchrewards")
{
    [Form(Id)] public LogEventRequest_collectMatchrewards Set_matchId(BackendData? value) => Set("matchId", value);
    /// <summary>
    /// This amount and betRewards come from the sender as whole numbers. A long holds no fraction,
    /// so rounding has to happen before the call.
    /// </summary>
    [Form(Number)] public LogEventRequest_collectMatchrewards Set_ticketRevenue(long value) => Set("ticketRevenue", value);
    [Form(Number)] public LogEventRequest_collectMatchrewards Set_betRewards(long value) => Set("betRewards", value);
    [Form(Id)] public LogEventRequest_collectMatchrewards Set_clubId(BackendData? value) => Set("clubId", value);
}
public sealed class LogEventRequest_collectSeasonSummaryRewards() : CatalogueRequest<LogEventRequest_collectSeasonSummaryRewards>("collectSeasonSummaryRewards")
{
    /// <summary>
    /// Takes the summary's id alone; the rewards themselves are not part of the request, unlike the
    /// amounts that collectMatchrewards carries.
    /// </summary>
    [Form(Id)] public LogEventRequest_collectSeasonSummaryRewards Set_summaryId(BackendData? value) => Set("summaryId", value);
}
public sealed class LogEventRequest_consumeAchievement() : CatalogueRequest<LogEventRequest_consumeAchievement>("consumeAchievement")
{
    [Form(Text)] public LogEventRequest_consumeAchievement Set_achievementCategory(string? value) => Set("achievementCategory", value);
}
/// <summary>
/// Mixes both spellings of an id: the item and its instance go as bare text, the field player as an
/// object id. Changing a form between the two means changing the parameter type as well, because
/// string and BackendData reach different Set overloads.
/// </summary>
public sealed class LogEventRequest_consumeItem() : CatalogueRequest<LogEventRequest_consumeItem>("consumeItem")
{
    [Form(IdText)] public LogEventRequest_consumeItem Set_itemInstanceId(string? value) => Set("itemInstanceId", value);
    [Form(Id)] public LogEventRequest_consumeItem Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
    [Form(IdText)] public LogEventRequest_consumeItem Set_itemId(string? value) => Set("itemId", value);
}
public sealed class LogEventRequest_createBuildingInstance() : CatalogueRequest<LogEventRequest_createBuildingInstance>("createBuildingInstance")
{
    /// <summary>
    /// The building is chosen by a text type, as the request has no instance id to give. Requests
    /// about an existing building use buildingInstanceId or instanceId.
    /// </summary>
    [Form(Text)] public LogEventRequest_createBuildingInstance Set_type(string? value) => Set("type", value);
}
public sealed class LogEventRequest_createFriendlyMatch() : CatalogueRequest<LogEventRequest_createFriendlyMatch>("createFriendlyMatch")
{
    /// <summary>
    /// The opponent can be given in two ways in one request: the club as an object id here, the
    /// player as plain text in the next setter.
    /// </summary>
    [Form(Id)] public LogEventRequest_createFriendlyMatch Set_opponentClubId(BackendData? value) => Set("opponentClubId", value);
    [Form(Text)] public LogEventRequest_createFriendlyMatch Set_opponentPlayerId(string? value) => Set("opponentPlayerId", value);
    /// <summary>
    /// A flag passed as 1 or 0. Leaving out the call is not the same as passing 0, because the
    /// class then adds no forceMatch attribute at all.
    /// </summary>
    [Form(Flag)] public LogEventRequest_createFriendlyMatch Set_forceMatch(long value) => Set("forceMatch", value);
}
/// <summary>
/// Needs the youth player alone, where buyYouthPlayerById takes the club too.
/// </summary>
public sealed class LogEventRequest_dismissYouthPlayerById() : CatalogueRequest<LogEventRequest_dismissYouthPlayerById>("dismissYouthPlayerById")
{
    [Form(Id)] public LogEventRequest_dismissYouthPlayerById Set_youthPlayerId(BackendData? value) => Set("youthPlayerId", value);
}
public sealed class LogEventRequest_evaluateBudgetForNextSeason() : CatalogueRequest<LogEventRequest_evaluateBudgetForNextSeason>("evaluateBudgetForNextSeason")
{
    [Form(Id)] public LogEventRequest_evaluateBudgetForNextSeason Set_seasonId(BackendData? value) => Set("seasonId", value);
}
/// <summary>
/// Addresses the employer by instanceId, as releaseEmployer does, so the same id fits both requests
/// and just the class tells extending from releasing.
/// </summary>
public sealed class LogEventRequest_extendEmployerContract() : CatalogueRequest<LogEventRequest_extendEmployerContract>("extendEmployerContract")
{
    [Form(Id)] public LogEventRequest_extendEmployerContract Set_instanceId(BackendData? value) => Set("instanceId", value);
}
public sealed class LogEventRequest_finishClubPreparationInstance() : CatalogueRequest<LogEventRequest_finishClubPreparationInstance>("finishClubPreparationInstance")
{
    /// <summary>
    /// The attribute is spelled clubPreperationInstanceId although the class and the key say
    /// Preparation. The string is what the backend receives, so respelling it would send the id
    /// under another name.
    /// </summary>
    [Form(Id)] public LogEventRequest_finishClubPreparationInstance Set_clubPreperationInstanceId(BackendData? value) => Set("clubPreperationInstanceId", value);
    /// <summary>
    /// Marked Number, like the usePremium of finishTraining, so the table does not restrict it to 0
    /// and 1.
    /// </summary>
    [Form(Number)] public LogEventRequest_finishClubPreparationInstance Set_usePremium(long value) => Set("usePremium", value);
}
/// <summary>
/// Has no usePremium attribute, unlike finishTraining and finishClubPreparationInstance, so this
/// request cannot state such a choice.
/// </summary>
public sealed class LogEventRequest_finishScoutingInstant() : CatalogueRequest<LogEventRequest_finishScoutingInstant>("finishScoutingInstant")
{
    [Form(Id)] public LogEventRequest_finishScoutingInstant Set_scoutingInstanceId(BackendData? value) => Set("scoutingInstanceId", value);
}
/// <summary>
/// Takes the same fieldPlayerId as scoutTransferFieldPlayer: the two are told apart by the event
/// key and not by a scouting id.
/// </summary>
public sealed class LogEventRequest_finishScoutTransferFieldPlayer() : CatalogueRequest<LogEventRequest_finishScoutTransferFieldPlayer>("finishScoutTransferFieldPlayer")
{
    [Form(Id)] public LogEventRequest_finishScoutTransferFieldPlayer Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
}
public sealed class LogEventRequest_finishTraining() : CatalogueRequest<LogEventRequest_finishTraining>("finishTraining")
{
    [Form(Id)] public LogEventRequest_finishTraining Set_trainingInstanceId(BackendData? value) => Set("trainingInstanceId", value);
    [Form(Number)] public LogEventRequest_finishTraining Set_usePremium(long value) => Set("usePremium", value);
}
/// <summary>
/// Step, tutorial and sequence are three bare ids of type string, so an exchange among them
/// compiles. The skip flag tells a skipped step from a finished one within the same event, so there
/// is no separate class for skipping.
/// </summary>
public sealed class LogEventRequest_finishTutorialStep() : CatalogueRequest<LogEventRequest_finishTutorialStep>("finishTutorialStep")
{
    [Form(IdText)] public LogEventRequest_finishTutorialStep Set_step(string? value) => Set("step", value);
    [Form(IdText)] public LogEventRequest_finishTutorialStep Set_tutorial(string? value) => Set("tutorial", value);
    [Form(Flag)] public LogEventRequest_finishTutorialStep Set_skip(long value) => Set("skip", value);
    [Form(IdText)] public LogEventRequest_finishTutorialStep Set_sequence(string? value) => Set("sequence", value);
    /// <summary>
    /// The tutorial version is a number in the four events that name it tutorialVersion, while
    /// trackContextTutorial sends a text under version.
    /// </summary>
    [Form(Number)] public LogEventRequest_finishTutorialStep Set_tutorialVersion(long value) => Set("tutorialVersion", value);
}
public sealed class LogEventRequest_generateYouthPlayer() : CatalogueRequest<LogEventRequest_generateYouthPlayer>("generateYouthPlayer")
{
    [Form(Id)] public LogEventRequest_generateYouthPlayer Set_clubId(BackendData? value) => Set("clubId", value);
    /// <summary>
    /// Ties the request to a letter as well as a club. Both are object ids, so passing the letter's
    /// id as the club's would compile.
    /// </summary>
    [Form(Id)] public LogEventRequest_generateYouthPlayer Set_letterId(BackendData? value) => Set("letterId", value);
}
public sealed class LogEventRequest_getAllDirectTransfersSeasonCount() : CatalogueRequest<LogEventRequest_getAllDirectTransfersSeasonCount>("getAllDirectTransfersSeasonCount");
public sealed class LogEventRequest_getAnalystValues() : CatalogueRequest<LogEventRequest_getAnalystValues>("getAnalystValues")
{
    /// <summary>
    /// Named nextMatchId, where other events say matchId; a value set under the more common name
    /// would reach the backend as a different attribute.
    /// </summary>
    [Form(Id)] public LogEventRequest_getAnalystValues Set_nextMatchId(BackendData? value) => Set("nextMatchId", value);
}
/// <summary>
/// Reads by the same matchId that setBet writes under, so one match id serves both requests.
/// </summary>
public sealed class LogEventRequest_getBetsByMatchId() : CatalogueRequest<LogEventRequest_getBetsByMatchId>("getBetsByMatchId")
{
    [Form(Id)] public LogEventRequest_getBetsByMatchId Set_matchId(BackendData? value) => Set("matchId", value);
}
/// <summary>
/// The budget is asked for by season, whereas getBudgetTransactions has no attributes and leaves
/// the season out of the request.
/// </summary>
public sealed class LogEventRequest_getBudgetBySeasonId() : CatalogueRequest<LogEventRequest_getBudgetBySeasonId>("getBudgetBySeasonId")
{
    [Form(Id)] public LogEventRequest_getBudgetBySeasonId Set_seasonId(BackendData? value) => Set("seasonId", value);
}
public sealed class LogEventRequest_getBudgetTransactions() : CatalogueRequest<LogEventRequest_getBudgetTransactions>("getBudgetTransactions");
/// <summary>
/// One letter apart from getBuildingInstances, which takes no attributes. Choosing the wrong one
/// shows at compile time just when Set_buildingInstanceId is called on it.
/// </summary>
public sealed class LogEventRequest_getBuildingInstance() : CatalogueRequest<LogEventRequest_getBuildingInstance>("getBuildingInstance")
{
    [Form(Id)] public LogEventRequest_getBuildingInstance Set_buildingInstanceId(BackendData? value) => Set("buildingInstanceId", value);
}
public sealed class LogEventRequest_getBuildingInstances() : CatalogueRequest<LogEventRequest_getBuildingInstances>("getBuildingInstances");
/// <summary>
/// Identifies the device by plain text, so the value need not have the shape of an object id.
/// </summary>
public sealed class LogEventRequest_getCachingInformation() : CatalogueRequest<LogEventRequest_getCachingInformation>("getCachingInformation")
{
    [Form(Text)] public LogEventRequest_getCachingInformation Set_deviceId(string? value) => Set("deviceId", value);
}
public sealed class LogEventRequest_getClubByUser() : CatalogueRequest<LogEventRequest_getClubByUser>("getClubByUser")
{
    /// <summary>
    /// The user id goes as bare hexadecimal text, although the club ids in this table are object
    /// ids. Passing a BackendData id does not compile.
    /// </summary>
    [Form(IdText)] public LogEventRequest_getClubByUser Set_userId(string? value) => Set("userId", value);
}
public sealed class LogEventRequest_getClubPreparationInstance() : CatalogueRequest<LogEventRequest_getClubPreparationInstance>("getClubPreparationInstance")
{
    [Form(Id)] public LogEventRequest_getClubPreparationInstance Set_clubId(BackendData? value) => Set("clubId", value);
}
public sealed class LogEventRequest_getClubsByIds() : CatalogueRequest<LogEventRequest_getClubsByIds>("getClubsByIds")
{
    /// <summary>
    /// The Set overloads take a text, a number or a data object and no list, so several ids have to
    /// travel inside one object. Six events use the name listWrapper for it.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_getClubsByIds Set_listWrapper(BackendData? value) => Set("listWrapper", value);
}
/// <summary>
/// Asks by league, while getClubTournamentStatisticsByClubId asks by club. Both arguments are
/// object ids, so a league id given to the other class would compile.
/// </summary>
public sealed class LogEventRequest_getClubStatisticsByLeagueId() : CatalogueRequest<LogEventRequest_getClubStatisticsByLeagueId>("getClubStatisticsByLeagueId")
{
    [Form(Id)] public LogEventRequest_getClubStatisticsByLeagueId Set_leagueId(BackendData? value) => Set("leagueId", value);
}
public sealed class LogEventRequest_getClubTournamentStatisticsByClubId() : CatalogueRequest<LogEventRequest_getClubTournamentStatisticsByClubId>("getClubTournamentStatisticsByClubId")
{
    [Form(Id)] public LogEventRequest_getClubTournamentStatisticsByClubId Set_clubId(BackendData? value) => Set("clubId", value);
}
/// <summary>
/// Like getCurrentSeason, leaves out what is meant by current. The squad dynamic and tournament
/// events below also speak of the current one but take a clubId.
/// </summary>
public sealed class LogEventRequest_getCurrentLeague() : CatalogueRequest<LogEventRequest_getCurrentLeague>("getCurrentLeague");
public sealed class LogEventRequest_getCurrentSeason() : CatalogueRequest<LogEventRequest_getCurrentSeason>("getCurrentSeason");
public sealed class LogEventRequest_getCurrentSquadDynamicByClubId() : CatalogueRequest<LogEventRequest_getCurrentSquadDynamicByClubId>("getCurrentSquadDynamicByClubId")
{
    [Form(Id)] public LogEventRequest_getCurrentSquadDynamicByClubId Set_clubId(BackendData? value) => Set("clubId", value);
}
public sealed class LogEventRequest_getCurrentTournamentByClubId() : CatalogueRequest<LogEventRequest_getCurrentTournamentByClubId>("getCurrentTournamentByClubId")
{
    [Form(Id)] public LogEventRequest_getCurrentTournamentByClubId Set_clubId(BackendData? value) => Set("clubId", value);
}
public sealed class LogEventRequest_getDailyGiftInstance() : CatalogueRequest<LogEventRequest_getDailyGiftInstance>("getDailyGiftInstance");
public sealed class LogEventRequest_getDailyLoginBonusInstance() : CatalogueRequest<LogEventRequest_getDailyLoginBonusInstance>("getDailyLoginBonusInstance");
public sealed class LogEventRequest_getDirectTransferCount() : CatalogueRequest<LogEventRequest_getDirectTransferCount>("getDirectTransferCount")
{
    /// <summary>
    /// The attribute is ownerClubId and not the more common clubId, and the setter's name follows
    /// it, so keep both in step when either changes.
    /// </summary>
    [Form(Id)] public LogEventRequest_getDirectTransferCount Set_ownerClubId(BackendData? value) => Set("ownerClubId", value);
}
public sealed class LogEventRequest_getEmployerInstances() : CatalogueRequest<LogEventRequest_getEmployerInstances>("getEmployerInstances");
public sealed class LogEventRequest_getEmployerInstancesByIds() : CatalogueRequest<LogEventRequest_getEmployerInstancesByIds>("getEmployerInstancesByIds")
{
    /// <summary>
    /// Holds several ids in one data object, as the listWrapper events do, but under the name
    /// instanceIds. Code shared with those events has to switch the attribute name.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_getEmployerInstancesByIds Set_instanceIds(BackendData? value) => Set("instanceIds", value);
}
public sealed class LogEventRequest_getFanBonus() : CatalogueRequest<LogEventRequest_getFanBonus>("getFanBonus");
public sealed class LogEventRequest_getFieldPlayerNegotiationStatus() : CatalogueRequest<LogEventRequest_getFieldPlayerNegotiationStatus>("getFieldPlayerNegotiationStatus")
{
    /// <summary>
    /// Spelled with a lower-case p, where the other events of this table write fieldPlayerId. The
    /// setter repeats that spelling, so a search for Set_fieldPlayerId does not find this one.
    /// </summary>
    [Form(Id)] public LogEventRequest_getFieldPlayerNegotiationStatus Set_fieldplayerId(BackendData? value) => Set("fieldplayerId", value);
    [Form(Flag)] public LogEventRequest_getFieldPlayerNegotiationStatus Set_directPurchase(long value) => Set("directPurchase", value);
}
public sealed class LogEventRequest_getFieldPlayersByClub() : CatalogueRequest<LogEventRequest_getFieldPlayersByClub>("getFieldPlayersByClub")
{
    [Form(Id)] public LogEventRequest_getFieldPlayersByClub Set_clubId(BackendData? value) => Set("clubId", value);
    /// <summary>
    /// The key reads like a plain query, but this flag names a recalculation. Set it on purpose
    /// with 1 or 0, as leaving the call out adds no attribute.
    /// </summary>
    [Form(Flag)] public LogEventRequest_getFieldPlayersByClub Set_recalculateSquadValue(long value) => Set("recalculateSquadValue", value);
}
public sealed class LogEventRequest_getFieldPlayersByIds() : CatalogueRequest<LogEventRequest_getFieldPlayersByIds>("getFieldPlayersByIds")
{
    [Form(DataObject)] public LogEventRequest_getFieldPlayersByIds Set_listWrapper(BackendData? value) => Set("listWrapper", value);
}
/// <summary>
/// The sender shapes the answer through three attributes beside the league: a wrapped list, a sort
/// object and a numeric limit. The list and the sort are both data objects, so exchanging them
/// compiles.
/// </summary>
public sealed class LogEventRequest_getFieldPlayerStatisticsByLeagueId() : CatalogueRequest<LogEventRequest_getFieldPlayerStatisticsByLeagueId>("getFieldPlayerStatisticsByLeagueId")
{
    [Form(Id)] public LogEventRequest_getFieldPlayerStatisticsByLeagueId Set_leagueId(BackendData? value) => Set("leagueId", value);
    [Form(DataObject)] public LogEventRequest_getFieldPlayerStatisticsByLeagueId Set_listWrapper(BackendData? value) => Set("listWrapper", value);
    [Form(DataObject)] public LogEventRequest_getFieldPlayerStatisticsByLeagueId Set_sort(BackendData? value) => Set("sort", value);
    /// <summary>
    /// The limit is forwarded without a lower or upper bound, so this class gives zero no special
    /// meaning.
    /// </summary>
    [Form(Number)] public LogEventRequest_getFieldPlayerStatisticsByLeagueId Set_limit(long value) => Set("limit", value);
}
public sealed class LogEventRequest_getFormerFieldPlayersForClub() : CatalogueRequest<LogEventRequest_getFormerFieldPlayersForClub>("getFormerFieldPlayersForClub")
{
    [Form(Id)] public LogEventRequest_getFormerFieldPlayersForClub Set_clubId(BackendData? value) => Set("clubId", value);
}
public sealed class LogEventRequest_getInboxLetters() : CatalogueRequest<LogEventRequest_getInboxLetters>("getInboxLetters");
public sealed class LogEventRequest_getIngameNews() : CatalogueRequest<LogEventRequest_getIngameNews>("getIngameNews");
public sealed class LogEventRequest_getInventory() : CatalogueRequest<LogEventRequest_getInventory>("getInventory")
{
    /// <summary>
    /// The key has no player in its name, yet the request carries a player id, as bare hexadecimal
    /// text and not as an object id.
    /// </summary>
    [Form(IdText)] public LogEventRequest_getInventory Set_myPlayerId(string? value) => Set("myPlayerId", value);
}
public sealed class LogEventRequest_getLatestSeasonSummaryByClubId() : CatalogueRequest<LogEventRequest_getLatestSeasonSummaryByClubId>("getLatestSeasonSummaryByClubId")
{
    [Form(Id)] public LogEventRequest_getLatestSeasonSummaryByClubId Set_clubId(BackendData? value) => Set("clubId", value);
}
/// <summary>
/// Takes the one id directly under leagueId. The plural getLeaguesByIds wants its ids wrapped in a
/// data object, so moving from one to the other changes the argument and not just the class.
/// </summary>
public sealed class LogEventRequest_getLeagueById() : CatalogueRequest<LogEventRequest_getLeagueById>("getLeagueById")
{
    [Form(Id)] public LogEventRequest_getLeagueById Set_leagueId(BackendData? value) => Set("leagueId", value);
}
public sealed class LogEventRequest_getLeaguesByIds() : CatalogueRequest<LogEventRequest_getLeaguesByIds>("getLeaguesByIds")
{
    [Form(DataObject)] public LogEventRequest_getLeaguesByIds Set_listWrapper(BackendData? value) => Set("listWrapper", value);
}
/// <summary>
/// Reads a lineup by club, while setLineup has no clubId and sends the lineup object alone.
/// </summary>
public sealed class LogEventRequest_getLineup() : CatalogueRequest<LogEventRequest_getLineup>("getLineup")
{
    [Form(Id)] public LogEventRequest_getLineup Set_clubId(BackendData? value) => Set("clubId", value);
}
/// <summary>
/// Lists by the same seasonId that applyManagerAction takes, so a sender can use one season id for
/// reading and for applying.
/// </summary>
public sealed class LogEventRequest_getManagerActions() : CatalogueRequest<LogEventRequest_getManagerActions>("getManagerActions")
{
    [Form(Id)] public LogEventRequest_getManagerActions Set_seasonId(BackendData? value) => Set("seasonId", value);
}
/// <summary>
/// The key ends in League without Id, yet the attribute is leagueId. The tournament event below
/// does carry Id in its key, so neither name can be derived from the other.
/// </summary>
public sealed class LogEventRequest_getMatchesByLeague() : CatalogueRequest<LogEventRequest_getMatchesByLeague>("getMatchesByLeague")
{
    [Form(Id)] public LogEventRequest_getMatchesByLeague Set_leagueId(BackendData? value) => Set("leagueId", value);
}
public sealed class LogEventRequest_getMatchesByTournamentId() : CatalogueRequest<LogEventRequest_getMatchesByTournamentId>("getMatchesByTournamentId")
{
    [Form(Id)] public LogEventRequest_getMatchesByTournamentId Set_tournamentId(BackendData? value) => Set("tournamentId", value);
}
/// <summary>
/// Needs the match alone; collectMatchrewards adds the club and two amounts to the same matchId.
/// </summary>
public sealed class LogEventRequest_getMatchRewards() : CatalogueRequest<LogEventRequest_getMatchRewards>("getMatchRewards")
{
    [Form(Id)] public LogEventRequest_getMatchRewards Set_matchId(BackendData? value) => Set("matchId", value);
}
public sealed class LogEventRequest_getMatchSnapShot() : CatalogueRequest<LogEventRequest_getMatchSnapShot>("getMatchSnapShot")
{
    [Form(Id)] public LogEventRequest_getMatchSnapShot Set_matchId(BackendData? value) => Set("matchId", value);
    /// <summary>
    /// Marked Number although the name reads like a yes or no, so take the permitted values from
    /// the backend scripts and not from the rule for flags.
    /// </summary>
    [Form(Number)] public LogEventRequest_getMatchSnapShot Set_includeMatchProperties(long value) => Set("includeMatchProperties", value);
}
/// <summary>
/// Has no matchId, unlike getMatchSnapShot, so the sender cannot choose the match through this
/// class.
/// </summary>
public sealed class LogEventRequest_getMatchSnapShotToCalculate() : CatalogueRequest<LogEventRequest_getMatchSnapShotToCalculate>("getMatchSnapShotToCalculate")
{
    [Form(Number)] public LogEventRequest_getMatchSnapShotToCalculate Set_includeMatchProperties(long value) => Set("includeMatchProperties", value);
}
/// <summary>
/// This event and the two after it speak of my matches or negotiations and take no attributes, so
/// the request body names no owner.
/// </summary>
public sealed class LogEventRequest_getMyFriendlyMatches() : CatalogueRequest<LogEventRequest_getMyFriendlyMatches>("getMyFriendlyMatches");
public sealed class LogEventRequest_getMyNegotiations() : CatalogueRequest<LogEventRequest_getMyNegotiations>("getMyNegotiations");
public sealed class LogEventRequest_getMyUnfinishedMatches() : CatalogueRequest<LogEventRequest_getMyUnfinishedMatches>("getMyUnfinishedMatches");
public sealed class LogEventRequest_getNegotiationsByIds() : CatalogueRequest<LogEventRequest_getNegotiationsByIds>("getNegotiationsByIds")
{
    [Form(DataObject)] public LogEventRequest_getNegotiationsByIds Set_listWrapper(BackendData? value) => Set("listWrapper", value);
}
public sealed class LogEventRequest_getPlayerOfferHistory() : CatalogueRequest<LogEventRequest_getPlayerOfferHistory>("getPlayerOfferHistory");
public sealed class LogEventRequest_getPredefinedEmployees() : CatalogueRequest<LogEventRequest_getPredefinedEmployees>("getPredefinedEmployees");
public sealed class LogEventRequest_getRandomNpcOpponent() : CatalogueRequest<LogEventRequest_getRandomNpcOpponent>("getRandomNpcOpponent")
{
    /// <summary>
    /// The league step is a plain number, not the id of a league, and is forwarded without a range
    /// check.
    /// </summary>
    [Form(Number)] public LogEventRequest_getRandomNpcOpponent Set_leagueStep(long value) => Set("leagueStep", value);
}
public sealed class LogEventRequest_getRelationships() : CatalogueRequest<LogEventRequest_getRelationships>("getRelationships");
/// <summary>
/// Takes the same rewardId as applyRewardByPlayerAndRewardId, so an id used for reading fits the
/// request that applies the reward.
/// </summary>
public sealed class LogEventRequest_getRewardByPlayerAndRewardId() : CatalogueRequest<LogEventRequest_getRewardByPlayerAndRewardId>("getRewardByPlayerAndRewardId")
{
    [Form(Id)] public LogEventRequest_getRewardByPlayerAndRewardId Set_rewardId(BackendData? value) => Set("rewardId", value);
}
/// <summary>
/// The key is spelled getRoumorsByRealmId, and the class name copies it. Keep the literal as the
/// backend knows it, and search for this spelling to find the class.
/// </summary>
public sealed class LogEventRequest_getRoumorsByRealmId() : CatalogueRequest<LogEventRequest_getRoumorsByRealmId>("getRoumorsByRealmId")
{
    [Form(Id)] public LogEventRequest_getRoumorsByRealmId Set_realmId(BackendData? value) => Set("realmId", value);
}
public sealed class LogEventRequest_getScoutingListByRealmId() : CatalogueRequest<LogEventRequest_getScoutingListByRealmId>("getScoutingListByRealmId")
{
    [Form(Id)] public LogEventRequest_getScoutingListByRealmId Set_realmId(BackendData? value) => Set("realmId", value);
}
public sealed class LogEventRequest_getSeasonById() : CatalogueRequest<LogEventRequest_getSeasonById>("getSeasonById")
{
    [Form(Id)] public LogEventRequest_getSeasonById Set_seasonId(BackendData? value) => Set("seasonId", value);
}
/// <summary>
/// Asks for one season's goal by id; the plural getSeasonGoals takes no attributes. Just the final
/// s tells the two class names apart.
/// </summary>
public sealed class LogEventRequest_getSeasonGoal() : CatalogueRequest<LogEventRequest_getSeasonGoal>("getSeasonGoal")
{
    [Form(Id)] public LogEventRequest_getSeasonGoal Set_seasonId(BackendData? value) => Set("seasonId", value);
}
public sealed class LogEventRequest_getSeasonGoals() : CatalogueRequest<LogEventRequest_getSeasonGoals>("getSeasonGoals");
public sealed class LogEventRequest_getServerTime() : CatalogueRequest<LogEventRequest_getServerTime>("getServerTime");
/// <summary>
/// Settings are addressed by match and club together, the same pair that setTacticSettingsForMatch
/// sends along with the settings object.
/// </summary>
public sealed class LogEventRequest_getTacticSettingInstance() : CatalogueRequest<LogEventRequest_getTacticSettingInstance>("getTacticSettingInstance")
{
    [Form(Id)] public LogEventRequest_getTacticSettingInstance Set_matchId(BackendData? value) => Set("matchId", value);
    [Form(Id)] public LogEventRequest_getTacticSettingInstance Set_clubId(BackendData? value) => Set("clubId", value);
}
public sealed class LogEventRequest_getTrainingInstances() : CatalogueRequest<LogEventRequest_getTrainingInstances>("getTrainingInstances");
public sealed class LogEventRequest_getTransferFieldPlayers() : CatalogueRequest<LogEventRequest_getTransferFieldPlayers>("getTransferFieldPlayers")
{
    [Form(Id)] public LogEventRequest_getTransferFieldPlayers Set_realmId(BackendData? value) => Set("realmId", value);
}
public sealed class LogEventRequest_getTutorialInstance() : CatalogueRequest<LogEventRequest_getTutorialInstance>("getTutorialInstance")
{
    /// <summary>
    /// Sends the version without a tutorial id, so the version is the one thing this request says
    /// about the instance wanted.
    /// </summary>
    [Form(Number)] public LogEventRequest_getTutorialInstance Set_tutorialVersion(long value) => Set("tutorialVersion", value);
}
public sealed class LogEventRequest_getVerifiedPurchases() : CatalogueRequest<LogEventRequest_getVerifiedPurchases>("getVerifiedPurchases");
/// <summary>
/// Both the club and the season are object ids, and an exchange of the two would compile.
/// </summary>
public sealed class LogEventRequest_loadAcceptedLoans() : CatalogueRequest<LogEventRequest_loadAcceptedLoans>("loadAcceptedLoans")
{
    [Form(Id)] public LogEventRequest_loadAcceptedLoans Set_clubId(BackendData? value) => Set("clubId", value);
    [Form(Id)] public LogEventRequest_loadAcceptedLoans Set_seasonId(BackendData? value) => Set("seasonId", value);
}
public sealed class LogEventRequest_loadContextTutorialHistory() : CatalogueRequest<LogEventRequest_loadContextTutorialHistory>("loadContextTutorialHistory");
/// <summary>
/// Two data objects with different roles: listWrapper for the ids and fields for the fields wanted.
/// They share a parameter type, so only the setter names keep them apart.
/// </summary>
public sealed class LogEventRequest_loadFieldPlayerFieldsByIds() : CatalogueRequest<LogEventRequest_loadFieldPlayerFieldsByIds>("loadFieldPlayerFieldsByIds")
{
    [Form(DataObject)] public LogEventRequest_loadFieldPlayerFieldsByIds Set_listWrapper(BackendData? value) => Set("listWrapper", value);
    [Form(DataObject)] public LogEventRequest_loadFieldPlayerFieldsByIds Set_fields(BackendData? value) => Set("fields", value);
}
/// <summary>
/// Takes the club alone; rollPerks sends the same clubId together with useCoins.
/// </summary>
public sealed class LogEventRequest_loadPerks() : CatalogueRequest<LogEventRequest_loadPerks>("loadPerks")
{
    [Form(Id)] public LogEventRequest_loadPerks Set_clubId(BackendData? value) => Set("clubId", value);
}
public sealed class LogEventRequest_loadScoutedTransferFieldPlayers() : CatalogueRequest<LogEventRequest_loadScoutedTransferFieldPlayers>("loadScoutedTransferFieldPlayers");
public sealed class LogEventRequest_loadSpecialOfferTriggers() : CatalogueRequest<LogEventRequest_loadSpecialOfferTriggers>("loadSpecialOfferTriggers");
public sealed class LogEventRequest_loadSponsoringInstance() : CatalogueRequest<LogEventRequest_loadSponsoringInstance>("loadSponsoringInstance")
{
    [Form(Id)] public LogEventRequest_loadSponsoringInstance Set_clubId(BackendData? value) => Set("clubId", value);
}
public sealed class LogEventRequest_loadYouthPlayersByClubId() : CatalogueRequest<LogEventRequest_loadYouthPlayersByClubId>("loadYouthPlayersByClubId")
{
    [Form(Id)] public LogEventRequest_loadYouthPlayersByClubId Set_clubId(BackendData? value) => Set("clubId", value);
}
public sealed class LogEventRequest_logDeviceIdChange() : CatalogueRequest<LogEventRequest_logDeviceIdChange>("logDeviceIdChange")
{
    /// <summary>
    /// The attribute is named just data, so the name says nothing of the content; the sender builds
    /// the object and this class does not look inside.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_logDeviceIdChange Set_data(BackendData? value) => Set("data", value);
}
/// <summary>
/// Carries a negotiation id beside the offer and the player. SendClubOffer has an offer and a
/// player but no negotiation id.
/// </summary>
public sealed class LogEventRequest_makeFieldPlayerOffer() : CatalogueRequest<LogEventRequest_makeFieldPlayerOffer>("makeFieldPlayerOffer")
{
    [Form(Id)] public LogEventRequest_makeFieldPlayerOffer Set_negotiationId(BackendData? value) => Set("negotiationId", value);
    [Form(DataObject)] public LogEventRequest_makeFieldPlayerOffer Set_offer(BackendData? value) => Set("offer", value);
    [Form(Id)] public LogEventRequest_makeFieldPlayerOffer Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
}
public sealed class LogEventRequest_markFPToLoan() : CatalogueRequest<LogEventRequest_markFPToLoan>("markFPToLoan")
{
    [Form(Id)] public LogEventRequest_markFPToLoan Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
}
public sealed class LogEventRequest_markLetterAsRead() : CatalogueRequest<LogEventRequest_markLetterAsRead>("markLetterAsRead")
{
    /// <summary>
    /// The attribute is lId here, while three other events of this table use the name letterId. The
    /// short name is the one that is sent, so a helper shared with those events cannot reuse their
    /// attribute name.
    /// </summary>
    [Form(Id)] public LogEventRequest_markLetterAsRead Set_lId(BackendData? value) => Set("lId", value);
}
public sealed class LogEventRequest_markSystemMessageAsRead() : CatalogueRequest<LogEventRequest_markSystemMessageAsRead>("markSystemMessageAsRead")
{
    [Form(Id)] public LogEventRequest_markSystemMessageAsRead Set_messageId(BackendData? value) => Set("messageId", value);
}
public sealed class LogEventRequest_onRewardedAction() : CatalogueRequest<LogEventRequest_onRewardedAction>("onRewardedAction")
{
    /// <summary>
    /// The action is told apart by text alone, with no id beside it, so a misspelt type still
    /// compiles.
    /// </summary>
    [Form(Text)] public LogEventRequest_onRewardedAction Set_actionType(string? value) => Set("actionType", value);
}
public sealed class LogEventRequest_openBoosterPack() : CatalogueRequest<LogEventRequest_openBoosterPack>("openBoosterPack")
{
    /// <summary>
    /// Opening sends the pack instance as a data object, whereas buyBoosterPack names a pack by
    /// bare id text; the argument of one does not fit the other.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_openBoosterPack Set_packInstance(BackendData? value) => Set("packInstance", value);
}
/// <summary>
/// The key is spelled recieveMatchResult, and the class follows it. The literal has to stay as the
/// backend scripts have it, whatever the usual spelling.
/// </summary>
public sealed class LogEventRequest_recieveMatchResult() : CatalogueRequest<LogEventRequest_recieveMatchResult>("recieveMatchResult")
{
    [Form(DataObject)] public LogEventRequest_recieveMatchResult Set_result(BackendData? value) => Set("result", value);
    [Form(Id)] public LogEventRequest_recieveMatchResult Set_matchId(BackendData? value) => Set("matchId", value);
    [Form(Number)] public LogEventRequest_recieveMatchResult Set_endTime(long value) => Set("endTime", value);
    /// <summary>
    /// Shares its form and parameter type with result, so sending the calculation data as the
    /// result would compile.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_recieveMatchResult Set_calculationData(BackendData? value) => Set("calculationData", value);
}
public sealed class LogEventRequest_registerFan() : CatalogueRequest<LogEventRequest_registerFan>("registerFan")
{
    /// <summary>
    /// The attribute is spelled benificiaryPlayerId and goes out that way. It is marked Text and
    /// not IdText, so no hexadecimal shape is promised.
    /// </summary>
    [Form(Text)] public LogEventRequest_registerFan Set_benificiaryPlayerId(string? value) => Set("benificiaryPlayerId", value);
}
public sealed class LogEventRequest_releaseEmployer() : CatalogueRequest<LogEventRequest_releaseEmployer>("releaseEmployer")
{
    [Form(Id)] public LogEventRequest_releaseEmployer Set_instanceId(BackendData? value) => Set("instanceId", value);
}
public sealed class LogEventRequest_releaseFieldPlayer() : CatalogueRequest<LogEventRequest_releaseFieldPlayer>("releaseFieldPlayer")
{
    [Form(Id)] public LogEventRequest_releaseFieldPlayer Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
}
/// <summary>
/// The version is a number and the letter an object id, so here the compiler does catch an exchange
/// of the two arguments.
/// </summary>
public sealed class LogEventRequest_resetMyTutorialInstance() : CatalogueRequest<LogEventRequest_resetMyTutorialInstance>("resetMyTutorialInstance")
{
    [Form(Number)] public LogEventRequest_resetMyTutorialInstance Set_tutorialVersion(long value) => Set("tutorialVersion", value);
    [Form(Id)] public LogEventRequest_resetMyTutorialInstance Set_letterId(BackendData? value) => Set("letterId", value);
}
public sealed class LogEventRequest_rollPerks() : CatalogueRequest<LogEventRequest_rollPerks>("rollPerks")
{
    [Form(Id)] public LogEventRequest_rollPerks Set_clubId(BackendData? value) => Set("clubId", value);
    [Form(Number)] public LogEventRequest_rollPerks Set_useCoins(long value) => Set("useCoins", value);
}
public sealed class LogEventRequest_runTasks() : CatalogueRequest<LogEventRequest_runTasks>("runTasks");
/// <summary>
/// Takes the realm beside the player, while scoutTransferFieldPlayer takes the player alone, so the
/// two requests cannot be filled by the same chain of setters.
/// </summary>
public sealed class LogEventRequest_scoutFieldPlayer() : CatalogueRequest<LogEventRequest_scoutFieldPlayer>("scoutFieldPlayer")
{
    [Form(Id)] public LogEventRequest_scoutFieldPlayer Set_realmId(BackendData? value) => Set("realmId", value);
    [Form(Id)] public LogEventRequest_scoutFieldPlayer Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
}
public sealed class LogEventRequest_scoutTransferFieldPlayer() : CatalogueRequest<LogEventRequest_scoutTransferFieldPlayer>("scoutTransferFieldPlayer")
{
    [Form(Id)] public LogEventRequest_scoutTransferFieldPlayer Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
}
public sealed class LogEventRequest_searchFieldPlayers() : CatalogueRequest<LogEventRequest_searchFieldPlayers>("searchFieldPlayers")
{
    /// <summary>
    /// The search conditions travel as one object that the sender builds. The class forwards it
    /// unread, so a misspelt condition name is not noticed here.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_searchFieldPlayers Set_query(BackendData? value) => Set("query", value);
    [Form(Id)] public LogEventRequest_searchFieldPlayers Set_realmId(BackendData? value) => Set("realmId", value);
}
/// <summary>
/// Uses the same two bare item ids as consumeItem. Both are strings, so giving the item's id for
/// that of its instance compiles.
/// </summary>
public sealed class LogEventRequest_sellItem() : CatalogueRequest<LogEventRequest_sellItem>("sellItem")
{
    [Form(IdText)] public LogEventRequest_sellItem Set_itemInstanceId(string? value) => Set("itemInstanceId", value);
    [Form(IdText)] public LogEventRequest_sellItem Set_itemId(string? value) => Set("itemId", value);
}
/// <summary>
/// Sends claims within a negotiation, named by negotiationId; the request has no player id of its
/// own.
/// </summary>
public sealed class LogEventRequest_sendClubClaims() : CatalogueRequest<LogEventRequest_sendClubClaims>("sendClubClaims")
{
    [Form(Id)] public LogEventRequest_sendClubClaims Set_negotiationId(BackendData? value) => Set("negotiationId", value);
    [Form(DataObject)] public LogEventRequest_sendClubClaims Set_claims(BackendData? value) => Set("claims", value);
}
/// <summary>
/// This key and the next are the two in the table that begin with a capital letter. The literal is
/// sent as written, so do not lower its case to match the others.
/// </summary>
public sealed class LogEventRequest_SendClubOffer() : CatalogueRequest<LogEventRequest_SendClubOffer>("SendClubOffer")
{
    [Form(Id)] public LogEventRequest_SendClubOffer Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
    [Form(DataObject)] public LogEventRequest_SendClubOffer Set_offer(BackendData? value) => Set("offer", value);
}
/// <summary>
/// Adds seasonId to the attributes of SendClubOffer. It is a class of its own and not a subclass,
/// so a change to the shared attributes has to be made in both.
/// </summary>
public sealed class LogEventRequest_SendClubOfferForManagerPoints() : CatalogueRequest<LogEventRequest_SendClubOfferForManagerPoints>("SendClubOfferForManagerPoints")
{
    [Form(Id)] public LogEventRequest_SendClubOfferForManagerPoints Set_seasonId(BackendData? value) => Set("seasonId", value);
    [Form(Id)] public LogEventRequest_SendClubOfferForManagerPoints Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
    [Form(DataObject)] public LogEventRequest_SendClubOfferForManagerPoints Set_offer(BackendData? value) => Set("offer", value);
}
public sealed class LogEventRequest_sendConsolationLetter() : CatalogueRequest<LogEventRequest_sendConsolationLetter>("sendConsolationLetter")
{
    /// <summary>
    /// A point in time sent as a bare number: neither the unit nor the starting point is part of
    /// the request, so both sides have to hold to the same ones.
    /// </summary>
    [Form(Number)] public LogEventRequest_sendConsolationLetter Set_seasonStartTime(long value) => Set("seasonStartTime", value);
    [Form(Text)] public LogEventRequest_sendConsolationLetter Set_consolationType(string? value) => Set("consolationType", value);
}
public sealed class LogEventRequest_sendEmotion() : CatalogueRequest<LogEventRequest_sendEmotion>("sendEmotion")
{
    [Form(Text)] public LogEventRequest_sendEmotion Set_emotion(string? value) => Set("emotion", value);
    /// <summary>
    /// Spelled recieverId in the request. The receiver and the sender are both strings, so
    /// exchanging them compiles and turns the direction around.
    /// </summary>
    [Form(Text)] public LogEventRequest_sendEmotion Set_recieverId(string? value) => Set("recieverId", value);
    [Form(Text)] public LogEventRequest_sendEmotion Set_senderId(string? value) => Set("senderId", value);
}
public sealed class LogEventRequest_sendShopToRemoveAdsLetter() : CatalogueRequest<LogEventRequest_sendShopToRemoveAdsLetter>("sendShopToRemoveAdsLetter");
/// <summary>
/// The score is two separate numbers: a bet on 2:1 is Set_homeResult(2).Set_guestResult(1). Swapped
/// calls compile and bet on 1:2 instead.
/// </summary>
public sealed class LogEventRequest_setBet() : CatalogueRequest<LogEventRequest_setBet>("setBet")
{
    [Form(Id)] public LogEventRequest_setBet Set_matchId(BackendData? value) => Set("matchId", value);
    [Form(Number)] public LogEventRequest_setBet Set_homeResult(long value) => Set("homeResult", value);
    [Form(Number)] public LogEventRequest_setBet Set_guestResult(long value) => Set("guestResult", value);
}
public sealed class LogEventRequest_setBudgetForecast() : CatalogueRequest<LogEventRequest_setBudgetForecast>("setBudgetForecast")
{
    /// <summary>
    /// Sends the forecast as one object with no season id beside it, although getBudgetBySeasonId
    /// asks by season.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_setBudgetForecast Set_budget(BackendData? value) => Set("budget", value);
}
public sealed class LogEventRequest_setBuildingSkin() : CatalogueRequest<LogEventRequest_setBuildingSkin>("setBuildingSkin")
{
    [Form(Id)] public LogEventRequest_setBuildingSkin Set_buildingInstanceId(BackendData? value) => Set("buildingInstanceId", value);
    /// <summary>
    /// The skin is a plain text id, while the building it goes on is an object id, so the compiler
    /// keeps the two apart.
    /// </summary>
    [Form(Text)] public LogEventRequest_setBuildingSkin Set_skinId(string? value) => Set("skinId", value);
}
public sealed class LogEventRequest_setFieldPlayerSellableState() : CatalogueRequest<LogEventRequest_setFieldPlayerSellableState>("setFieldPlayerSellableState")
{
    [Form(Id)] public LogEventRequest_setFieldPlayerSellableState Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
    /// <summary>
    /// Passing 0 sends an explicit no; leaving out the call adds no isSellable attribute, which is
    /// a different request.
    /// </summary>
    [Form(Flag)] public LogEventRequest_setFieldPlayerSellableState Set_isSellable(long value) => Set("isSellable", value);
}
public sealed class LogEventRequest_setFieldPlayerTransferState() : CatalogueRequest<LogEventRequest_setFieldPlayerTransferState>("setFieldPlayerTransferState")
{
    [Form(Id)] public LogEventRequest_setFieldPlayerTransferState Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
    [Form(Flag)] public LogEventRequest_setFieldPlayerTransferState Set_isOnTransferList(long value) => Set("isOnTransferList", value);
    /// <summary>
    /// A number beside a flag: this and isOnTransferList are both long, so
    /// Set_isOnTransferList(50000) would compile where the value was meant for this setter.
    /// </summary>
    [Form(Number)] public LogEventRequest_setFieldPlayerTransferState Set_claimedValue(long value) => Set("claimedValue", value);
}
public sealed class LogEventRequest_setLineup() : CatalogueRequest<LogEventRequest_setLineup>("setLineup")
{
    /// <summary>
    /// The lineup is sent whole, with no club or match id of its own in the request;
    /// setTacticSettingsForMatch, in contrast, names both.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_setLineup Set_lineup(BackendData? value) => Set("lineup", value);
}
public sealed class LogEventRequest_setPlayerEmail() : CatalogueRequest<LogEventRequest_setPlayerEmail>("setPlayerEmail")
{
    [Form(Text)] public LogEventRequest_setPlayerEmail Set_email(string? value) => Set("email", value);
}
public sealed class LogEventRequest_setSeasonGoal() : CatalogueRequest<LogEventRequest_setSeasonGoal>("setSeasonGoal")
{
    [Form(Id)] public LogEventRequest_setSeasonGoal Set_seasonId(BackendData? value) => Set("seasonId", value);
    /// <summary>
    /// The goal is a data object and the season an object id, both BackendData, so watch which one
    /// goes to which setter.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_setSeasonGoal Set_goal(BackendData? value) => Set("goal", value);
}
public sealed class LogEventRequest_setTacticSettingsForMatch() : CatalogueRequest<LogEventRequest_setTacticSettingsForMatch>("setTacticSettingsForMatch")
{
    [Form(Id)] public LogEventRequest_setTacticSettingsForMatch Set_matchId(BackendData? value) => Set("matchId", value);
    [Form(Id)] public LogEventRequest_setTacticSettingsForMatch Set_clubId(BackendData? value) => Set("clubId", value);
    /// <summary>
    /// The settings go beside the match and club ids, not in their place; the class does not check
    /// that the object and the ids agree.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_setTacticSettingsForMatch Set_settings(BackendData? value) => Set("settings", value);
}
/// <summary>
/// Returns a task's outcome under the id of that task, so a sender has to keep taskId together with
/// the data calculated for it.
/// </summary>
public sealed class LogEventRequest_setTaskResult() : CatalogueRequest<LogEventRequest_setTaskResult>("setTaskResult")
{
    [Form(Id)] public LogEventRequest_setTaskResult Set_taskId(BackendData? value) => Set("taskId", value);
    [Form(DataObject)] public LogEventRequest_setTaskResult Set_calculatedData(BackendData? value) => Set("calculatedData", value);
}
public sealed class LogEventRequest_setTeamSkillForLineup() : CatalogueRequest<LogEventRequest_setTeamSkillForLineup>("setTeamSkillForLineup")
{
    [Form(Id)] public LogEventRequest_setTeamSkillForLineup Set_lineupId(BackendData? value) => Set("lineupId", value);
    /// <summary>
    /// Spelled teamskillId with a lower-case s, although the key says TeamSkill. It is bare id
    /// text, whereas the lineup beside it is an object id.
    /// </summary>
    [Form(IdText)] public LogEventRequest_setTeamSkillForLineup Set_teamskillId(string? value) => Set("teamskillId", value);
}
/// <summary>
/// Seven attributes share one form and one parameter type, so the compiler cannot tell a colour
/// from a city or a club name. Read the chain by setter name when the order of the arguments
/// changes.
/// </summary>
public sealed class LogEventRequest_setupUser() : CatalogueRequest<LogEventRequest_setupUser>("setupUser")
{
    [Form(Text)] public LogEventRequest_setupUser Set_clubName(string? value) => Set("clubName", value);
    [Form(Text)] public LogEventRequest_setupUser Set_newLogoName(string? value) => Set("newLogoName", value);
    /// <summary>
    /// The colour is a string whose notation is not fixed here, so the three colour setters rely on
    /// the sender to use the one the backend reads.
    /// </summary>
    [Form(Text)] public LogEventRequest_setupUser Set_primaryColor(string? value) => Set("primaryColor", value);
    [Form(Text)] public LogEventRequest_setupUser Set_secondaryColor(string? value) => Set("secondaryColor", value);
    [Form(Text)] public LogEventRequest_setupUser Set_tertiaryColor(string? value) => Set("tertiaryColor", value);
    [Form(Text)] public LogEventRequest_setupUser Set_cityName(string? value) => Set("cityName", value);
    [Form(Text)] public LogEventRequest_setupUser Set_jerseyName(string? value) => Set("jerseyName", value);
}
/// <summary>
/// Signs by negotiation and sends a coin price. The scouting variant below names a realm and a
/// player and has no price attribute.
/// </summary>
public sealed class LogEventRequest_signFieldPlayerContract() : CatalogueRequest<LogEventRequest_signFieldPlayerContract>("signFieldPlayerContract")
{
    [Form(Id)] public LogEventRequest_signFieldPlayerContract Set_negotiationId(BackendData? value) => Set("negotiationId", value);
    [Form(Number)] public LogEventRequest_signFieldPlayerContract Set_coinPrice(long value) => Set("coinPrice", value);
}
public sealed class LogEventRequest_signScoutingFieldPlayerContract() : CatalogueRequest<LogEventRequest_signScoutingFieldPlayerContract>("signScoutingFieldPlayerContract")
{
    [Form(Id)] public LogEventRequest_signScoutingFieldPlayerContract Set_realmId(BackendData? value) => Set("realmId", value);
    [Form(Id)] public LogEventRequest_signScoutingFieldPlayerContract Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
}
public sealed class LogEventRequest_startBuildingInstance() : CatalogueRequest<LogEventRequest_startBuildingInstance>("startBuildingInstance")
{
    /// <summary>
    /// Named instanceId here and in stopBuildingInstance, but buildingInstanceId in
    /// getBuildingInstance and setBuildingSkin.
    /// </summary>
    [Form(Id)] public LogEventRequest_startBuildingInstance Set_instanceId(BackendData? value) => Set("instanceId", value);
}
public sealed class LogEventRequest_startClubPreparationInstance() : CatalogueRequest<LogEventRequest_startClubPreparationInstance>("startClubPreparationInstance")
{
    [Form(Id)] public LogEventRequest_startClubPreparationInstance Set_clubId(BackendData? value) => Set("clubId", value);
    /// <summary>
    /// Starting names a preparation by text; finishing goes by the object id of the instance, so
    /// this value cannot be reused for finishClubPreparationInstance.
    /// </summary>
    [Form(Text)] public LogEventRequest_startClubPreparationInstance Set_preparationId(string? value) => Set("preparationId", value);
}
/// <summary>
/// The club is an object id and the sponsorship a plain text, so the compiler catches the two being
/// exchanged.
/// </summary>
public sealed class LogEventRequest_startSponsoringInstance() : CatalogueRequest<LogEventRequest_startSponsoringInstance>("startSponsoringInstance")
{
    [Form(Id)] public LogEventRequest_startSponsoringInstance Set_clubId(BackendData? value) => Set("clubId", value);
    [Form(Text)] public LogEventRequest_startSponsoringInstance Set_sponsorshipId(string? value) => Set("sponsorshipId", value);
}
/// <summary>
/// Starting names the training by text, with a slot number and a player. Finishing needs
/// trainingInstanceId, which this request does not contain.
/// </summary>
public sealed class LogEventRequest_startTraining() : CatalogueRequest<LogEventRequest_startTraining>("startTraining")
{
    [Form(Text)] public LogEventRequest_startTraining Set_name(string? value) => Set("name", value);
    [Form(Number)] public LogEventRequest_startTraining Set_slotIndex(long value) => Set("slotIndex", value);
    [Form(Id)] public LogEventRequest_startTraining Set_fieldPlayerId(BackendData? value) => Set("fieldPlayerId", value);
}
/// <summary>
/// Takes sequence in the same bare text form as finishTutorialStep, so one string can serve both
/// requests, along with the same numeric version.
/// </summary>
public sealed class LogEventRequest_startTutorialSequence() : CatalogueRequest<LogEventRequest_startTutorialSequence>("startTutorialSequence")
{
    [Form(IdText)] public LogEventRequest_startTutorialSequence Set_sequence(string? value) => Set("sequence", value);
    [Form(Number)] public LogEventRequest_startTutorialSequence Set_tutorialVersion(long value) => Set("tutorialVersion", value);
}
public sealed class LogEventRequest_stopBuildingInstance() : CatalogueRequest<LogEventRequest_stopBuildingInstance>("stopBuildingInstance")
{
    [Form(Id)] public LogEventRequest_stopBuildingInstance Set_instanceId(BackendData? value) => Set("instanceId", value);
    /// <summary>
    /// The sender states a price as a whole number; startBuildingInstance has no counterpart to it.
    /// </summary>
    [Form(Number)] public LogEventRequest_stopBuildingInstance Set_acceptedPrice(long value) => Set("acceptedPrice", value);
}
public sealed class LogEventRequest_subscribeToTaskExecution() : CatalogueRequest<LogEventRequest_subscribeToTaskExecution>("subscribeToTaskExecution")
{
    [Form(Text)] public LogEventRequest_subscribeToTaskExecution Set_version(string? value) => Set("version", value);
    /// <summary>
    /// The time zone goes as an identifying text and not as a numeric offset, so a caller that
    /// holds an offset cannot pass it without choosing a zone.
    /// </summary>
    [Form(Text)] public LogEventRequest_subscribeToTaskExecution Set_timeZoneId(string? value) => Set("timeZoneId", value);
}
public sealed class LogEventRequest_trackContextTutorial() : CatalogueRequest<LogEventRequest_trackContextTutorial>("trackContextTutorial")
{
    /// <summary>
    /// The version is a string here, so a numeric tutorial version has to be formatted first;
    /// passing a long does not compile.
    /// </summary>
    [Form(Text)] public LogEventRequest_trackContextTutorial Set_version(string? value) => Set("version", value);
    [Form(IdText)] public LogEventRequest_trackContextTutorial Set_tutorialId(string? value) => Set("tutorialId", value);
}
public sealed class LogEventRequest_trackConversionData() : CatalogueRequest<LogEventRequest_trackConversionData>("trackConversionData")
{
    [Form(DataObject)] public LogEventRequest_trackConversionData Set_conversionData(BackendData? value) => Set("conversionData", value);
}
/// <summary>
/// The key is spelled unsubscibeFromTaskExecution. It takes neither the version nor the time zone
/// that subscribing sends, so the request names no particular subscription.
/// </summary>
public sealed class LogEventRequest_unsubscibeFromTaskExecution() : CatalogueRequest<LogEventRequest_unsubscibeFromTaskExecution>("unsubscibeFromTaskExecution");
public sealed class LogEventRequest_unsubscribePushNotification() : CatalogueRequest<LogEventRequest_unsubscribePushNotification>("unsubscribePushNotification")
{
    /// <summary>
    /// Marked Text, so the push id is passed on as an opaque string and is not expected to look
    /// like an object id.
    /// </summary>
    [Form(Text)] public LogEventRequest_unsubscribePushNotification Set_pushId(string? value) => Set("pushId", value);
}
public sealed class LogEventRequest_updateLocalizationUsageStatistics() : CatalogueRequest<LogEventRequest_updateLocalizationUsageStatistics>("updateLocalizationUsageStatistics")
{
    /// <summary>
    /// The figures go as one object, so adding a figure changes what the sender builds and not this
    /// class.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_updateLocalizationUsageStatistics Set_stats(BackendData? value) => Set("stats", value);
}
public sealed class LogEventRequest_updatePlayerOfferHistory() : CatalogueRequest<LogEventRequest_updatePlayerOfferHistory>("updatePlayerOfferHistory")
{
    /// <summary>
    /// Sends a single entry although the event speaks of the whole history; getPlayerOfferHistory
    /// is the request for reading and takes no attributes.
    /// </summary>
    [Form(DataObject)] public LogEventRequest_updatePlayerOfferHistory Set_entry(BackendData? value) => Set("entry", value);
}
