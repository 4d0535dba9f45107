/*
 * Gives each backend push code a small typed message class with a static event that game services
 * subscribe to. The classes share one shape: CODE names the push, Create wraps its payload, and
 * NotifyListeners hands the new object to the class's own Listener through
 * GameScriptMessage.Notify. ScriptMessageTypes links CODE and Create to the client's registry, so
 * a class works only once it is listed there. The listeners are static and thus shared by the
 * whole process, while a message object belongs to one push. What a push means for the game is
 * decided by the handlers.
 */
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.backend.messages;

// The script messages the backend pushes, one class per code, kept as one table. ScriptMessageTypes
// registers each under ".ScriptMessage_" + its code; services add their handlers to the class's Listener
// when they start and remove them when they end.

public sealed class ScriptMessage_achievementProgressUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    /// <summary>
    /// Used twice: passed to the base constructor as the message's code, and to the registry as the
    /// code to listen for. One constant keeps the two equal.
    /// </summary>
    public const string CODE = "achievementProgressUpdated";

    /// <summary>
    /// Being static, the event keeps a subscribed object reachable until its handler is removed,
    /// and a handler left behind is still called in a later run of the same process. It is null
    /// while nobody has subscribed, which Notify accepts.
    /// </summary>
    public static event Action<ScriptMessage_achievementProgressUpdated>? Listener;

    /// <summary>
    /// Has the shape of the Func&lt;BackendData?, TMessage&gt; that Register expects; a constructor
    /// cannot be passed as a method group. Null data is passed on as it is.
    /// </summary>
    public static ScriptMessage_achievementProgressUpdated Create(BackendData? data) => new(data);

    /// <summary>
    /// Repeated in each class because C# lets only the declaring class read its event as a
    /// delegate; the base class could not reach Listener. TMessage is inferred from the arguments
    /// as this class.
    /// </summary>
    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// Separate from achievementProgressUpdated: each class has its own static event, so a handler for
