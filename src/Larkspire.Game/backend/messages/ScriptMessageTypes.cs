/*
 * Connects the client's MessageRegistry to the static Listener events of the ScriptMessage_
 * classes. The constructor does the whole job: for each class it passes the code and the Create
 * factory to Register, which adds them to the registry, hooks on a forwarding listener and notes
 * the code. From then on a push runs through Create, NotifyListeners and the class's Listener
 * without another call to this object. A message class left out of the constructor's list gets no
 * pushes, however many handlers its Listener has.
 */
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.backend.messages;

/// <summary>
/// The script message types of the game, registered once per run with the client's message registry by the
/// composition root. Each arriving push of a known code is handed to its class's <c>NotifyListeners</c>,
/// during the client's pump on the main thread; a code not registered here is dropped by the client.
/// </summary>
public sealed class ScriptMessageTypes
{
    /// <summary>
    /// Filled by Register during construction and not changed afterwards.
    /// </summary>
    private readonly List<string> codes = [];

    /// <summary>
    /// Constructing the object is what performs the registration, so it has to happen before the
    /// first push that should be heard. Building a second one on the same registry would run every
    /// registration again.
    /// </summary>
    public ScriptMessageTypes(MessageRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        // Each call pairs the CODE and Create of one and the same class. The compiler checks only
        // the types, so a CODE taken from another class would compile and send that push to the
        // wrong listeners.
        Register(registry, ScriptMessage_achievementProgressUpdated.CODE, ScriptMessage_achievementProgressUpdated.Create);
        Register(registry, ScriptMessage_achievementUnlocked.CODE, ScriptMessage_achievementUnlocked.Create);
        Register(registry, ScriptMessage_betUpdated.CODE, ScriptMessage_betUpdated.Create);
        Register(registry, ScriptMessage_budgetUpdated.CODE, ScriptMessage_budgetUpdated.Create);
        Register(registry, ScriptMessage_buildingInstanceFinished.CODE, ScriptMessage_buildingInstanceFinished.Create);
        Register(registry, ScriptMessage_clubUpdated.CODE, ScriptMessage_clubUpdated.Create);
        Register(registry, ScriptMessage_defaultPush.CODE, ScriptMessage_defaultPush.Create);
        Register(registry, ScriptMessage_emotionRecieved.CODE, ScriptMessage_emotionRecieved.Create);
        Register(registry, ScriptMessage_executeTask.CODE, ScriptMessage_executeTask.Create);
        Register(registry, ScriptMessage_fieldPlayerBought.CODE, ScriptMessage_fieldPlayerBought.Create);
        Register(registry, ScriptMessage_fieldPlayerOffered.CODE, ScriptMessage_fieldPlayerOffered.Create);
        Register(registry, ScriptMessage_fieldPlayerOfferRemoved.CODE, ScriptMessage_fieldPlayerOfferRemoved.Create);
        Register(registry, ScriptMessage_fieldPlayerRemovedFromClub.CODE, ScriptMessage_fieldPlayerRemovedFromClub.Create);
        Register(registry, ScriptMessage_fieldPlayerSold.CODE, ScriptMessage_fieldPlayerSold.Create);
        Register(registry, ScriptMessage_fieldPlayerUpdated.CODE, ScriptMessage_fieldPlayerUpdated.Create);
        Register(registry, ScriptMessage_inboxMessageRecieved.CODE, ScriptMessage_inboxMessageRecieved.Create);
        Register(registry, ScriptMessage_inventoryItemsAdded.CODE, ScriptMessage_inventoryItemsAdded.Create);
        Register(registry, ScriptMessage_inventoryPacksAdded.CODE, ScriptMessage_inventoryPacksAdded.Create);
        Register(registry, ScriptMessage_inventoryUpdated.CODE, ScriptMessage_inventoryUpdated.Create);
        Register(registry, ScriptMessage_leagueFinished.CODE, ScriptMessage_leagueFinished.Create);
        Register(registry, ScriptMessage_leagueStarted.CODE, ScriptMessage_leagueStarted.Create);
        Register(registry, ScriptMessage_leagueUpdated.CODE, ScriptMessage_leagueUpdated.Create);
        Register(registry, ScriptMessage_lineupUpdated.CODE, ScriptMessage_lineupUpdated.Create);
        Register(registry, ScriptMessage_matchUpdated.CODE, ScriptMessage_matchUpdated.Create);
        Register(registry, ScriptMessage_negotiationUpdated.CODE, ScriptMessage_negotiationUpdated.Create);
        Register(registry, ScriptMessage_playerUpdated.CODE, ScriptMessage_playerUpdated.Create);
        Register(registry, ScriptMessage_relationshipCreated.CODE, ScriptMessage_relationshipCreated.Create);
        Register(registry, ScriptMessage_relationshipToggleActivityState.CODE, ScriptMessage_relationshipToggleActivityState.Create);
        Register(registry, ScriptMessage_roumorRecieved.CODE, ScriptMessage_roumorRecieved.Create);
        Register(registry, ScriptMessage_scoutingFieldPlayerRemoved.CODE, ScriptMessage_scoutingFieldPlayerRemoved.Create);
        Register(registry, ScriptMessage_scoutingListUpdated.CODE, ScriptMessage_scoutingListUpdated.Create);
        Register(registry, ScriptMessage_seasonUpdated.CODE, ScriptMessage_seasonUpdated.Create);
        Register(registry, ScriptMessage_sponsoringInstanceDeleted.CODE, ScriptMessage_sponsoringInstanceDeleted.Create);
        Register(registry, ScriptMessage_substitution.CODE, ScriptMessage_substitution.Create);
        Register(registry, ScriptMessage_systemMessageRemoved.CODE, ScriptMessage_systemMessageRemoved.Create);
        Register(registry, ScriptMessage_tournamentUpdated.CODE, ScriptMessage_tournamentUpdated.Create);
        // A new message type needs its own line in this list as well as its class.
        Register(registry, ScriptMessage_trainingAborted.CODE, ScriptMessage_trainingAborted.Create);
    }

    /// <summary>The codes in registration order.</summary>
    public IReadOnlyList<string> Codes => codes;

    /// <summary>
    /// TMessage is inferred from the return type of the Create method group, so callers need not
    /// name it. The constraint is what makes NotifyListeners callable on the message.
    /// </summary>
    private void Register<TMessage>(MessageRegistry registry, string code, Func<BackendData?, TMessage> create)
        where TMessage : GameScriptMessage
    {
        // The forwarding lambda captures nothing and reads Listener only when a message arrives,
        // so services may subscribe before or after this registration.
        registry.RegisterScriptMessage(code, create).AddListener(message => message.NotifyListeners());
        // Noted after the registry call, so a code whose registration throws does not appear in
        // Codes.
        codes.Add(code);
    }
}
