/*
 * Sends the tutorial's requests to the backend and turns the replies into tutorial objects. The
 * two configuration loads read property sets under a key that carries the version, while the
 * player's progress travels through log events whose replies go through ReadInstance. Callers get
 * their results by callback, apart from invalid arguments, which throw at once. The only state
 * held here is lastFinish: FinishTutoralStep fills it and ResendFinishTutorialStep depends on it,
 * so a finish has to come before a resend.
 */
using System.Globalization;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Application = Larkspire.Engine.Application;

namespace com.quorvane.larkspire.mvcs.tutorial.service.impl.gamesparks;

/// <summary>The tutorial over the backend; every instance reply carries the player's whole instance.</summary>
public class GameSparksTutorialService : GameSparksBaseService, ITutorialService
{
    /// <summary>
    /// Goes out with the four instance requests (load, finish, start, reset). The configuration
    /// loads take their version from the caller instead.
    /// </summary>
    public const int TUTORIAL_VERSION = 4;
    public const string TUTORIALS_PROPERTY_SET = "tutorials";
    public const string CONTEXT_TUTORIALS_PROPERTY_SET = "contextTutorials";

    // The one request a failed step finish may send again as it stands.
    private LogEventRequest_finishTutorialStep? lastFinish;

    /// <summary>
    /// Version 4 reads the block "Sequences_4" and its list "sequences"; the invariant culture
    /// keeps that key the same on every device. A null result from the deserializer becomes an
    /// empty list and so counts as success.
    /// </summary>
    public void LoadAllTutorials(int version, Action<List<TutorialSequenceVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError)
    {
        // Checked before sending, because the callback is first used when a reply arrives, far
        // from the call that passed null.
        ArgumentNullException.ThrowIfNull(onSuccess);
        LoadPropertySet(TUTORIALS_PROPERTY_SET,
            response => ReadThen(() => deserializer.Deserialize<IEnumerable<BackendData>, List<TutorialSequenceVO>>(
                response.PropertySet?.GetData("Sequences_" + version.ToString(CultureInfo.InvariantCulture))?.GetDataList("sequences")) ?? [], onSuccess, onError),
            response => onError?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    // A reply without an instance says the backend keeps none for the player: he has no tutorial.
    public void LoadTutorialInstance(Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) =>
        SendAndRead(new LogEventRequest_getTutorialInstance().Set_tutorialVersion(TUTORIAL_VERSION),
            response => response.ScriptData?.GetData("tutorialInstance") is null ? null! : ReadInstance(response), onSuccess, onError, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// A null step is sent as an empty string, whereas a null tutorial or sequence is passed on as
    /// null. The skip flag travels as 1 or 0.
    /// </summary>
    public void FinishTutoralStep(TutorialStepVO? step, TutorialVO? tutorial, TutorialSequenceVO? sequence, bool skip, Action<TutorialInstanceVO> onSuccess,
        Action<IReadOnlyDictionary<string, object?>>? onError)
    {
        // Stored before it is sent, so the request is there to resend whatever becomes of this
        // attempt. The next finish replaces it.
        lastFinish = new LogEventRequest_finishTutorialStep()
            .Set_tutorialVersion(TUTORIAL_VERSION)
            .Set_skip(skip ? 1 : 0)
            .Set_step(step?.id?.ToString() ?? "")
            .Set_tutorial(tutorial?.id?.ToString())
            .Set_sequence(sequence?.id?.ToString());
        SendAndRead(lastFinish, ReadInstance, onSuccess, onError, DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Sends the stored request object again, with the ids and skip flag of the latest
    /// FinishTutoralStep call. Calling it with no earlier finish is a caller's error and throws
    /// instead of using onError.
    /// </summary>
    public void ResendFinishTutorialStep(Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError)
    {
        if (lastFinish is null)
        {
            throw new InvalidOperationException("No step-finish request was sent.");
        }

        SendAndRead(lastFinish, ReadInstance, onSuccess, onError, DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// The sequence itself must not be null, but its id may be: it is then passed on as null.
    /// </summary>
    public void StartTutorialSequence(TutorialSequenceVO sequence, Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>> onError)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        SendAndRead(new LogEventRequest_startTutorialSequence().Set_tutorialVersion(TUTORIAL_VERSION).Set_sequence(sequence.id?.ToString()),
            ReadInstance, onSuccess, onError, DEFAULT_RETRY_COUNT);
    }

    public void ResetMyTutorialInstance(LetterVO letter, Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError)
    {
        ArgumentNullException.ThrowIfNull(letter);
        SendAndRead(new LogEventRequest_resetMyTutorialInstance().Set_tutorialVersion(TUTORIAL_VERSION).Set_letterId(Oid(letter.id)),
            ReadInstance, onSuccess, onError, DEFAULT_RETRY_COUNT);
    }

    // Empty entries stay in the list, as the configuration wrote them.
    public void LoadContextTutorials(int version, Action<List<ContextTutorialVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        // Version 2 reads "ContextTutorials_2" and its list "data". Unlike LoadAllTutorials, the
        // deserializer's result is handed on without a fallback list.
        LoadPropertySet(CONTEXT_TUTORIALS_PROPERTY_SET,
            response => ReadThen(() => deserializer.GetListDeserializer<BackendData, ContextTutorialVO>(true).Deserialize(
                response.PropertySet?.GetData("ContextTutorials_" + version.ToString(CultureInfo.InvariantCulture))?.GetDataList("data")), onSuccess, onError),
            response => onError?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// The whole script data is the dictionary, with no named child around it. A null result
    /// becomes an empty history.
    /// </summary>
    public void LoadContextTutorialHistory(Action<Dictionary<string, ContextTutorialHistoryEntryVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) =>
        SendAndRead(new LogEventRequest_loadContextTutorialHistory(),
            response => deserializer.Deserialize<BackendData, Dictionary<string, ContextTutorialHistoryEntryVO>>(response.ScriptData) ?? [],
            onSuccess, onError, DEFAULT_RETRY_COUNT);

    // The entry is the device's: its first-seen time is when it was sent, not when the backend stored it.
    public void TrackContextTutorialSeen(ContextTutorialVO tutorial, Action<ContextTutorialHistoryEntryVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError)
    {
        ArgumentNullException.ThrowIfNull(tutorial);
        ArgumentNullException.ThrowIfNull(onSuccess);
        // Built before sending and handed to onSuccess as it is, since the reply's content is
        // ignored. The request carries only the version and the tutorial id, not firstSeen.
        var entry = new ContextTutorialHistoryEntryVO { firstSeen = GameTimer.Now, version = Application.Version };
        Send(new LogEventRequest_trackContextTutorial().Set_version(entry.version).Set_tutorialId(tutorial.id?.ToString()),
            _ => onSuccess(entry), response => onError?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Throws when the instance is missing. LoadTutorialInstance tests for that case first, because
    /// there a missing instance is a valid answer; for finish, start and reset it is not.
    /// </summary>
    private TutorialInstanceVO ReadInstance(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, TutorialInstanceVO>(response.ScriptData?.GetData("tutorialInstance")
            ?? throw new InvalidDataException("The reply has no \"tutorialInstance\"."))!;

    /// <summary>
    /// Wraps an id in the extended JSON form for object ids, { "$oid": "…" }. A null id gives null,
    /// not a wrapper around nothing.
    /// </summary>
    private static RequestData? Oid(ObjectId? id) => id is null ? null : new RequestData().AddString("$oid", id.ToString());
}