/// progress is not told of an unlock.
/// </summary>
public sealed class ScriptMessage_achievementUnlocked(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "achievementUnlocked";

    /// <summary>
    /// Removing a handler needs an equal delegate. A lambda written out again at removal is a
    /// different delegate and leaves the first one subscribed, so use a method or keep the
    /// delegate.
    /// </summary>
    public static event Action<ScriptMessage_achievementUnlocked>? Listener;

    public static ScriptMessage_achievementUnlocked Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_betUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "betUpdated";

    /// <summary>
    /// A handler added twice is called twice for one message, and one removal takes away only one
    /// of the two.
    /// </summary>
    public static event Action<ScriptMessage_betUpdated>? Listener;

    public static ScriptMessage_betUpdated Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_budgetUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "budgetUpdated";

    public static event Action<ScriptMessage_budgetUpdated>? Listener;

    public static ScriptMessage_budgetUpdated Create(BackendData? data) => new(data);

    /// <summary>
    /// The invocation list is fixed when Notify is called: a handler that subscribes or
    /// unsubscribes during the call changes who hears the next message, not this one.
    /// </summary>
    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// The message only announces the event with its payload; changing game state is left to the
/// handlers.
/// </summary>
public sealed class ScriptMessage_buildingInstanceFinished(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "buildingInstanceFinished";

    public static event Action<ScriptMessage_buildingInstanceFinished>? Listener;

    public static ScriptMessage_buildingInstanceFinished Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_clubUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "clubUpdated";

    public static event Action<ScriptMessage_clubUpdated>? Listener;

    /// <summary>
    /// The data may be null, so a handler must check for a payload before reading from it.
    /// </summary>
    public static ScriptMessage_clubUpdated Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// Not a fallback, despite its name: it is registered like the others and hears only the code
/// "defaultPush". Pushes with unknown codes do not end up here.
/// </summary>
public sealed class ScriptMessage_defaultPush(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "defaultPush";

    public static event Action<ScriptMessage_defaultPush>? Listener;

    public static ScriptMessage_defaultPush Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_emotionRecieved(BackendData? data) : GameScriptMessage(CODE, data)
{
    /// <summary>
    /// The spelling is part of the match with the backend's push. Correcting it here alone would
    /// register another code, and pushes under this one would be dropped.
    /// </summary>
    public const string CODE = "emotionRecieved";

    public static event Action<ScriptMessage_emotionRecieved>? Listener;

    public static ScriptMessage_emotionRecieved Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// Executes nothing itself. If no handler is subscribed when the push arrives, it passes without
/// effect and is not kept for later subscribers.
/// </summary>
public sealed class ScriptMessage_executeTask(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "executeTask";

    public static event Action<ScriptMessage_executeTask>? Listener;

    public static ScriptMessage_executeTask Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// Bought and sold are two codes with two events; a service interested in both directions
/// subscribes to both classes.
/// </summary>
public sealed class ScriptMessage_fieldPlayerBought(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "fieldPlayerBought";

    public static event Action<ScriptMessage_fieldPlayerBought>? Listener;

    public static ScriptMessage_fieldPlayerBought Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_fieldPlayerOffered(BackendData? data) : GameScriptMessage(CODE, data)
{
    /// <summary>
    /// Differs from fieldPlayerOfferRemoved as a whole string; the shared beginning does not link
    /// the two.
    /// </summary>
    public const string CODE = "fieldPlayerOffered";

    public static event Action<ScriptMessage_fieldPlayerOffered>? Listener;

    public static ScriptMessage_fieldPlayerOffered Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// The counterpart of fieldPlayerOffered, delivered through its own event, so code that tracks
/// offers needs a handler on each.
/// </summary>
public sealed class ScriptMessage_fieldPlayerOfferRemoved(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "fieldPlayerOfferRemoved";

    public static event Action<ScriptMessage_fieldPlayerOfferRemoved>? Listener;

    public static ScriptMessage_fieldPlayerOfferRemoved Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// Distinct from fieldPlayerSold: nothing here raises one message because the other arrived.
/// </summary>
public sealed class ScriptMessage_fieldPlayerRemovedFromClub(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "fieldPlayerRemovedFromClub";

    public static event Action<ScriptMessage_fieldPlayerRemovedFromClub>? Listener;

    public static ScriptMessage_fieldPlayerRemovedFromClub Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_fieldPlayerSold(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "fieldPlayerSold";

    public static event Action<ScriptMessage_fieldPlayerSold>? Listener;

    public static ScriptMessage_fieldPlayerSold Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_fieldPlayerUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "fieldPlayerUpdated";

    public static event Action<ScriptMessage_fieldPlayerUpdated>? Listener;

    public static ScriptMessage_fieldPlayerUpdated Create(BackendData? data) => new(data);

    /// <summary>
    /// Handlers run one after another in the order they subscribed, and NotifyListeners returns
    /// when the last has finished, so a slow handler delays the rest.
    /// </summary>
    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_inboxMessageRecieved(BackendData? data) : GameScriptMessage(CODE, data)
{
    /// <summary>
    /// Spelled as the push is matched; see the same ending in emotionRecieved. Class name and code
    /// should change together with the backend or not at all.
    /// </summary>
    public const string CODE = "inboxMessageRecieved";

    public static event Action<ScriptMessage_inboxMessageRecieved>? Listener;

    public static ScriptMessage_inboxMessageRecieved Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// Items, packs and the general inventory update are three independent messages. Handling this one
/// does not cover inventoryPacksAdded or inventoryUpdated.
/// </summary>
public sealed class ScriptMessage_inventoryItemsAdded(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "inventoryItemsAdded";

    public static event Action<ScriptMessage_inventoryItemsAdded>? Listener;

    public static ScriptMessage_inventoryItemsAdded Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_inventoryPacksAdded(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "inventoryPacksAdded";

    public static event Action<ScriptMessage_inventoryPacksAdded>? Listener;

    public static ScriptMessage_inventoryPacksAdded Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_inventoryUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "inventoryUpdated";

    public static event Action<ScriptMessage_inventoryUpdated>? Listener;

    public static ScriptMessage_inventoryUpdated Create(BackendData? data) => new(data);

    /// <summary>
    /// All handlers of one push receive the same message object, not copies of it.
    /// </summary>
    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// Finished, started and updated are separate league messages; nothing in these classes orders them
/// or holds one back until another has come.
/// </summary>
public sealed class ScriptMessage_leagueFinished(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "leagueFinished";

    public static event Action<ScriptMessage_leagueFinished>? Listener;

    public static ScriptMessage_leagueFinished Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_leagueStarted(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "leagueStarted";

    public static event Action<ScriptMessage_leagueStarted>? Listener;

    public static ScriptMessage_leagueStarted Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_leagueUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "leagueUpdated";

    public static event Action<ScriptMessage_leagueUpdated>? Listener;

    public static ScriptMessage_leagueUpdated Create(BackendData? data) => new(data);

    /// <summary>
    /// A handler's exception is caught and logged inside Notify, so it does not reach the registry
    /// or the client's pump.
    /// </summary>
    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_lineupUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "lineupUpdated";

    public static event Action<ScriptMessage_lineupUpdated>? Listener;

    public static ScriptMessage_lineupUpdated Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_matchUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    /// <summary>
    /// With the registry's prefix the full key is ".ScriptMessage_matchUpdated"; the constant holds
    /// only the part after the prefix.
    /// </summary>
    public const string CODE = "matchUpdated";

    public static event Action<ScriptMessage_matchUpdated>? Listener;

    public static ScriptMessage_matchUpdated Create(BackendData? data) => new(data);

    /// <summary>
    /// For example, with handlers A and B subscribed in that order and A throwing, the exception is
    /// logged, B is still called with this message, and the method returns normally.
    /// </summary>
    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_negotiationUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "negotiationUpdated";

    /// <summary>
    /// As an event, it lets other classes only add or remove handlers; they can neither raise it
    /// nor clear the handlers of others.
    /// </summary>
    public static event Action<ScriptMessage_negotiationUpdated>? Listener;

    public static ScriptMessage_negotiationUpdated Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_playerUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "playerUpdated";

    public static event Action<ScriptMessage_playerUpdated>? Listener;

    /// <summary>
    /// Makes a new object for each push, so nothing carries over from an earlier playerUpdated.
    /// </summary>
    public static ScriptMessage_playerUpdated Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_relationshipCreated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "relationshipCreated";

    public static event Action<ScriptMessage_relationshipCreated>? Listener;

    public static ScriptMessage_relationshipCreated Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// Reads like a command but toggles nothing here; a handler has to act on the payload.
/// </summary>
public sealed class ScriptMessage_relationshipToggleActivityState(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "relationshipToggleActivityState";

    public static event Action<ScriptMessage_relationshipToggleActivityState>? Listener;

    public static ScriptMessage_relationshipToggleActivityState Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_roumorRecieved(BackendData? data) : GameScriptMessage(CODE, data)
{
    /// <summary>
    /// An unusual spelling that is also the registered code, so it must stay equal to what the
    /// backend sends.
    /// </summary>
    public const string CODE = "roumorRecieved";

    public static event Action<ScriptMessage_roumorRecieved>? Listener;

    public static ScriptMessage_roumorRecieved Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// Tells of a removal, while scoutingListUpdated is a message of its own; a view of the scouting
/// list may need both.
/// </summary>
public sealed class ScriptMessage_scoutingFieldPlayerRemoved(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "scoutingFieldPlayerRemoved";

    public static event Action<ScriptMessage_scoutingFieldPlayerRemoved>? Listener;

    public static ScriptMessage_scoutingFieldPlayerRemoved Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_scoutingListUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "scoutingListUpdated";

    public static event Action<ScriptMessage_scoutingListUpdated>? Listener;

    public static ScriptMessage_scoutingListUpdated Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_seasonUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "seasonUpdated";

    public static event Action<ScriptMessage_seasonUpdated>? Listener;

    public static ScriptMessage_seasonUpdated Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_sponsoringInstanceDeleted(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "sponsoringInstanceDeleted";

    public static event Action<ScriptMessage_sponsoringInstanceDeleted>? Listener;

    /// <summary>
    /// Checks nothing about the payload: missing or unexpected fields first show when a handler
    /// reads them.
    /// </summary>
    public static ScriptMessage_sponsoringInstanceDeleted Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// The code carries no verb, unlike most here, but is handled in exactly the same way.
/// </summary>
public sealed class ScriptMessage_substitution(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "substitution";

    public static event Action<ScriptMessage_substitution>? Listener;

    public static ScriptMessage_substitution Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_systemMessageRemoved(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "systemMessageRemoved";

    public static event Action<ScriptMessage_systemMessageRemoved>? Listener;

    public static ScriptMessage_systemMessageRemoved Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

/// <summary>
/// To add a message, copy this shape, change the class name in the event, Create and its return
/// type, give it a CODE no other class uses, and register it in ScriptMessageTypes.
/// </summary>
public sealed class ScriptMessage_tournamentUpdated(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "tournamentUpdated";

    public static event Action<ScriptMessage_tournamentUpdated>? Listener;

    public static ScriptMessage_tournamentUpdated Create(BackendData? data) => new(data);

    public override void NotifyListeners() => Notify(Listener, this);
}

public sealed class ScriptMessage_trainingAborted(BackendData? data) : GameScriptMessage(CODE, data)
{
    public const string CODE = "trainingAborted";

    public static event Action<ScriptMessage_trainingAborted>? Listener;

    public static ScriptMessage_trainingAborted Create(BackendData? data) => new(data);

    /// <summary>
    /// Can also be called directly on a message made with Create, which reaches the same handlers
    /// without the registry.
    /// </summary>
    public override void NotifyListeners() => Notify(Listener, this);
}
