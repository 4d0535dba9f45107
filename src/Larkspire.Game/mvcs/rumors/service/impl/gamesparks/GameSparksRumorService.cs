/*
 * Brings a realm's rumours from the backend into the shared model by two paths: a list fetched on
 * request and single rumours pushed as script messages. Both paths store first and dispatch
 * signals afterwards, so a listener that reads the model finds the new entries in place. Init
 * subscribes to the push and leaves behind the action with which Finish ends the subscription.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.rumors.config;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using com.quorvane.larkspire.mvcs.rumors.service.api;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.rumors.service.impl.gamesparks;

/// <summary>
/// The realm's rumours on the backend, and the pushed new ones: each is stored (the first record of an id stays),
/// then offered as a toast and announced, also when its id was known.
/// </summary>
public class GameSparksRumorService : GameSparksBaseService, IRumorService
{
    public const string LIST_KEY = "roumors";

    private Action? unsubscribe;

    [Inject]
    public IModel<RumorVO> model { get; set; } = null!;

    [Inject]
    public RumorsUpdatedSignal rumorsUpdatedSignal { get; set; } = null!;

    [Inject]
    public NewRumorToastMessageSignal newRumorToastMessageSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // Without a client, or with no message type of this class under the code, nothing is
        // subscribed; unsubscribe stays null and Finish then does nothing.
        if (Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_roumorRecieved.CODE)) is not MessageType<ScriptMessage_roumorRecieved> messages)
        {
            return;
        }

        messages.AddListener(OnRumorReceived);
        unsubscribe = () => messages.RemoveListener(OnRumorReceived);
    }

    [PreDestroy]
    public void Finish()
    {
        unsubscribe?.Invoke();
        unsubscribe = null;
    }

    public void LoadRumors(ObjectId realmId, Action<List<RumorVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var request = new LogEventRequest_getRoumorsByRealmId().Set_realmId(deserializer.Serialize<ObjectId, BackendData>(realmId));
        SendAndRead(request, response => deserializer.DeserializeList<BackendData, RumorVO>(response.ScriptData?.GetDataList(LIST_KEY)), rumors =>
        {
            model.Add(rumors);
            // One signal goes out per rumour, so an empty list dispatches none and only the
            // callback tells that the load is over.
            foreach (var rumor in rumors)
            {
                rumorsUpdatedSignal.Dispatch(rumor);
            }

            callback(rumors);
        }, errorCallback, DEFAULT_RETRY_COUNT);
    }

    private void OnRumorReceived(ScriptMessage_roumorRecieved message)
    {
        if (ReadPushed<RumorVO>(message, "rumour") is not { } rumor)
        {
            return;
        }

        model.Add(rumor);
        // Only a pushed rumour reaches the toast signal; a loaded list just updates the store and
        // its listeners.
        newRumorToastMessageSignal.Dispatch(rumor);
        rumorsUpdatedSignal.Dispatch(rumor);
    }
}
