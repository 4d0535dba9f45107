/*
 * Runs the commands for buying a training camp and loading camps and time slots, with the service,
 * messages and analytics replaced by doubles. The constructor builds the game context, swaps the
 * bindings, sets the player, club and squad, and adds listeners that write each signal to one
 * list. A test dispatches a signal through Buy or LoadWindow. Loads are answered at once, but a
 * purchase stays open until Answer or Refuse is called, so a test can look at the state before and
 * after the reply.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.trainingsCamp;

/// <summary>The camp commands on the game context's rows, over a scripted service on a manual clock.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class TrainingsCampCommandsTests : IDisposable
{
    private const long Now = 1_767_225_600_000;
    /// <summary>
    /// One day before Now, in milliseconds, so a restored time cannot be mistaken for the new one.
    /// </summary>
    private const long Earlier = Now - 86_400_000;
    private const string ClubId = "75a1b2c3d4e5f60718293a01";

    /// <summary>
    /// The clock stands at Now, which lets the purchase time be compared exactly.
    /// </summary>
    private readonly ManualDeviceClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds(Now).UtcDateTime);
    private readonly RootRun run;
    private readonly GameContext game;
    private readonly ScriptedCamps service = new();
    private readonly RecordingMessageFactory messages = new();
    private readonly RecordingAnalytics analytics = new();
    /// <summary>
    /// Holds the shop, slots and camps signals in the order they fire, so one comparison covers
    /// both content and order.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly PlayerVO me = new() { id = "6c00000000000000000000a1" };
    private readonly FieldPlayerVO fit = new() { moral = 8, form = 1, freshnes = 5 };
    /// <summary>
    /// The injury ends a day after Now, so this player counts as injured throughout every test.
    /// </summary>
    private readonly FieldPlayerVO injured = new() { moral = 0, form = 9, freshnes = 2, injury = new InjuryVO { endTime = Now + 86_400_000 } };

    public TrainingsCampCommandsTests()
    {
        GameTimer.ResetForTests();
        Localization.ResetForTests();
        // Just the two texts the toast needs: the sentence with its gap, and the camp's title that
        // fills it.
        Localization.LoadCSV("KEY,English\ntoast_trainings_camp_activated,{0} is on\ncamp_city_title,City camp\n"u8.ToArray(), false);
        run = new RootRun(clock: clock);
        var login = new LoginContext(run.LoginView("login"));
        login.commandBinder.Unbind<LoggedInSignal>();
        game = new GameContext(RootRun.GameView("game"));
        // The doubles go in before any camp signal is dispatched, so the commands are given them
        // and not the real services.
        Replace<ITrainingsCampService>(service);
        Replace<IUiMessageFactory>(messages);
        Replace<IAnalyticsService>(analytics);
        var clubs = game.injectionBinder.GetInstance<IClubModel>();
        // The scripted service later checks that this club's id is the one sent with the purchase.
        clubs.MyClub = clubs.GetById(ClubId);
        game.injectionBinder.GetInstance<IPlayerModel>().MyPlayer = me;
        game.injectionBinder.GetInstance<ISquadModel>().MySquad = new SquadVO { fieldPlayers = [fit, injured] };
        game.injectionBinder.GetInstance<OpenShopSignal>().AddListener(currency => heard.Add("shop " + currency));
        game.injectionBinder.GetInstance<TrainingsCampTimeSlotsLoadedSignal>().AddListener(slots => heard.Add("slots " + (string?)slots.id));
        game.injectionBinder.GetInstance<TrainingsCampLoadedSignal>().AddListener(list => heard.Add("camps " + list.Count));
    }

    public void Dispose()
    {
        run.Dispose();
        GameTimer.ResetForTests();
        Localization.ResetForTests();
    }

    // A coin camp reports coins whatever its budget field says once that is 0; a budget camp reports budget
    // whatever its coins say. The window is announced again only when one is held.
    [Theory]
    [InlineData(0L, 30L, "currency2", 30L, true)]
    [InlineData(1_500_000L, 40L, "currency1", 1_500_000L, false)]
    public void ABoughtCampRaisesTheSquadAtOnceThenShowsItsToastReportsItsPriceAndAnnouncesTheHeldWindow(
        long currency1, long currency2, string currency, long price, bool windowHeld)
    {
        if (windowHeld)
        {
            LoadWindow();
        }

        Buy(Camp(currency1, currency2));

        // The service has not answered yet, so the time and the gains below are applied ahead of
        // its reply.
        Assert.Equal(Now, me.lastTrainingsCamp);
        // The camp gives 3, 2 and 4: morale 8 + 3 stops at 9, form 1 + 2 is 3, and freshness 5 + 4
        // is 9.
        Assert.Equal((9f, 3f, 9f), (fit.moral, fit.form, fit.freshnes));
        // The injured player gains morale (0 + 3) but no freshness, which stays at 2; form was
        // already 9.
        Assert.Equal((3f, 9f, 2f), (injured.moral, injured.form, injured.freshnes));
        Assert.Empty(messages.Bodies);
        service.Answer();

        Assert.Equal(["City camp is on"], messages.Bodies);
        Assert.Equal(("trainingsCamp:boughtcamp_city", 1f), Assert.Single(analytics.DesignValues));
        var data = Assert.Single(analytics.DesignData);
        Assert.Equal("trainingsCamp.bought", data.Name);
        // With currency1 at 0 the price is 30 of currency2. With 1,500,000 of currency1 the 40 of
        // currency2 is ignored.
        Assert.Equal(["camp_city", currency, price], new[] { data.Data!["id"], data.Data["currency"], data.Data["price"] });
        // The first entry comes from LoadWindow and the second from the purchase; with no window
        // held, nothing is announced.
        Assert.Equal(windowHeld ? ["slots " + ClubId, "slots " + ClubId] : [], heard);
    }

    // The time goes back to what it was, none included; the squad's gains stay, as the camp was applied on the device.
    [Theory]
    [InlineData(9001, "shop currency1", "dialog_headline_currency1_missing", true)]
    [InlineData(9002, "shop currency2", "dialog_headline_currency2_missing", false)]
    [InlineData(5000, null, null, true)]
    public void ARefusalPutsTheEarlierTimeBackKeepsTheGainsAndOpensTheShopOnlyForWantOfMoney(int code, string? shop, string? headline, bool boughtBefore)
    {
        me.lastTrainingsCamp = boughtBefore ? Earlier : null;
        LoadWindow();
        // Drops the entry LoadWindow made, so the list below shows what the refusal alone caused.
        // It also proves that a refusal does not announce the held window again.
        heard.Clear();

        // This camp costs currency2, yet code 9001 must open the currency1 shop: the error code
        // decides, not the price.
        Buy(Camp(0, 30));
        service.Refuse(code);

        Assert.Equal(boughtBefore ? Earlier : null, me.lastTrainingsCamp);
        // Morale stays at the capped 9 and does not fall back to 8.
        Assert.Equal(9f, fit.moral);
        Assert.Equal(shop is null ? [] : [shop], heard);
        Assert.Equal(headline is null ? [] : ["info:" + headline], messages.Shown);
        Assert.Empty(analytics.DesignData);
    }

    [Fact]
    public void AWindowReloadReplacesTheRecordAndACatalogueReloadKeepsTheHeldCampsAndHandsOnTheListAsRead()
    {
        var slots = game.injectionBinder.GetInstance<IModel<TrainingsCampTimeSlotsVO>>();
        var camps = game.injectionBinder.GetInstance<IModel<TrainingsCampVO>>();
        slots.Add(new TrainingsCampTimeSlotsVO { id = "old", updateTimeStamp = 1 });
        camps.Add(new TrainingsCampVO { id = "camp_forest", updateTimeStamp = 1 });

        LoadWindow();
        // The null entry stands for a camp that could not be read: it must not reach the model,
        // but it stays in the list handed on.
        service.NextCamps = [Camp(0, 30), null!];
        game.injectionBinder.GetInstance<LoadTrainingsCampsSignal>().Dispatch();

        // The record "old" is gone, so loading a window clears the model before it adds the new
        // one.
        Assert.Equal([ClubId], slots.GetAll().Select(each => (string?)each.id));
        Assert.Equal(["camp_forest", "camp_city"], camps.GetAll().Select(each => (string?)each.id));
        // The count of 2 includes the null entry, which shows that the list is passed on
        // unfiltered.
        Assert.Equal(["slots " + ClubId, "camps 2"], heard);
    }

    private void Buy(TrainingsCampVO camp) => game.injectionBinder.GetInstance<BuyTrainingsCampSignal>().Dispatch(camp);

    /// <summary>
    /// The service answers inside the dispatch, so the window is already held when this returns.
    /// </summary>
    private void LoadWindow()
    {
        service.NextSlots = new TrainingsCampTimeSlotsVO { id = ClubId, matchDays = [1], openHoursInAdvance = 12, updateTimeStamp = Now };
        game.injectionBinder.GetInstance<LoadTrainingsCampTimeSlotsSignal>().Dispatch();
    }

    /// <summary>
    /// The gains are the same for every camp; only the two prices vary between tests.
    /// </summary>
    private static TrainingsCampVO Camp(long currency1, long currency2) => new()
    {
        id = "camp_city", trainingsCampId = "camp_city", moral = 3, form = 2, freshnes = 4, currency1 = currency1, currency2 = currency2,
        updateTimeStamp = Now,
    };

    /// <summary>
    /// The context has already bound T, so the old binding is removed before the double is bound as
    /// a fixed value.
    /// </summary>
    private void Replace<T>(T value)
    {
        game.injectionBinder.Unbind<T>();
        game.injectionBinder.Bind<T>().ToValue(value!);
    }

    /// <summary>Answers loads at once from what the test set; holds each purchase until the test answers it.</summary>
    private sealed class ScriptedCamps : ITrainingsCampService
    {
        /// <summary>
        /// The callbacks of the latest purchase. Answer and Refuse throw if no purchase has been
        /// made.
        /// </summary>
        private (Action Bought, Action<IReadOnlyDictionary<string, object?>>? Refused)? pending;

        public TrainingsCampTimeSlotsVO? NextSlots { get; set; }

        public List<TrainingsCampVO> NextCamps { get; set; } = [];

        public void LoadTrainingsCamps(Action<List<TrainingsCampVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) => callback(NextCamps);

        public void ApplyTrainingsCamp(ClubVO club, TrainingsCampVO trainingsCamp, Action callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Assert.Equal(ClubId, (string?)club.id);
            pending = (callback, errorCallback);
        }

        public void LoadTimeSlots(Action<TrainingsCampTimeSlotsVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) => callback(NextSlots!);

        public void Answer() => pending!.Value.Bought();

        /// <summary>
        /// Passes the code under the "ErrorCode" key, where the refusal handling looks for it.
        /// </summary>
        public void Refuse(int code) => pending!.Value.Refused!(new Dictionary<string, object?> { ["ErrorCode"] = code });
    }
}
