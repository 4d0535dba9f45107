/*
 * Sends the training requests to the backend and turns the replies into model records through the
 * deserializers. The catalogue and the tiers come from one backend property, while instances,
 * starts, finishes and the slot purchase are script requests whose data is read from ScriptData.
 * Results reach the caller through callbacks. Trainings aborted by the backend arrive as pushed
 * messages instead: Init subscribes to them, OnTrainingAborted reads them and dispatches a signal,
 * and Finish ends the subscription.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.service.gs;

/// <summary>
/// Player training on the backend. Lists are read element by element: one element that cannot be read is logged
/// and left out, so the rest of the reply still arrives; a single record that cannot be read fails the request.
/// </summary>
public class GameSparksFieldPlayerTrainingService : GameSparksBaseService, IFieldPlayerTrainingService
{
    /// <summary>
    /// LoadTrainings and LoadTiers both read this property, the first its "data" list and the
    /// second its "tiers" list.
    /// </summary>
    public const string TRAININGS_PROPERTY = "Trainings";

    /// <summary>The key of the purchase reply that holds the end of the paid window, Unix ms.</summary>
    public const string PAID_UNTIL = "paidUntil";

    /// <summary>
    /// Kept so that Finish removes the listener from the same object Init added it to; null while
    /// not subscribed.
    /// </summary>
    private MessageType<ScriptMessage_trainingAborted>? abortedMessages;

    [Inject]
    public TrainingInstanceAbortedSignal trainingInstanceAbortedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    /// <summary>
    /// Runs after injection, since it needs Client. Without a client, or when no message type of
    /// the expected kind is found, the field stays null and no pushes are received.
    /// </summary>
    [PostConstruct]
    public void Init()
    {
        abortedMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_trainingAborted.CODE)) as MessageType<ScriptMessage_trainingAborted>;
        abortedMessages?.AddListener(OnTrainingAborted);
    }

    /// <summary>Ends the push subscription of a service that is no longer used.</summary>
    public void Finish()
    {
        abortedMessages?.RemoveListener(OnTrainingAborted);
        // Clearing the field makes a second call do nothing.
        abortedMessages = null;
    }

    public void LoadTrainings(Action<List<TrainingVO>, long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // The list and the interval travel as one tuple because the reading step hands over a
        // single value. A reply without "preMatchLockedInterval" gives 0, so no time before a
        // match is locked.
        LoadProperty(TRAININGS_PROPERTY,
            response => ReadThen(() => (ReadEach<TrainingVO>(response.Property?.GetDataList("data")), response.Property?.GetLong("preMatchLockedInterval") ?? 0),
                read => callback(read.Item1, read.Item2), errorCallback),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// TrainingDeserializer looks up tiers in the tier model while it reads a training, so the
    /// tiers have to be loaded before the trainings; otherwise the trainings get empty tiers.
    /// </summary>
    public void LoadTiers(Action<List<TrainingsTierVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        LoadProperty(TRAININGS_PROPERTY,
            response => ReadThen(() => ReadEach<TrainingsTierVO>(response.Property?.GetDataList("tiers")), callback, errorCallback),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void LoadTrainingInstances(Action<List<TrainingInstanceVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // A reply without the list counts as success with an empty list, not as an error.
        SendAndRead(new LogEventRequest_getTrainingInstances(), response => ReadEach<TrainingInstanceVO>(response.ScriptData?.GetDataList("trainingInstances")),
            callback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void StartTraining(TrainingVO training, FieldPlayerVO fieldPlayer, byte slot, Action<TrainingInstanceVO> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(training);
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        // The training is identified by its name, the player by his id; the new instance, with its
        // times, comes from the reply.
        var request = new LogEventRequest_startTraining()
            .Set_name(training.name)
            .Set_slotIndex(slot)
            .Set_fieldPlayerId(Oid(fieldPlayer.id));
        SendAndRead(request, response => ReadInstance(response.ScriptData), callback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void FinishTrainingInstance(TrainingInstanceVO trainingInstance, int usePremium, Action<TrainingInstanceVO> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(trainingInstance);
        // The reply is read by id into the record of the instance model, so those who hold that
        // record see the finish without being given a new object.
        var request = new LogEventRequest_finishTraining()
            .Set_trainingInstanceId(Oid(trainingInstance.id))
            .Set_usePremium(usePremium);
        SendAndRead(request, response => ReadInstance(response.ScriptData), callback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void BuyFourthTrainingSlot(ClubVO club, int useCoins, Action<long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(club);
        var request = new LogEventRequest_buyFourthTrainingSlot()
            .Set_clubId(Oid(club.id))
            .Set_useCoins(useCoins);
        // A missing end time must fail the request: a default of 0 would reach the callback as a
        // window that ended long ago.
        SendAndRead(request, response => response.ScriptData?.GetLong(PAID_UNTIL)
            ?? throw new InvalidDataException("The reply holds no end of the paid window"), callback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Both a reply without "trainingsInstance" and a reader that returns null end in the
    /// exception, so the callback of a start or finish never gets null.
    /// </summary>
    private TrainingInstanceVO ReadInstance(BackendData? scriptData) =>
        deserializer.Deserialize<BackendData, TrainingInstanceVO>(scriptData?.GetData("trainingsInstance"))
        ?? throw new InvalidDataException("The reply holds no training instance");

    private List<T> ReadEach<T>(List<BackendData>? elements)
        where T : class
    {
        // A null list gives an empty result, so callers need no null check.
        var result = new List<T>();
        foreach (var element in elements ?? [])
        {
            try
            {
                // An element read as null is left out without a log entry; only an exception is
                // logged.
                if (deserializer.Deserialize<BackendData, T>(element) is { } value)
                {
                    result.Add(value);
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                GameLog.Warning("Left out a " + typeof(T).Name + " that cannot be read: " + e.Message);
            }
        }

        return result;
    }

    /// <summary>
    /// No caller waits for a push, so a message that cannot be read is logged and dropped instead
    /// of being reported to an error callback.
    /// </summary>
    private void OnTrainingAborted(ScriptMessage_trainingAborted message)
    {
        TrainingInstanceVO? instance;
        try
        {
            instance = deserializer.Deserialize<BackendData, TrainingInstanceVO>(message.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Warning("Dropped the pushed \"" + message.Code + "\": " + e.Message);
            return;
        }

        if (instance is null)
        {
            GameLog.Warning("Dropped the pushed \"" + message.Code + "\": it holds no training instance");
            return;
        }

        // Stands outside the try, so an exception thrown by a listener of the signal is not logged
        // as an unreadable message.
        trainingInstanceAbortedSignal.Dispatch(instance);
    }

    /// <summary>
    /// Wraps an id as an object with the one key "$oid", the form the requests here use for ids. A
    /// null id gives null instead of an object with an empty value.
    /// </summary>
    private static RequestData? Oid(ObjectId? id) => id is null ? null : new RequestData().AddString("$oid", id.ToString());
}
