/*
 * Runs the daily gift's load and collect commands against a scripted service and checks what
 * reaches the model, the player's balances, the analytics and the signals. Load and Collect wire a
 * command, execute it and hand it back, while listeners append every dispatched signal to one
 * shared list, so its order can be asserted. The service replies inside the call unless Deferred
 * is set; then a test looks at the state in between and invokes Answer itself. The last reported
 * day lives in LocalPreferences, outside the test instance, so it is cleared around each test.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.dailyGift.controller;
using com.quorvane.larkspire.mvcs.dailyGift.model.impl;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using com.quorvane.larkspire.mvcs.dailyGift.service.api;
using com.quorvane.larkspire.mvcs.dailyGift.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.dailyGift;

/// <summary>Today's gift loaded once and reported once per rolled day; collected on the device at once and taken back on refusal.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class DailyGiftCommandsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so these fields start fresh; the
    /// clock has to be released in Dispose.
    /// </summary>
    private readonly PinnedGameClock clock = new();
    private readonly ScriptedGifts service = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly PlayerModel players = new();
    private readonly PlayerVO me = new() { id = "65a1b2c3d4e5f60718293a4c", currency1 = 1_000, currency2 = 50 };
    private readonly List<string> heard = [];

    public DailyGiftCommandsTests()
    {
        players.MyPlayer = me;
        // A day stored by an earlier test would suppress the first report that a test expects.
        LocalPreferences.Store.DeleteKey(LoadDailyGiftCommand.TRACKING_KEY);
    }

    public void Dispose()
    {
        LocalPreferences.Store.DeleteKey(LoadDailyGiftCommand.TRACKING_KEY);
        clock.Dispose();
    }

    // A later run (a new model) sees the same rolled day again: no report; a new day is reported once; a collected gift never.
    [Fact]
    public void TheGiftIsLoadedOncePerRunAndReportedOncePerRolledDayAcrossRuns()
    {
        var model = new DailyGiftModel();
        // The model is empty and no day is stored, so this load asks the service and reports the
        // coins.
        Load(model, new DailyGiftVO { rewardType = DailyGiftRewardType.coins, rewardAmount = 25, rolledDay = 20_500 });
        // The same model already holds a gift, so the service is not asked and day 20_501 goes
        // unseen.
        Load(model, new DailyGiftVO { rewardType = DailyGiftRewardType.coins, rewardAmount = 25, rolledDay = 20_501 });
        // A new model stands for a new run: the service is asked again, but day 20_500 is already
        // stored, so nothing is reported.
        Load(new DailyGiftModel(), new DailyGiftVO { rewardType = DailyGiftRewardType.coins, rewardAmount = 25, rolledDay = 20_500 });
        Load(new DailyGiftModel(), new DailyGiftVO { rewardType = DailyGiftRewardType.budget, rewardAmount = 90_000, rolledDay = 20_500 });
        // This day is new, yet the gift is already collected, which alone keeps it from being
        // reported.
        Load(new DailyGiftModel(), new DailyGiftVO { rewardType = DailyGiftRewardType.budget, rewardAmount = 90_000, rolledDay = 20_501, collected = true });
        Load(new DailyGiftModel(), new DailyGiftVO { rewardType = DailyGiftRewardType.budget, rewardAmount = 90_000, rolledDay = 20_502 });

        // Six commands ran, and the second one stopped before the service.
        Assert.Equal(5, service.Loads);
        // Each report makes two calls, one with the type in its name and one that carries the
        // details as data. Two reports, for days 20_500 and 20_502, give four entries.
        Assert.Equal(["design:dailyGift:available:coins", "design:dailyGift.available", "design:dailyGift:available:budget", "design:dailyGift.available"],
            analytics.Calls);
        // The casts unbox, so the amount must have been stored as a long; a boxed int would throw
        // here.
        Assert.Equal(("budget", 90_000L), ((string)analytics.DesignData[^1].Data!["type"], (long)analytics.DesignData[^1].Data!["amount"]));
        // The signal fires for each gift that was loaded, also when it was not reported.
        Assert.Equal(5, heard.Count(entry => entry.StartsWith("gift", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFailedLoadIsLoggedAndLeavesTheModelEmpty()
    {
        var model = new DailyGiftModel();
        // The service takes the error path, so the gift passed to Load below is not delivered.
        service.Refuse = true;
        using var log = new LogCapture();

        var command = Load(model, new DailyGiftVO());

        Assert.Equal(CommandState.Failed, command.State);
        Assert.Null(model.Instance);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.Contains(LoadDailyGiftCommand.ERROR_MESSAGE, StringComparison.Ordinal));
    }

    /// <summary>
    /// Coins go to currency2 and budget to currency1, starting from 50 and 1_000: 50 + 25 = 75 and
    /// 1_000 + 70_000 = 71_000. The type nothing leaves both as they were but still completes.
    /// </summary>
    [Theory]
    [InlineData(DailyGiftRewardType.coins, 25, 1_000, 75)]
    [InlineData(DailyGiftRewardType.budget, 70_000, 71_000, 50)]
    [InlineData(DailyGiftRewardType.nothing, 0, 1_000, 50)]
    public void CollectingCreditsAtOnceAndKeepsTheBackendsAnswer(DailyGiftRewardType type, long amount, long budget, long coins)
    {
        var model = new DailyGiftModel { Instance = new DailyGiftVO { rewardType = type, rewardAmount = amount, rolledDay = 20_500 } };
        // Holding the answer back lets the test see the balances after the credit and before the
        // reply.
        service.Deferred = true;
        service.Collected.rewardType = type;

        var command = Collect(model);
        Assert.Equal((budget, coins, true), (me.currency1, me.currency2, model.Instance.collected));
        service.Answer!();

        Assert.Equal(CommandState.Completed, command.State);
        // Unchanged balances after the reply show that the gift is not credited a second time.
        Assert.Equal((budget, coins), (me.currency1, me.currency2));
        // The reply's object replaces the gift that was marked collected on the device.
        Assert.Same(service.Collected, model.Instance);
        Assert.Contains("design:dailyGift:collected:" + type, analytics.Calls);
    }

    [Fact]
    public void ARefusedCollectionTakesTheCoinsBackAndLeavesTheGiftCollectable()
    {
        // Kept in a local so that the test can check that this very object stays in the model and
        // is reset.
        var gift = new DailyGiftVO { rewardType = DailyGiftRewardType.coins, rewardAmount = 25, rolledDay = 20_500 };
        var model = new DailyGiftModel { Instance = gift };
        service.Deferred = true;
        service.Refuse = true;

        var command = Collect(model);
        // 50 + 25, credited while the refusal is still waiting in Answer.
        Assert.Equal(75, me.currency2);
        service.Answer!();

        Assert.Equal(CommandState.Failed, command.State);
        Assert.Equal((50L, false), (me.currency2, gift.collected));
        Assert.Same(gift, model.Instance);
        // The player signal comes before the gift signal both on the credit and on the way back.
        // The listeners read the values at dispatch, so each change must be made before its signal
        // is sent.
        Assert.Equal(["player 75", "gift True", "player 50", "gift False"], heard);
    }

    [Fact]
    public void TheReaderTakesTheTypeAsNumberOrNameAndEmptyDataAsNoGift()
    {
        var reader = new DailyGiftDeserializer();

        Assert.Null(reader.Deserialize(new RequestData()));
        // The number 2 is budget, and a reply with no other field is still read as a gift.
        Assert.Equal(DailyGiftRewardType.budget, reader.Deserialize(BackendJson.Parse("""{"rewardType": 2}"""))!.rewardType);
        var named = reader.Deserialize(BackendJson.Parse("""{"rewardType": "coins", "rewardAmount": 25, "collected": true, "rolledDay": 20500}"""))!;
        Assert.Equal((DailyGiftRewardType.coins, 25L, true, 20_500), (named.rewardType, named.rewardAmount, named.collected, named.rolledDay));
    }

    private LoadDailyGiftCommand Load(DailyGiftModel model, DailyGiftVO gift)
    {
        // Scripted anew for each call; whether it reaches the model depends on the command asking
        // the service.
        service.Loaded = gift;
        var command = new LoadDailyGiftCommand
        {
            dailyGiftModel = model, dailyGiftService = service, dailyGiftInstanceUpdatedSignal = Updated(), analyticsService = analytics,
        };
        command.Execute();
        return command;
    }

    private CollectDailyGiftCommand Collect(DailyGiftModel model)
    {
        var playerUpdated = new PlayerUpdatedSignal();
        // Formats the balance while the signal is being dispatched, so a later rollback does not
        // alter the entry.
        playerUpdated.AddListener(player => heard.Add("player " + player.currency2));
        var command = new CollectDailyGiftCommand
        {
            dailyGiftModel = model, dailyGiftService = service, dailyGiftInstanceUpdatedSignal = Updated(), analyticsService = analytics,
            playerModel = players, playerUpdatedSignal = playerUpdated,
        };
        command.Execute();
        return command;
    }

    /// <summary>
    /// Each command gets its own signal, but all of them write to the same list, which is how
    /// entries from several loads add up.
    /// </summary>
    private DailyGiftInstanceUpdatedSignal Updated()
    {
        var signal = new DailyGiftInstanceUpdatedSignal();
        signal.AddListener(gift => heard.Add("gift " + gift.collected));
        return signal;
    }

    private sealed class ScriptedGifts : IDailyGiftService
    {
        public DailyGiftVO Loaded { get; set; } = new();

        public DailyGiftVO Collected { get; } = new() { collected = true };

        public bool Refuse { get; set; }

        public bool Deferred { get; set; }

        /// <summary>
        /// Null until a deferred call has been made; a further deferred call replaces the waiting
        /// answer.
        /// </summary>
        public Action? Answer { get; private set; }

        public int Loads { get; private set; }

        public void LoadDailyGift(Action<DailyGiftVO> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            // Counted before the reply, so a refused load counts too.
            Loads++;
            Reply(() => callback(Loaded), errorCallback);
        }

        public void CollectDailyGift(Action<DailyGiftVO> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            Reply(() => callback(Collected), errorCallback);
        }

        private void Reply(Action success, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            // Refuse is read when the command calls, not when Answer runs, so it must be set
            // before Execute.
            Action answer = Refuse ? () => errorCallback(new Dictionary<string, object?> { ["error"] = "1301" }) : success;
            if (Deferred)
                Answer = answer;
            else
                answer();
        }
    }
}
