/*
 * Runs the achievements service against a scripted backend, together with the commands that load,
 * unlock and show achievements. Load fetches the list and fills the store and the category model,
 * which the service, the commands and the asserts share. Pushed messages are injected on the
 * transport and take effect once the backend is stepped. The service then reports through signals,
 * whose listeners write to heard and opened, the lists the tests compare.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.controller;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.impl;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.achievements.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.achievements.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.achievements;

/// <summary>The list and progress readers, the pushed progress, unlocks and earned messages, and the commands that load, unlock and show.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class AchievementsServiceTests : IDisposable
{
    /// <summary>
    /// Besides good entries the reply holds awkward ones: an achievement without a short code, a
    /// property without an achievement, "login_3" that appears in the properties alone, and a
    /// progress field "odd" whose value is no number.
    /// </summary>
    private const string List = """
        {"achievements": [{"shortCode": "packs_1", "name": "Opener", "description": "Open a pack", "earned": true},
                          {"shortCode": "packs_5", "name": "Collector"}, {"name": "nameless"}],
         "scriptData": {"achievementProperties": {"packsOpened": [{"achievement": "packs_1", "currency2": 10, "limit": 1},
                                                                  {"achievement": "packs_5", "currency1": 50000, "limit": 5}, {"limit": 9}],
                                                  "loginDays": [{"achievement": "login_3", "currency2": 5}]},
                        "achievementProgress": {"_id": "x", "playerId": "p", "clubId": "c", "unlockedAchievements": ["packs_1"], "packsOpened": 1, "odd": "many"}}}
        """;

    private readonly ServiceRig rig = new();
    private readonly BaseModel<AchievementVO> store = new();
    private readonly AchievementCategoryModel categories;
    private readonly AchievementProgressUpdatedSignal progressUpdated = new();
    private readonly UnlockAchievementSignal unlock = new();
    private readonly AchievementEarnedSignal earned = new();
    private readonly List<IOverlayParameter> opened = [];
    private readonly List<string> heard = [];
    private readonly OpenOverlaySignal open = new();
    private readonly GameSparksAchievementsService service;

    public AchievementsServiceTests()
    {
        categories = new AchievementCategoryModel { AchievementModel = store };
        // The instance isn't kept; it is made for what its constructor does with the client's
        // messages, and it must come before the first script message arrives.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        // These bindings come before the service is created, since injection happens in Create.
        // The objects are the ones the tests hold, so a change by the service is visible in store
        // and categories.
        rig.Binder.Bind<IModel<AchievementVO>>().ToValue(store);
        rig.Binder.Bind<IAchievementCategoryModel>().ToValue(categories);
        rig.Binder.Bind<AchievementProgressUpdatedSignal>().ToValue(progressUpdated);
        rig.Binder.Bind<UnlockAchievementSignal>().ToValue(unlock);
        rig.Binder.Bind<AchievementEarnedSignal>().ToValue(earned);
        // The ids are joined at the moment of the signal, so an entry keeps the state of that time
        // although the progress object is changed later.
        progressUpdated.AddListener(progress => heard.Add("progress " + string.Join(",", progress.unlockedAchievements)));
        earned.AddListener(achievement => heard.Add("earned " + achievement.id?.ToString()));
        open.AddListener(opened.Add);
        // As the root binds it: both commands on every unlock.
        unlock.AddListener(achievement =>
        {
            // This must run first: it adds the new id to the unlocked list, from which the next
            // command opens its overlays. In the other order the newest achievement would be
            // missing.
            new UnlockAchievementCommand { achievement = achievement, categoryModel = categories, progressUpdatedSignal = progressUpdated }.Execute();
            new ShowUnlockedAchievementOverlaysCommand { achievementModel = store, categoryModel = categories, openOverlaySignal = open }.Execute();
        });
        service = rig.Create<GameSparksAchievementsService>();
    }

    /// <summary>
    /// The service is finished while the client it works with still exists.
    /// </summary>
    public void Dispose()
    {
        service.Finish();
        rig.Dispose();
    }

    [Fact]
    public void TheListFillsTheSharedRecordsAndSkipsEntriesWithoutShortCode()
    {
        using var log = new LogCapture();
        var command = Load();

        Assert.Equal(CommandState.Completed, command.State);
        var packs = categories.GetById("packsOpened")!;
        Assert.Equal(["packs_1", "packs_5"], packs.achievmentList.Select(a => a.id!.ToString()));
        Assert.All(packs.achievmentList, achievement => Assert.Same(store.GetById(achievement.id), achievement));
        var first = store.GetById("packs_1")!;
        Assert.Equal(("Opener", true, 10, 1), (first.name, first.earned, first.reward.currency2, first.limit));
        Assert.Equal((50_000, 5), (store.GetById("packs_5")!.reward.currency1, store.GetById("packs_5")!.limit));
        Assert.Same(categories.progress, packs.achievementProgress);
        // One counter is left: the ids and the unlocked list are not counters, and "odd" is
        // dropped because "many" is no number.
        Assert.Equal(new Dictionary<string, int> { ["packsOpened"] = 1 }, categories.progress!.achievementsProgress);
        // One warning for the entry named "nameless" and one for the property that has just a
        // limit.
        Assert.Equal(2, log.At(GameLogLevel.Warning).Count(line => line.StartsWith(AchievementCategoryDeserializer.NO_SHORT_CODE, StringComparison.Ordinal)));
        // Named only in the properties: listed in its category, not counted.
        categories.GetTotalProgress(out var all, out var done);
        // "packs_1" and "packs_5" count, one of them earned, so the share is 1 / 2 = 0.5.
        Assert.Equal((2, 1, 0.5f), (all, done, categories.GetTotalProgress()));
        Assert.Null(store.GetById("login_3")!.name);
    }

    [Fact]
    public void AReloadKeepsEveryRecordClearsAnEarnedFlagSentFalseAndKeepsOneAbsent()
    {
        Load();
        var held = store.GetById("packs_1")!;
        var list = categories.GetById("packsOpened")!.achievmentList;
        // The reply that Load scripts is good for one request and is used up by now, so this one
        // answers the second load.
        rig.Transport.When(RequestTypes.ListAchievements).Reply(BackendJson.Parse("""
            {"achievements": [{"shortCode": "packs_1", "earned": false}, {"shortCode": "packs_5"}],
             "scriptData": {"achievementProperties": {"packsOpened": [{"achievement": "packs_1", "limit": 1}]}, "achievementProgress": {"packsOpened": 2}}}
            """));

        Load(reply: false);

        // Views may hold on to records and lists, so a reload must refill the same instances.
        // "packs_5" leaves its category because the new properties omit it, yet "loginDays", not
        // mentioned at all, keeps its content. The progress is replaced: the counter reads 2, and
        // the absent unlocked list becomes empty.
        Assert.Same(held, store.GetById("packs_1"));
        Assert.False(held.earned);
        Assert.Same(list, categories.GetById("packsOpened")!.achievmentList);
        Assert.Single(list);
        Assert.Equal(["login_3"], categories.GetById("loginDays")!.achievmentList.Select(a => a.id!.ToString()));
        Assert.Equal(new Dictionary<string, int> { ["packsOpened"] = 2 }, categories.progress!.achievementsProgress);
        Assert.Empty(categories.progress.unlockedAchievements);
    }

    [Fact]
    public void AnUnlockBeforeTheFirstLoadDoesNothing()
    {
        // Without a load there is no progress to add the id to and no record for "packs_5", so
        // neither a signal nor an overlay may follow.
        rig.Transport.InjectScriptMessage(ScriptMessage_achievementUnlocked.CODE, BackendJson.Parse("""{"achievement": "packs_5"}"""));
        rig.Backend.Steps(3, 100);

        Assert.Null(categories.progress);
        Assert.Empty(opened);
        Assert.Empty(heard);
    }

    // A repeated unlock is listed once and still asks for an overlay of every unlocked achievement.
    [Fact]
    public void TheThreePushesUpdateTheSharedRecordsAndAnnounceThem()
    {
        Load();
        // Load announces progress too; clearing leaves just what the pushes cause.
        heard.Clear();

        rig.Transport.InjectScriptMessage(ScriptMessage_achievementUnlocked.CODE, BackendJson.Parse("""{"achievement": "packs_5"}"""));
        rig.Transport.InjectScriptMessage(ScriptMessage_achievementUnlocked.CODE, BackendJson.Parse("""{"achievement": "packs_5"}"""));
        rig.Transport.InjectScriptMessage(ScriptMessage_achievementUnlocked.CODE, BackendJson.Parse("{}"));
        rig.Backend.Steps(3, 100);
        // Three messages give two entries: the repeat is announced again without a second
        // "packs_5" in the list, and the message without an achievement is ignored. Each of the
        // two opens overlays for both unlocked ids, hence four parameters.
        Assert.Equal(["progress packs_1,packs_5", "progress packs_1,packs_5"], heard);
        Assert.Equal(["packs_1", "packs_5", "packs_1", "packs_5"],
            opened.Select(parameter => Assert.IsType<AchievementOverlayParameter>(parameter).OverlayDataVO!.id!.ToString()));
        Assert.All(opened, parameter => Assert.Equal(0.5f, parameter.openDelay));

        // Kept to prove that the push below changes this object and doesn't put a new one in its
        // place.
        var progress = categories.progress;
        rig.Transport.InjectScriptMessage(ScriptMessage_achievementProgressUpdated.CODE, BackendJson.Parse("""{"unlockedAchievements": [], "loginDays": 3}"""));
        rig.Transport.InjectPush(MessageTypes.AchievementEarned, null, BackendJson.Parse("""{"achievementShortCode": "packs_5", "achievementName": "Collector"}"""));
        rig.Transport.InjectPush(MessageTypes.AchievementEarned, null, BackendJson.Parse("""{"achievementShortCode": ""}"""));
        rig.Backend.Steps(3, 100);

        Assert.Same(progress, categories.progress);
        // The pushed progress replaces the counters and isn't merged: "packsOpened" is gone. The
        // empty unlocked list shows up in heard as "progress " with nothing after it, and the
        // earned message with an empty code adds no entry.
        Assert.Equal(new Dictionary<string, int> { ["loginDays"] = 3 }, progress!.achievementsProgress);
        Assert.True(store.GetById("packs_5")!.earned);
        Assert.Equal(["progress packs_1,packs_5", "progress packs_1,packs_5", "progress ", "earned packs_5"], heard);
    }

    [Fact]
    public void OfflineTheLoadEndsWithNothingAndAFailedLoadStopsTheSequence()
    {
        // No service is set, which is how the command looks offline: it must neither fail nor
        // create progress.
        var offline = new LoadAchievementsCommand
        {
            categoryModel = categories, categoriesUpdatedSignal = new AchievementCategoriesUpdatedSignal(), progressUpdatedSignal = progressUpdated,
        };
        offline.Execute();
        Assert.NotEqual(CommandState.Failed, offline.State);
        Assert.Null(categories.progress);

        rig.Transport.When(RequestTypes.ListAchievements).Error(BackendJson.Parse("""{"error": "down"}"""));
        using var log = new LogCapture();
        // The error must be the scripted answer, so Load is told not to queue its own reply. The
        // failed state is what stops the sequence.
        Assert.Equal(CommandState.Failed, Load(reply: false).State);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.Contains(LoadAchievementsCommand.ERROR, StringComparison.Ordinal));
    }

    [Fact]
    public void TheCollectNamesTheCategory()
    {
        rig.Transport.WhenEvent("consumeAchievement").Reply(BackendJson.Parse("{}"));
        var done = false;

        service.ConsumeMyAchievement("packsOpened", () => done = true, EmbeddedBackendRig.Fail);
        rig.Backend.Steps(4, 100);

        Assert.True(done);
        // Single also proves that collecting sends exactly one request, with no reload of the list
        // behind it.
        Assert.Equal("packsOpened", rig.Transport.SentRequests.Single().Data.GetString("achievementCategory"));
    }

    /// <summary>
    /// Runs a fresh command on the shared model and steps the backend until the reply has been
    /// handled, so callers can read the state at once. Pass false when the test has scripted its
    /// own answer.
    /// </summary>
    private LoadAchievementsCommand Load(bool reply = true)
    {
        if (reply)
            rig.Transport.When(RequestTypes.ListAchievements).Once().Reply(BackendJson.Parse(List));
        var updated = new AchievementCategoriesUpdatedSignal();
        var command = new LoadAchievementsCommand
        {
            achievementsService = service, categoryModel = categories, categoriesUpdatedSignal = updated, progressUpdatedSignal = progressUpdated,
        };
        command.Execute();
        rig.Backend.Steps(6, 100);
        return command;
    }
}
