using Larkspire.BackendClient;

namespace com.quorvane.larkspire.backend.messages;

// The script messages the backend pushes, one class per code, kept as one table. ScriptMessageTypes
// registers each under ".ScriptMessage_" + its code; services subscribe to the classes they handle.

public sealed class ScriptMessage_achievementProgressUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "achievementProgressUpdated";

    public static ScriptMessage_achievementProgressUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_achievementUnlocked(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "achievementUnlocked";

    public static ScriptMessage_achievementUnlocked Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_betUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "betUpdated";

    public static ScriptMessage_betUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_budgetUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "budgetUpdated";

    public static ScriptMessage_budgetUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_buildingInstanceFinished(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "buildingInstanceFinished";

    public static ScriptMessage_buildingInstanceFinished Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_clubUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "clubUpdated";

    public static ScriptMessage_clubUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_defaultPush(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "defaultPush";

    public static ScriptMessage_defaultPush Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_emotionRecieved(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "emotionRecieved";

    public static ScriptMessage_emotionRecieved Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_executeTask(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "executeTask";

    public static ScriptMessage_executeTask Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_fieldPlayerBought(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "fieldPlayerBought";

    public static ScriptMessage_fieldPlayerBought Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_fieldPlayerOffered(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "fieldPlayerOffered";

    public static ScriptMessage_fieldPlayerOffered Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_fieldPlayerOfferRemoved(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "fieldPlayerOfferRemoved";

    public static ScriptMessage_fieldPlayerOfferRemoved Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_fieldPlayerRemovedFromClub(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "fieldPlayerRemovedFromClub";

    public static ScriptMessage_fieldPlayerRemovedFromClub Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_fieldPlayerSold(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "fieldPlayerSold";

    public static ScriptMessage_fieldPlayerSold Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_fieldPlayerUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "fieldPlayerUpdated";

    public static ScriptMessage_fieldPlayerUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_inboxMessageRecieved(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "inboxMessageRecieved";

    public static ScriptMessage_inboxMessageRecieved Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_inventoryItemsAdded(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "inventoryItemsAdded";

    public static ScriptMessage_inventoryItemsAdded Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_inventoryPacksAdded(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "inventoryPacksAdded";

    public static ScriptMessage_inventoryPacksAdded Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_inventoryUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "inventoryUpdated";

    public static ScriptMessage_inventoryUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_leagueFinished(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "leagueFinished";

    public static ScriptMessage_leagueFinished Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_leagueStarted(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "leagueStarted";

    public static ScriptMessage_leagueStarted Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_leagueUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "leagueUpdated";

    public static ScriptMessage_leagueUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_lineupUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "lineupUpdated";

    public static ScriptMessage_lineupUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_matchUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "matchUpdated";

    public static ScriptMessage_matchUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_negotiationUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "negotiationUpdated";

    public static ScriptMessage_negotiationUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_playerUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "playerUpdated";

    public static ScriptMessage_playerUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_relationshipCreated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "relationshipCreated";

    public static ScriptMessage_relationshipCreated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_relationshipToggleActivityState(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "relationshipToggleActivityState";

    public static ScriptMessage_relationshipToggleActivityState Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_roumorRecieved(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "roumorRecieved";

    public static ScriptMessage_roumorRecieved Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_scoutingFieldPlayerRemoved(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "scoutingFieldPlayerRemoved";

    public static ScriptMessage_scoutingFieldPlayerRemoved Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_scoutingListUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "scoutingListUpdated";

    public static ScriptMessage_scoutingListUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_seasonUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "seasonUpdated";

    public static ScriptMessage_seasonUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_sponsoringInstanceDeleted(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "sponsoringInstanceDeleted";

    public static ScriptMessage_sponsoringInstanceDeleted Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_substitution(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "substitution";

    public static ScriptMessage_substitution Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_systemMessageRemoved(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "systemMessageRemoved";

    public static ScriptMessage_systemMessageRemoved Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_tournamentUpdated(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "tournamentUpdated";

    public static ScriptMessage_tournamentUpdated Create(BackendData? data) => new(data);
}

public sealed class ScriptMessage_trainingAborted(BackendData? data) : ScriptMessage(CODE, data)
{
    public const string CODE = "trainingAborted";

    public static ScriptMessage_trainingAborted Create(BackendData? data) => new(data);
}
