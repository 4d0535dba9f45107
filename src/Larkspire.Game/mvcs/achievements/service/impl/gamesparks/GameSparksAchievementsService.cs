/*
 * Connects the achievement records to the backend, by request and by pushed message. Init
 * subscribes three handlers and stores an undo action for each subscription made, which Finish
 * runs. LoadMyAchievements and ConsumeMyAchievement send a request and report through callbacks,
 * leaving the signals to their callers. The push handlers look up or replace the shared records
 * first and dispatch a signal afterwards, so listeners read the new state.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.achievements.service.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.service.impl.gamesparks;

/// <summary>
/// The achievements over the backend: the standard list with the player's progress, the collect by category, and
/// the pushed progress, unlocks and earned messages, which update the shared records and are announced.
/// </summary>
public class GameSparksAchievementsService : GameSparksBaseService, IAchievementsService
{
    /// <summary>
    /// One removal action per active subscription, filled by Init and Subscribe and emptied by
    /// Finish.
    /// </summary>
    private readonly List<Action> unsubscribe = [];

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [Inject]
    public IAchievementCategoryModel categoryModel { get; set; } = null!;

    [Inject]
    public IModel<AchievementVO> achievementModel { get; set; } = null!;

    [Inject]
    public AchievementProgressUpdatedSignal progressUpdatedSignal { get; set; } = null!;

    [Inject]
    public UnlockAchievementSignal unlockAchievementSignal { get; set; } = null!;

    [Inject]
    public AchievementEarnedSignal achievementEarnedSignal { get; set; } = null!;

    [PostConstruct]
    public void Init()
    {
        // Without a client there is nothing to listen to, and Subscribe relies on this check when
        // it uses Client.
        if (Client is null)
            return;
        Subscribe<ScriptMessage_achievementProgressUpdated>(ScriptMessage_achievementProgressUpdated.CODE, OnProgressUpdated);
        Subscribe<ScriptMessage_achievementUnlocked>(ScriptMessage_achievementUnlocked.CODE, OnUnlocked);
        // The local is captured by the removal action, so the listener is taken off the same
        // message type it was added to, even if Client is set to something else later.
        var earned = Client.Messages.AchievementEarned;
        earned.AddListener(OnEarned);
        unsubscribe.Add(() => earned.RemoveListener(OnEarned));
    }

    [PreDestroy]
    public void Finish()
    {
        foreach (var remove in unsubscribe)
            remove();
        // Emptied so that a second Finish removes nothing twice and a later Init starts from an
        // empty list.
        unsubscribe.Clear();
    }

    public void LoadMyAchievements(Action<List<AchievementCategoryVO>, AchievementProgressVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // The first lambda reads the response into a pair, which the second passes on to the
        // caller. Categories are read before progress.
        SendAndRead(new ListAchievementsRequest(), response =>
        {
            var categories = deserializer.Deserialize<BackendData, List<AchievementCategoryVO>>(response.JsonData) ?? [];
            // A reply without progress data reads as null; the record already in the model is then
            // kept, and an empty one is made only when there is none.
            var progress = deserializer.Deserialize<BackendData, AchievementProgressVO>(response.AchievementProgress)
                ?? categoryModel.progress ?? new AchievementProgressVO();
            return (categories, progress);
        }, read => successCallback(read.categories, read.progress), errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void ConsumeMyAchievement(string category, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // The reply's content is not read: success alone triggers the callback. No local record
        // changes here, so the unlocked list stays as it is until something else updates it.
        SendAndRead(new LogEventRequest_consumeAchievement().Set_achievementCategory(category), _ => true, _ => successCallback(),
            errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void OnProgressUpdated(ScriptMessage_achievementProgressUpdated message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (ReadPushed<AchievementProgressVO>(message, "achievement progress") is not { } progress)
            return;
        // The setter also points the held categories to this record, so it must run before the
        // listeners are told.
        categoryModel.progress = progress;
        progressUpdatedSignal.Dispatch(progress);
    }

    public void OnUnlocked(ScriptMessage_achievementUnlocked message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // A missing or empty code, or one the store gives no achievement for, ends here without a
        // signal. The unlocked list is not touched; that is left to whoever handles the signal.
        if (message.Data?.GetString("achievement") is not { Length: > 0 } shortCode || achievementModel.GetById(shortCode) is not { } achievement)
            return;
        unlockAchievementSignal.Dispatch(achievement);
    }

    public void OnEarned(AchievementEarnedMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.AchievementShortCode is not { Length: > 0 } shortCode || achievementModel.GetById(shortCode) is not { } achievement)
            return;
        // Set before the dispatch, so a listener that counts earned achievements already includes
        // this one.
        achievement.earned = true;
        achievementModel.Add(achievement);
        achievementEarnedSignal.Dispatch(achievement);
    }

    private void Subscribe<T>(string code, Action<T> listener)
        where T : BackendMessage
    {
        // A code for which the client has no message type of T is passed over silently: no
        // listener is added and no removal action stored.
        if (Client!.Messages.Find(MessageTypes.ForScriptCode(code)) is not MessageType<T> messages)
            return;
        messages.AddListener(listener);
        unsubscribe.Add(() => messages.RemoveListener(listener));
    }
}
