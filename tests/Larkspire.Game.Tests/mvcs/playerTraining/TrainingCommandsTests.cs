/*
 * Runs the training commands from signal to result: a test dispatches a signal, the command binder
 * runs the bound command, and the command works on real models and a scripted service. The
 * constructor wires the models, service, signals and commands into one injection binder. Listeners
 * on the outgoing signals write short notes into one list, which tests compare in order or clear
 * after their setup. Since the service answers at once, results can be checked right after a
 * dispatch; unlocks that depend on time need the manual clock moved and the engine stepped.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.controller;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.impl;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.playerTraining;

/// <summary>The training commands over a scripted service, on a manual game clock with the engine's preference store.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class TrainingCommandsTests : IDisposable
{
    /// <summary>
    /// Unix milliseconds at which the manual clock starts. Unlock times, match starts and the paid
    /// window are given as offsets from it.
    /// </summary>
    private const long NowMs = 1_772_366_400_000;
    private const string AccountId = "65a1b2c3d4e5f60718293a4b";

    private readonly HeadlessEngine engine;
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly ScriptedTrainingService service = new();
    private readonly ScriptedDialogs dialogs = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly TrainingSlotModel slots = new();
    private readonly TrainingInstanceModel instances = new();
    private readonly MatchModel matchModel = new();
    private readonly ClubModel clubModel = new();
    private readonly PlayerModel playerModel = new() { updateSignal = new PlayerUpdatedSignal() };
    /// <summary>
    /// Notes from the signals wired through Listen, in dispatch order. The unlock and abort signals
    /// are bound without a listener, so they leave no note here.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly List<string> errors = [];
    private readonly TrainingVO training = new() { name = "Stretching", updateTimeStamp = 1f };

    /// <summary>
    /// xUnit builds a new instance for each test case, so this wiring and Dispose surround every
    /// single row of a theory.
    /// </summary>
    public TrainingCommandsTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions
        {
            DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime, TimeZoneInfo.Utc),
            LogToConsole = false,
        });
        Log.MessageReceived += OnLog;
        // The model hands out a record for an id it has not seen, and the time stamp then marks
        // that record as filled.
        var own = clubModel.GetById(ObjectId.FromString("75a1b2c3d4e5f60718293a01"))!;
        own.updateTimeStamp = 1f;
        clubModel.MyClub = own;
        // The balance of 14 is the limit the finish tests work around: a price of 14 goes through
        // and 15 opens the shop.
        playerModel.MyPlayer = new PlayerVO { id = ObjectId.FromString(AccountId), currency2 = 14 };
        var trainings = new TrainingModel { employeeInstanceModel = new EmployerInstanceModel() };
        trainings.Add(training);
        slots.trainingModel = trainings;
        slots.PlayerModel = playerModel;
        // The key ends in the account id, so it can be read only once the slot model has its
        // player model and that has its player. Deleting it gives each test a start without a paid
        // window.
        LocalPreferences.Store.DeleteKey(slots.PlayerPrefsKey);

        binder.Bind<IFieldPlayerTrainingService>().ToValue(service);
        binder.Bind<ITrainingSlotModel>().ToValue(slots);
        binder.Bind<ITrainingInstanceModel>().ToValue(instances);
        binder.Bind<IMatchModel>().ToValue(matchModel);
        binder.Bind<IClubModel>().ToValue(clubModel);
        binder.Bind<IPlayerModel>().ToValue(playerModel);
        binder.Bind<IFieldPlayerModel>().ToValue(new FieldPlayerModel { balancing = new FieldPlayerBalancingVO() });
        binder.Bind<IUiMessageFactory>().ToValue(dialogs);
        binder.Bind<com.quorvane.larkspire.mvcs.analytics.service.api.IAnalyticsService>().ToValue(analytics);
        // These signals are bound as ready values because their listeners must be attached to the
        // same objects the commands receive. A slot update without a slot is noted as "slot:all".
        binder.Bind<FieldPlayerUpdatedSignal>().ToValue(Listen<FieldPlayerUpdatedSignal, FieldPlayerVO>(new FieldPlayerUpdatedSignal(), player => $"player:{player.id}"));
        binder.Bind<TrainingSlotUpdatedSignal>().ToValue(Listen<TrainingSlotUpdatedSignal, TrainingSlotVO?>(new TrainingSlotUpdatedSignal(), slot => $"slot:{slot?.index.ToString() ?? "all"}"));
        binder.Bind<TrainingInstancesUpdated>().ToValue(Listen<TrainingInstancesUpdated, List<TrainingInstanceVO>>(new TrainingInstancesUpdated(), list => $"instances:{list.Count}"));
        binder.Bind<TrainingInstanceUpdatedSignal>().ToValue(Listen<TrainingInstanceUpdatedSignal, TrainingInstanceVO>(new TrainingInstanceUpdatedSignal(), instance => $"finished:{instance.justFinished}"));
        binder.Bind<UnlockTrainingSlotSignal>().ToValue(new UnlockTrainingSlotSignal());
        binder.Bind<TrainingInstanceAbortedSignal>().ToValue(new TrainingInstanceAbortedSignal());
        binder.Bind<OpenShopSignal>().ToValue(Listen<OpenShopSignal, Currency>(new OpenShopSignal(), currency => $"shop:{currency}"));
        // As singletons, the signals a test fetches from the binder are the same objects the
        // command binder listens to; separate instances would dispatch without running a command.
        binder.Bind<LoadFieldPlayerTrainingInstancesSignal>().ToSingleton();
        binder.Bind<AddFieldPlayerToSlotSignal>().ToSingleton();
        binder.Bind<StartTrainingSignal>().ToSingleton();
        binder.Bind<FinishTrainingInstanceSignal>().ToSingleton();
        binder.Bind<BuyFourthTrainingSlotSignal>().ToSingleton();

        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<LoadFieldPlayerTrainingInstancesSignal>().To<LoadFieldPlayerTrainingInstancesCommand>();
        commands.Bind<AddFieldPlayerToSlotSignal>().To<AddFieldPlayerToTrainingSlotCommand>();
        commands.Bind<StartTrainingSignal>().To<StartTrainingCommand>();
        commands.Bind<FinishTrainingInstanceSignal>().To<FinishFieldPlayerTrainingInstanceCommand>();
        commands.Bind<BuyFourthTrainingSlotSignal>().To<BuyFourthTrainingSlotCommand>();
        commands.Bind<UnlockTrainingSlotSignal>().To<UnlockTrainingSlotCommand>();
        commands.Bind<TrainingInstanceAbortedSignal>().To<AbortTrainingInstanceCommand>();
    }

    /// <summary>
    /// The log event is static, so the handler must come off, or this instance would go on
    /// collecting messages from later tests. The stored key is removed while the engine still runs.
    /// </summary>
    public void Dispose()
    {
        Log.MessageReceived -= OnLog;
        LocalPreferences.Store.DeleteKey(slots.PlayerPrefsKey);
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    // Finished or running, the unlock time from now: whether the slot shows it, the running flag, and whether an unlock fires a frame later.
    [Theory]
    [InlineData(true, -1L, false, false, false)]
    [InlineData(true, 0L, true, false, true)]
    [InlineData(false, 0L, true, true, false)]
    public void TheReloadShowsWhatStillBlocksItsSlotAndArmsAnUnlockOnlyForAFinishedOne(bool finished, long unlockIn, bool shown, bool running, bool unlocks)
    {
        // The three rows give unlock times of 1 ms ago, now and now. A finished training is
        // dropped when its time has passed, but one ending exactly now still takes its slot.
        var instance = Instance("aaaaaaaaaaaaaaaaaaaaaa01", 1, finished, NowMs + unlockIn);
        service.Instances = [instance];

        Reload();

        Assert.Equal(shown, ReferenceEquals(slots.GetTrainingSlot(1).trainingInstance, instance));
        // One running training raises the flag on all slots, not just on its own.
        Assert.All(slots.GetTrainingSlots(), slot => Assert.Equal(running, slot.trainingInstanceIsActive));
        Frame(1);
        // An empty slot alone proves no unlock, since in the first row it was never filled. Only a
        // slot that was shown and is now empty counts.
        Assert.Equal(unlocks, slots.GetTrainingSlot(1).trainingInstance is null && shown);
    }

    // What the paid window key held, whether a next match at +1 h exists, and what it holds after an empty reload (null: deleted).
    [Theory]
    [InlineData("0", true, "NEXT")]
    [InlineData("LATER", true, "NEXT")]
    [InlineData("EARLIER", true, null)]
    [InlineData("LATER", false, "LATER")]
    [InlineData("EARLIER", false, null)]
    public void AnEmptyReloadMovesThePaidWindowToTheNextMatchOrDropsAPassedOne(string stored, bool nextMatch, string? expected)
    {
        // Turns the row's word into stored milliseconds: with the clock at 1772366400000, NEXT is
        // 1772370000000, LATER 1772366460000 and EARLIER 1772366340000. Other text, such as "0",
        // is passed through as it stands.
        string Text(string? value) => value switch
        {
            "NEXT" => (NowMs + 3_600_000).ToString(),
            "LATER" => (NowMs + 60_000).ToString(),
            "EARLIER" => (NowMs - 60_000).ToString(),
            _ => value!,
        };
        // Stored before the reload, which reads it. A passed window is dropped even if a next
        // match exists, while "0" and a window still open move to that match.
        LocalPreferences.Store.SetString(slots.PlayerPrefsKey, Text(stored));
        if (nextMatch)
        {
            NextMatchIn(3_600_000);
        }

        Reload();

        // HasKey is asked first so that a deleted key compares as null, whatever GetString gives
        // for a missing one.
        Assert.Equal(expected is null ? null : Text(expected), LocalPreferences.Store.HasKey(slots.PlayerPrefsKey) ? LocalPreferences.Store.GetString(slots.PlayerPrefsKey) : null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRunningFlagFollowsTheSlotsWhateverTheReplyOrderAndIsClearedByAnAbort(bool runningFirst)
    {
        var running = Instance("aaaaaaaaaaaaaaaaaaaaaa01", 0, false, 0);
        var finished = Instance("aaaaaaaaaaaaaaaaaaaaaa02", 1, true, NowMs + 60_000);
        // Both orders are tried because a flag taken from the last instance handled would end up
        // false for running, finished and true for the reverse.
        service.Instances = runningFirst ? [running, finished] : [finished, running];

        Reload();
        Assert.All(slots.GetTrainingSlots(), slot => Assert.True(slot.trainingInstanceIsActive));

        // The abort empties slot 0, removes the instance from the model and lowers the flag
        // everywhere, yet the finished training goes on blocking slot 1.
        binder.GetInstance<TrainingInstanceAbortedSignal>().Dispatch(running);

        Assert.Null(slots.GetTrainingSlot(0).trainingInstance);
        Assert.False(instances.ContainsId(running.id));
        Assert.All(slots.GetTrainingSlots(), slot => Assert.False(slot.trainingInstanceIsActive));
        Assert.Same(finished, slots.GetTrainingSlot(1).trainingInstance);
    }

    [Fact]
    public void AStaleUnlockLeavesASlotThatHoldsAnotherTrainingOrWhoseUnlockTimeHasNotComeAlone()
    {
        // Made in the instance model but left out of the reply, so slot 0 never holds it. Its
        // unlock time has passed, which leaves the different occupant as the reason its unlock has
        // no effect.
        var old = Instance("aaaaaaaaaaaaaaaaaaaaaa01", 0, true, NowMs - 1);
        var current = Instance("aaaaaaaaaaaaaaaaaaaaaa02", 0, true, NowMs + 60_000);
        service.Instances = [current];
        Reload();

        binder.GetInstance<UnlockTrainingSlotSignal>().Dispatch(old);
        // This one does sit in the slot, but its time is still 60 seconds away, so the dispatch
        // must change nothing.
        binder.GetInstance<UnlockTrainingSlotSignal>().Dispatch(current);
        Assert.Same(current, slots.GetTrainingSlot(0).trainingInstance);

        // One millisecond past the unlock time, the unlock armed by the reload frees the slot
        // without another dispatch.
        Frame(60_001);
        Assert.Null(slots.GetTrainingSlot(0).trainingInstance);
    }

    [Fact]
    public void AReloadFreesASlotWhoseTrainingTheBackendNoLongerHoldsAndClosesTheFourthSlot()
    {
        var premium = Instance("aaaaaaaaaaaaaaaaaaaaaa03", 3, true, NowMs + 60_000);
        service.Instances = [premium];
        Reload();
        // Written after the first reload, because a reload can itself move or delete the key. The
        // value is still 60 seconds ahead, and an empty reload would keep it if slot 3 had not
        // held a training; here freeing that slot is what removes it.
        LocalPreferences.Store.SetString(slots.PlayerPrefsKey, (NowMs + 60_000).ToString());
        heard.Clear();

        service.Instances = [];
        Reload();

        Assert.Null(slots.GetTrainingSlot(3).trainingInstance);
        // The link from the player back to the training must go too, or the player would still
        // point to a training that no slot holds.
        Assert.Null(premium.fieldPlayer!.trainingInstance);
        Assert.Contains("slot:3", heard);
        Assert.False(LocalPreferences.Store.HasKey(slots.PlayerPrefsKey));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void UnlockingTheFourthSlotsTrainingClosesItsPaidWindowAndOtherSlotsKeepIt(int slot, bool kept)
    {
        // The unlock time equals the clock, so it counts as reached, and the dispatch below
        // unlocks at once without a frame.
        var instance = Instance("aaaaaaaaaaaaaaaaaaaaaa04", slot, true, NowMs);
        service.Instances = [instance];
        Reload();
        LocalPreferences.Store.SetString(slots.PlayerPrefsKey, "1");
        heard.Clear();

        binder.GetInstance<UnlockTrainingSlotSignal>().Dispatch(instance);

        Assert.Equal(kept, LocalPreferences.Store.HasKey(slots.PlayerPrefsKey));
        // The exact list fixes the order, player before slot, and shows that nothing else is
        // announced.
        Assert.Equal([$"player:{instance.fieldPlayer!.id}", $"slot:{slot}"], heard);
    }

    [Fact]
    public void APlayerMovedToAnotherSlotLeavesHisFirstSlotWithTwoUpdates()
    {
        var player = new FieldPlayerVO { id = ObjectId.FromString("bbbbbbbbbbbbbbbbbbbbbb01") };
        // Fills slot 0 through the command itself; its notes are then cleared so that just the
        // move is compared.
        binder.GetInstance<AddFieldPlayerToSlotSignal>().Dispatch(player, slots.GetTrainingSlot(0));
        heard.Clear();

        binder.GetInstance<AddFieldPlayerToSlotSignal>().Dispatch(player, slots.GetTrainingSlot(2));

        // The slot being left is announced before the one being filled. Placing a player is local
        // and sends nothing to the service.
        Assert.Equal(["slot:0", "slot:2"], heard);
        Assert.Null(slots.GetTrainingSlot(0).fieldPlayer);
        Assert.Same(player, slots.GetTrainingSlot(2).fieldPlayer);
        Assert.Empty(service.Calls);
    }

    [Fact]
    public void FinishingForMoreCoinsThanTheManagerHasOpensTheShopAndSendsNothing()
    {
        // One coin more than the balance of 14. The check comes before the request, which is why
        // the service has no call noted.
        binder.GetInstance<FinishTrainingInstanceSignal>().Dispatch(Instance("aaaaaaaaaaaaaaaaaaaaaa05", 0, false, 0), 15);

        Assert.Equal(["shop:currency2"], heard);
        Assert.Empty(service.Calls);
    }

    [Theory]
    [InlineData(14, true)]
    [InlineData(0, false)]
    public void AFinishAnnouncesItsResultOnceAndReportsAPriceOnlyForAnInstantFinish(int usePremium, bool currencyEvent)
    {
        var instance = Instance("aaaaaaaaaaaaaaaaaaaaaa06", 0, false, 0);
        service.Instances = [instance];
        Reload();
        // Plays the backend's result: it changes the same instance before the command's callback
        // runs, so the command finds it finished, with an effect and an unlock one second away.
        service.OnFinish = finished =>
        {
            finished.isFinished = true;
            finished.trainingsEffect = 0.5f;
            finished.unlockTime = NowMs + 1_000;
        };
        heard.Clear();

        binder.GetInstance<FinishTrainingInstanceSignal>().Dispatch(instance, usePremium);

        // The note was taken while the signal was being dispatched, when justFinished was true. By
        // the next line it is false again, so the flag holds only during that announcement.
        Assert.Equal(["finished:True"], heard);
        Assert.False(instance.justFinished);
        Assert.All(slots.GetTrainingSlots(), slot => Assert.False(slot.trainingInstanceIsActive));
        // With 14 coins the currency event must be present, with 0 it must be absent. The design
        // event below carries the price in both cases, 0 included.
        Assert.Equal(currencyEvent, analytics.Calls.Contains($"currency:currency2:{usePremium}:training:finish:Stretching"));
        var design = Assert.Single(analytics.DesignData, entry => entry.Name == "fieldPlayer.training.finish");
        Assert.Equal(usePremium, design.Data!["price"]);
        Assert.Contains("design:training:finish:Stretching", analytics.Calls);
        // The finish also arms the unlock: 1001 ms later, just past the unlock time of 1000 ms,
        // the slot is empty.
        Frame(1_001);
        Assert.Null(slots.GetTrainingSlot(0).trainingInstance);
    }

    [Fact]
    public void TheFourthSlotKeepsTheEndOfThePaidWindowTheBackendStored()
    {
        service.PaidUntil = NowMs + 3_600_000;

        binder.GetInstance<BuyFourthTrainingSlotSignal>().Dispatch(10);

        // The service's end time is stored as plain decimal milliseconds, and the slot update goes
        // out without a slot, hence "slot:all".
        Assert.Equal((NowMs + 3_600_000).ToString(), LocalPreferences.Store.GetString(slots.PlayerPrefsKey));
        Assert.Equal(["slot:all"], heard);
        Assert.Equal(["buy:10"], service.Calls);
    }

    [Theory]
    [InlineData(9001, "currency1")]
    [InlineData(9002, "currency2")]
    public void AMissingBalanceForTheFourthSlotOpensTheShopBehindItsDialog(int code, string currency)
    {
        // The row's code is boxed as a long. Unboxing needs the exact type, so an int in its place
        // could break a reader that casts to long.
        service.Error = new Dictionary<string, object?> { ["ErrorCode"] = (long)code };

        binder.GetInstance<BuyFourthTrainingSlotSignal>().Dispatch(10);

        // The error code alone picks the currency whose shop opens. The purchase failed, so no
        // paid window may be stored.
        Assert.Equal([$"shop:{currency}"], heard);
        var dialog = Assert.Single(dialogs.OpenMessages);
        Assert.Equal(Localization.Get($"dialog_headline_{currency}_missing") ?? $"dialog_headline_{currency}_missing", dialog.Message);
        Assert.Equal(Localization.Get($"dialog_message_{currency}_missing") ?? $"dialog_message_{currency}_missing", dialog.Headline);
        Assert.False(LocalPreferences.Store.HasKey(slots.PlayerPrefsKey));
    }

    [Theory]
    [InlineData(1101, false)]
    [InlineData(9002, true)]
    public void ARefusedStartForTooManyTrainingsLogsNoError(int code, bool logged)
    {
        var slot = slots.GetTrainingSlot(1);
        // The player is put in directly, without the placing command, so nothing but the start
        // reaches the service.
        slot.fieldPlayer = new FieldPlayerVO { id = ObjectId.FromString("bbbbbbbbbbbbbbbbbbbbbb02") };
        service.Error = new Dictionary<string, object?> { ["ErrorCode"] = (long)code };

        binder.GetInstance<StartTrainingSignal>().Dispatch(slot, training);

        // The call is noted before the error is answered, so it appears in both rows. They differ
        // only in the log: 1101 is passed over quietly, while 9002 is logged as an error.
        Assert.Equal(["start:Stretching:1"], service.Calls);
        Assert.Equal(logged, errors.Any(message => message.Contains("Cannot start training")));
        Assert.Null(slot.trainingInstance);
    }

    private void Reload() => binder.GetInstance<LoadFieldPlayerTrainingInstancesSignal>().Dispatch();

    /// <summary>
    /// The clock has to move before the step, since a step made first would still see the old time
    /// and fire nothing that has just come due.
    /// </summary>
    private void Frame(long advanceMs)
    {
        engine.Clock.Advance(TimeSpan.FromMilliseconds(advanceMs));
        engine.Step(0f);
    }

    /// <summary>
    /// Fills a match record taken from the model as a league match with the own club at home,
    /// starting the given time after NowMs.
    /// </summary>
    private void NextMatchIn(long ms)
    {
        var match = matchModel.GetById(ObjectId.FromString("cccccccccccccccccccccc01"))!;
        match.updateTimeStamp = 1f;
        match.clubHome = clubModel.MyClub;
        match.clubGuest = new ClubVO { id = ObjectId.FromString("cccccccccccccccccccccc02") };
        match.type = MatchType.league;
        match.startTime = NowMs + ms;
    }

    /// <summary>
    /// Taken from the instance model rather than built with new, so commands and test share one
    /// object and the model knows its id. The player's id is derived from the instance's: "dd"
    /// replaces the first two characters, so different instances get different players.
    /// </summary>
    private TrainingInstanceVO Instance(string id, int slot, bool finished, long unlockTime)
    {
        var instance = instances.GetById(ObjectId.FromString(id))!;
        instance.training = training;
        instance.fieldPlayer = new FieldPlayerVO { id = ObjectId.FromString("dd" + id[2..]) };
        instance.slotIndex = (byte)slot;
        instance.isFinished = finished;
        instance.unlockTime = unlockTime;
        return instance;
    }

    private void OnLog(string message, string stackTrace, LogLevel level)
    {
        // Relies on the order of the log levels: errors and whatever ranks above them are kept,
        // the rest is ignored.
        if (level >= LogLevel.Error)
        {
            errors.Add(message);
        }
    }

    /// <summary>
    /// Returns the signal it was given so that it can be bound in the same expression. C# does not
    /// infer T from the constraint, so callers name both type arguments.
    /// </summary>
    private TSignal Listen<TSignal, T>(TSignal signal, Func<T, string> note)
        where TSignal : Signal<T>
    {
        signal.AddListener(value => heard.Add(note(value)));
        return signal;
    }
}
