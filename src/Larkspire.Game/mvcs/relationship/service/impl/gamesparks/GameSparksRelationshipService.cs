/*
 * Connects relationships to the backend in two ways: a request that loads the list, and two pushed
 * messages that are passed on as signals. Init subscribes to the messages, and each subscription
 * made leaves a removal action that Finish runs. Loaded lists go to the caller's callback, while
 * pushed changes reach the rest of the program through the injected signals.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.relationship.config;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.mvcs.relationship.service.api;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.relationship.service.impl.gamesparks;

/// <summary>
/// Loads the relationships of the manager's club and hears the backend create them and switch them active or
/// inactive; a switch that names no relationship or no new state is dropped.
/// </summary>
public class GameSparksRelationshipService : GameSparksBaseService, IRelationshipService
{
    public const string LIST_KEY = "relationships";

    /// <summary>
    /// Holds one removal action per listener added; Finish clears the list after running it, so a
    /// second call removes nothing again.
    /// </summary>
    private readonly List<Action> unsubscribe = [];

    [Inject]
    public RelationshipCreatedSignal relationshipCreatedSignal { get; set; } = null!;

    [Inject]
    public RelationshipToggleActivityStateSignal toggleActivityStateSignal { get; set; } = null!;

    /// <summary>
    /// Without a client Subscribe adds no listener, so pushed messages are not heard.
    /// </summary>
    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        Subscribe<ScriptMessage_relationshipCreated>(ScriptMessage_relationshipCreated.CODE, OnRelationshipCreated);
        Subscribe<ScriptMessage_relationshipToggleActivityState>(ScriptMessage_relationshipToggleActivityState.CODE, OnToggleActivityState);
    }

    [PreDestroy]
    public void Finish()
    {
        unsubscribe.ForEach(remove => remove());
        unsubscribe.Clear();
    }

    /// <summary>
    /// An answer without script data hands null to the list deserializer instead of failing on the
    /// lookup.
    /// </summary>
    public void LoadRelationships(Action<List<RelationshipVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getRelationships(),
            response => deserializer.DeserializeList<BackendData, RelationshipVO>(response.ScriptData?.GetDataList(LIST_KEY)),
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);

    private void Subscribe<T>(string code, Action<T> listener)
        where T : GameScriptMessage
    {
        // One test covers a missing client, a code without a message type and a type whose
        // messages are not T; in each case nothing is subscribed and nothing needs removing.
        if (Client?.Messages.Find(MessageTypes.ForScriptCode(code)) is not MessageType<T> messages)
        {
            return;
        }

        messages.AddListener(listener);
        // The closure keeps this very listener and message type, so Finish removes exactly the
        // pair that was added.
        unsubscribe.Add(() => messages.RemoveListener(listener));
    }

    private void OnRelationshipCreated(ScriptMessage_relationshipCreated message)
    {
        // A message that yields no relationship raises no signal.
        if (ReadPushed<RelationshipVO>(message, "relationship") is { } relationship)
        {
            relationshipCreatedSignal.Dispatch(relationship);
        }
    }

    private void OnToggleActivityState(ScriptMessage_relationshipToggleActivityState message)
    {
        var ids = deserializer.Deserialize<IEnumerable<BackendData>, List<ObjectId>>(message.Data?.GetDataList("relationshipIds"));
        // The flag is tested for presence, not for truth: a newState of false passes and is sent
        // on. It means "inactive", so false switches the relationships to active.
        if (ids is not { Count: > 0 } || message.Data?.GetBoolean("newState") is not { } newState)
        {
            return;
        }

        toggleActivityStateSignal.Dispatch(ids, newState);
    }
}
