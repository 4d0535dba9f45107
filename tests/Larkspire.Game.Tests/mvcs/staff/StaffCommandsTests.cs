/*
 * Runs the staff commands through real signal and injection binders against a scripted service,
 * with recorders for dialogs, analytics and notifications. The constructor fills the models and
 * binds them, then ties each signal to its command; a test sets the service's answers, dispatches
 * a signal taken from the binder and checks models, recorders and the heard list. Contract timers
 * run only when Advance moves the manual clock and steps the engine. Names, game timer and log
 * event are static and are released in Dispose.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.home.config;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using com.quorvane.larkspire.mvcs.scouting.model.impl;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.impl;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.controller;
using com.quorvane.larkspire.mvcs.staff.factory;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.club;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>The staff commands over a scripted service, on a manual game clock: steps, contract timers and notifications, hire, expiry, release.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class StaffCommandsTests : IDisposable
{
    /// <summary>
    /// A noon in UTC as Unix milliseconds, used as the manual clock's start; contract and season
    /// times below are offsets from it.
    /// </summary>
    private const long NowMs = 1_772_366_400_000;
    private const long Day = 86_400_000;

    private readonly HeadlessEngine engine;
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly ScriptedStaffService service = new();
    private readonly ScriptedDialogs dialogs = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly RecordingNotificationService notifications = new();
    private readonly ConfigurationModel configuration = new();
    private readonly EmployeeModel offers = new();
    private readonly EmployerInstanceModel staff;
    private readonly StaffPerkPoolModel pools = new();
    private readonly ClubModel clubs = new();
    private readonly SeasonModel seasons = new();
    private readonly SquadDynamicModel squadDynamics = new() { SquadDynamicUpdated = new com.quorvane.larkspire.mvcs.squadDynamic.config.SquadDynamicsUpdatedSignal() };
    /// <summary>
    /// Starts at -1 so that a level of 0 written by a command can be told apart from an untouched
    /// one.
    /// </summary>
    private readonly ScoutingModel scouting = new() { Current = new ScoutingVO { scoutings = [new FieldPlayerScoutingVO { baseScoutingLevel = -1 }] } };
    private readonly PlayerModel players = new() { updateSignal = new PlayerUpdatedSignal() };
    /// <summary>
    /// One journal for signals and sequence steps together, so their relative order can be checked
    /// too.
    /// </summary>
    private readonly List<string> heard = [];
    /// <summary>
    /// Filled by OnLog with warnings and worse only.
    /// </summary>
    private readonly List<string> logged = [];

    /// <summary>
    /// The timer is reset before the engine is built on the manual clock, and the signal bindings
    /// come last, once the objects the commands need are bound.
    /// </summary>
    public StaffCommandsTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions
        {
            DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime, TimeZoneInfo.Utc),
            LogToConsole = false,
        });
        // The event is static, so without the matching removal in Dispose this instance would keep
        // receiving later tests' messages.
        Log.MessageReceived += OnLog;
        staff = new EmployerInstanceModel { ConfigurationModel = configuration };
        var club = clubs.GetById(ObjectId.FromString("75a1b2c3d4e5f60718293a01"))!;
        club.updateTimeStamp = 1f;
        clubs.MyClub = club;
        // The balances matter to the hire tests: 30 of currency2 is one short of a price of 31,
        // while 5,000,000 of currency1 covers a price of 2,000,000.
        players.MyPlayer = new PlayerVO { id = ObjectId.FromString("65a1b2c3d4e5f60718293a4b"), currency1 = 5_000_000, currency2 = 30 };
        // The season runs from ten days before now to ten days after, so it is open unless a test
        // moves its end.
        seasons.Current = new SeasonVO { id = ObjectId.FromString("55a1b2c3d4e5f60718293a01"), startTime = NowMs - 10 * Day, endTime = NowMs + 10 * Day };
        StaffUtil.SetStaffNames("Ann,Berg\n"u8.ToArray());

        // Bound as values so that commands work on the same objects the tests inspect.
        binder.Bind<IStaffService>().ToValue(service);
        binder.Bind<IEmployeeInstanceModel>().ToValue(staff);
        binder.Bind<IEmployeeModel>().ToValue(offers);
        binder.Bind<IStaffPerkModel>().ToValue(new StaffPerkModel());
        binder.Bind<IStaffPerkPoolModel>().ToValue(pools);
        binder.Bind<IConfigurationModel>().ToValue(configuration);
        binder.Bind<IEmployeeFactory>().ToValue(new EmployeeFactory { PerkPoolModel = pools, ConfigurationModel = configuration });
        binder.Bind<INotificationService>().ToValue(notifications);
        binder.Bind<IPlayerModel>().ToValue(players);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<ISeasonModel>().ToValue(seasons);
        binder.Bind<ISquadDynamicModel>().ToValue(squadDynamics);
        binder.Bind<IAnalyticsService>().ToValue(analytics);
        binder.Bind<IUiMessageFactory>().ToValue(dialogs);
        binder.Bind<IScoutingModel>().ToValue(scouting);
        // The listener is attached before the signal is bound, so no dispatch can go unheard.
        binder.Bind<EmployeeInstanceUpdatedSignal>().ToValue(Listen(new EmployeeInstanceUpdatedSignal(), "updated"));
        binder.Bind<EmployeeInstanceExpiredSignal>().ToValue(Listen(new EmployeeInstanceExpiredSignal(), "expired"));
        binder.Bind<EmployeesUpdatedSignal>().ToValue(new EmployeesUpdatedSignal());
        // A singleton, because tests dispatch the instance they get from the binder, and it has to
        // be the one the command is bound to.
        binder.Bind<ExpireEmployeeInstanceSignal>().ToSingleton();
        var shop = new OpenShopSignal();
        shop.AddListener(currency => heard.Add("shop " + currency));
        binder.Bind<OpenShopSignal>().ToValue(shop);
        var back = new SwitchMenuBackSignal();
        back.AddListener(_ => heard.Add("back"));
        binder.Bind<SwitchMenuBackSignal>().ToValue(back);
        binder.Bind<BuyEmployeeSignal>().ToSingleton();
        binder.Bind<ReleaseEmployeeInstanceSignal>().ToSingleton();
        binder.Bind<LoadEmployeeInstancesSignal>().ToSingleton();
        binder.Bind<LoadEmployeesSignal>().ToSingleton();
        binder.Bind<StepSignal>().ToSingleton();

        // Shares the injection binder, so commands get their dependencies from the bindings above.
        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<ExpireEmployeeInstanceSignal>().To<ExpireEmployeeInstanceCommand>();
        commands.Bind<BuyEmployeeSignal>().To<BuyEmployeeCommand>();
        commands.Bind<ReleaseEmployeeInstanceSignal>().To<ReleaseEmployeeInstanceCommand>();
        commands.Bind<LoadEmployeeInstancesSignal>().To<LoadEmployeeInstancesCommand>();
        commands.Bind<LoadEmployeesSignal>().To<LoadEmployeesCommand>();
    }

    public void Dispose()
    {
        Log.MessageReceived -= OnLog;
        StaffUtil.SetStaffNames(null);
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// The constructor has already loaded "Ann,Berg". A failed download keeps that single name,
    /// while a successful one replaces it with the service's two.
    /// </summary>
    [Theory]
    [InlineData(null, "A. Berg|C. Demir")]
    [InlineData("offline", "A. Berg")]
    public void TheNamesStepTakesTheLoadedNamesAndAFailedDownloadIsLoggedAndTheStartUpGoesOn(string? failure, string names)
    {
        service.NamesError = failure;

        Assert.Equal("went on", Step<LoadStaffNamesCommand>());

        // Compares two booleans, so the message must be logged on failure and must be absent on
        // success.
        Assert.Equal(failure is not null, logged.Contains("Faild To Load Staff names -> Continue: offline"));
        Assert.Equal(names, string.Join("|", StaffUtil.GetStaffNames().Select(name => name.ToString())));
    }

    /// <summary>
    /// The refusal applies to each service call that goes through Reply, so the first one the
    /// command makes already fails. "employees" is handled by the default arm of the switch.
    /// </summary>
    [Theory]
    [InlineData("perks", "Cannot load staff perks")]
    [InlineData("pools", "Cannot load staff perk pools ")]
    [InlineData("employees", "Cannot load employees")]
    public void APerkPoolOrOfferFailureIsReportedWithItsContextAndStopsTheSequence(string step, string context)
    {
        service.Refusal = new Dictionary<string, object?> { ["error"] = "timeout" };

        var outcome = step switch
        {
            "perks" => Step<LoadStaffPerksCommand>(),
            "pools" => Step<LoadStaffPerkPoolsCommand>(),
            _ => Step<LoadEmployeesCommand>(),
        };

        Assert.Equal("failed", outcome);
        // Only the beginning is matched, so the rest of the message may carry the error itself.
        Assert.Contains(logged, line => line.StartsWith(context, StringComparison.Ordinal));
    }

    /// <summary>
    /// The pool is filled in both cases, so the flag alone decides between one generated offer and
    /// none.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void DailyOffersAreDrawnOnlyInTheNewStaffMode(bool newStaffMode, int generated)
    {
        var pool = pools.GetById(EmployeeCategory.coach, EmployeeTier.Basic);
        pool.updateTimeStamp = 1;
        pool.employeeCategory = EmployeeCategory.coach;
        pool.employeeTier = EmployeeTier.Basic;
        // One list with one entry makes the draw certain, and as the only filled pool it gives
        // exactly one offer.
        pool.pools = [[new StaffPerkProbabilityVO { perk = new StaffPerkVO { id = "formGainBasic" }, probability = 1 }]];
        service.Properties = new StaffPropertiesVO { newStaffMode = newStaffMode };
        service.Offers = [new EmployeeVO { shortCode = "coach_miller", category = EmployeeCategory.coach }];

        binder.GetInstance<LoadEmployeesSignal>().Dispatch();

        Assert.Same(service.Properties, configuration.StaffProperties);
        Assert.Equal(["properties", "predefined"], service.Calls);
        Assert.Equal(generated, offers.GetAll().Count(offer => offer.source == EmployeeSource.Generated));
        // The offer supplied by the service is present in both modes; generated ones come on top
        // of it.
        Assert.Contains(offers.GetAll(), offer => offer.shortCode == "coach_miller");
    }

    /// <summary>
    /// Of the four contracts only a1 and a2 get a timer and a notification: a3 ended a millisecond
    /// ago and a4 was fired. All four still stay in the model.
    /// </summary>
    [Fact]
    public void LoadedContractsArmATimerAndANotificationEachAndALaterLoadAddsNoTimer()
    {
        service.Instances =
        [
            Hired("a1", EmployeeCategory.coach, NowMs + Day),
            Hired("a2", EmployeeCategory.scout, NowMs + 2 * Day),
            Hired("a3", EmployeeCategory.analyst, NowMs - 1),
            Hired("a4", EmployeeCategory.coCoach, NowMs + Day, fired: true),
        ];

        binder.GetInstance<LoadEmployeeInstancesSignal>().Dispatch();
        // The same contracts again: a second timer for each would show below as a repeated
        // "expired" entry.
        binder.GetInstance<LoadEmployeeInstancesSignal>().Dispatch();

        // The first two entries come from the first load. Their ids follow the category, 1 for the
        // coach and 3 for the scout.
        var scheduled = notifications.OneShots.Take(2).ToList();
        Assert.Equal([(1, DateTimeKind.Utc), (3, DateTimeKind.Utc)], scheduled.Select(entry => (entry.Id, entry.DisplayTime.Kind)));
        Assert.All(scheduled, entry => Assert.Equal((NotificationType.EMPLOYEE_EXPIRED, "notification_employer_expired_headline", "notification_employer_expired_body"),
            (entry.Type, entry.Title, entry.Body)));
        Assert.Equal(DateTimeOffset.FromUnixTimeMilliseconds(NowMs + Day).UtcDateTime, scheduled[0].DisplayTime);
        Assert.Equal((Localization.Get("property_employer_category_coach"), "A. Berg"), (scheduled[0].Parameters!["employer_type"], scheduled[0].Parameters!["employer_name"]));
        Assert.Equal(4, staff.GetAll().Count);

        Advance(3 * Day);
        // One jump passes both ends, and the entries must still appear in the order of the
        // contracts' end times, once each.
        Assert.Equal(["expired a1", "expired a2"], heard.Where(entry => entry.StartsWith("expired", StringComparison.Ordinal)));
        Assert.Equal([1, 3], notifications.Cancelled.Select(entry => entry.Id!.Value));
    }

    /// <summary>
    /// The player holds 30 of currency2 and the price is 31, so the command opens the shop for that
    /// currency before anything reaches the service.
    /// </summary>
    [Fact]
    public void AHireShortOfTheBasePriceOpensTheShopWithoutAsking()
    {
        Buy(new EmployeeVO { shortCode = "coach_hart", pricing = new PricingVO { currency = Currency.currency2, amount = 31 } }, false);

        Assert.Empty(service.Calls);
        Assert.Equal(["shop currency2"], heard);
    }

    /// <summary>
    /// The middle row is the one that blocks: the season is over and contractDuration is null. With
    /// a duration of 7 the hire is sent even though the season has ended.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void AfterTheSeasonsEndOnlyAFixedContractIsSent(bool seasonOver, bool fixedLength, bool sent)
    {
        if (seasonOver)
        {
            // One millisecond before now, just enough for the season to count as over.
            seasons.Current!.endTime = NowMs - 1;
        }

        // A sent hire is answered with this object, so it has to be set even though only the call
        // is checked.
        service.Answer = Hired("b1", EmployeeCategory.scout, NowMs + Day);
        Buy(new EmployeeVO { shortCode = "scout_brandt", category = EmployeeCategory.scout, contractDuration = fixedLength ? 7 : null,
            pricing = new PricingVO { currency = Currency.currency1, amount = 100 } }, false);

        Assert.Equal(sent, service.Calls.Contains("buy scout_brandt replace=False"));
    }

    /// <summary>
    /// c1 and c2 are loaded first, then c3 is hired as a coach with replace set. Only c1 shares its
    /// category, so c2 and c3 remain.
    /// </summary>
    [Fact]
    public void AReplacingHireTakesTheCategorysEarlierStaffOutGoesBackAndTellsAnalytics()
    {
        var squad = squadDynamics.GetById(clubs.MyClub!.id)!;
        // Given a value here so that the null checked after the hire proves that the command
        // cleared it.
        squad.updateTimeStamp = 1f;
        var earlier = Hired("c1", EmployeeCategory.coach, NowMs + Day);
        service.Instances = [earlier, Hired("c2", EmployeeCategory.scout, NowMs + Day)];
        binder.GetInstance<LoadEmployeeInstancesSignal>().Dispatch();
        var hired = Hired("c3", EmployeeCategory.coach, NowMs + 5 * Day);
        service.Answer = hired;
        var offer = new EmployeeVO { shortCode = "coach_okafor", category = EmployeeCategory.coach, source = EmployeeSource.Properties,
            pricing = new PricingVO { currency = Currency.currency1, amount = 2_000_000 } };

        Buy(offer, true);

        Assert.Contains("buy coach_okafor replace=True", service.Calls);
        // Sorted by id, so the order in which the model stores its staff does not matter.
        Assert.Equal(["c2", "c3"], staff.GetAll().Select(instance => (string?)instance.id).Order());
        Assert.Contains("back", heard);
        Assert.Null(squad.updateTimeStamp);
        // Compares the full list, so order and count matter: a design event, the currency spent,
        // then the event that carries data.
        Assert.Equal(["design:employer:buy:coach_okafor", "currency:currency1:2000000:employer:buy:coach_okafor", "design:staff.buy"], analytics.Calls);
        Assert.Equal(("employer:buy:coach_okafor", 1f), Assert.Single(analytics.DesignValues));
        var data = Assert.Single(analytics.DesignData).Data!;
        Assert.Equal(("coach_okafor", "currency1", 2_000_000L, "Properties"), ((string)data["shortCode"], (string)data["currency"], (long)data["price"], (string)data["source"]));
        // The replaced coach's timer went with it: its old end cancels nothing of the new hire's.
        Advance(2 * Day);
        // Two days pass c1's old end at one day but not c3's at five, so any coach expiry here
        // could only come from the replaced contract's timer.
        Assert.DoesNotContain("expired c1", heard);
        // Only id 1, the coach's, is ruled out, because the scout c2 also ends within these two
        // days and may cancel its own.
        Assert.DoesNotContain(notifications.Cancelled, entry => entry.Id == 1);
    }

    /// <summary>
    /// Two of the codes report missing money and open the shop for that currency; 1101 shows only
    /// its dialog.
    /// </summary>
    [Theory]
    [InlineData(9001, "currency1_missing", "shop currency1")]
    [InlineData(9002, "currency2_missing", "shop currency2")]
    [InlineData(1101, "too_many_instances", null)]
    public void ARefusedHireShowsItsDialogWithTheKeysCrossedAndOpensTheShopForMoney(int code, string what, string? shop)
    {
        // The code is boxed as a double, so the command has to read it as that type and not as an
        // int.
        service.Refusal = new Dictionary<string, object?> { ["ErrorCode"] = (double)code };

        Buy(new EmployeeVO { shortCode = "coach_miller", category = EmployeeCategory.coach, pricing = new PricingVO { currency = Currency.currency1, amount = 1 } }, false);

        var dialog = Assert.Single(dialogs.OpenMessages);
        // The keys are swapped on purpose of the check: the dialog's Message holds the headline
        // text and its Headline the message text.
        Assert.Equal((Localization.Get("dialog_headline_" + what), Localization.Get("dialog_message_" + what)), (dialog.Message, dialog.Headline));
        // Guards against a lookup that hands back the key itself, which would let the comparison
        // above pass without any real text.
        Assert.NotEqual("dialog_headline_" + what, dialog.Message);
        // Gives null when no shop entry was heard, matching the third row, and throws if the shop
        // was opened twice.
        Assert.Equal(shop, heard.SingleOrDefault(entry => entry.StartsWith("shop", StringComparison.Ordinal)));
        Assert.DoesNotContain("back", heard);
    }

    /// <summary>
    /// The scout has to be fired and reported as expired before the service answers, with the toast
    /// following the answer.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReleaseMarksTheStaffMemberFiredAtOnceThenToastsAndDropsTheScout(bool answersWithInstance)
    {
        var scout = Hired("d1", EmployeeCategory.scout, NowMs + Day, level: 2);
        service.Instances = [scout, Hired("d2", EmployeeCategory.coach, NowMs + Day, level: 1)];
        binder.GetInstance<LoadEmployeeInstancesSignal>().Dispatch();
        // Reads isFired when the service is about to answer, not when this line runs.
        service.BeforeReleaseAnswer = () => heard.Add("fired before answer " + scout.isFired);
        service.Answer = answersWithInstance ? scout : null;

        binder.GetInstance<ReleaseEmployeeInstanceSignal>().Dispatch(scout);

        Assert.Equal(["expired d1", "fired before answer True"], heard.Where(entry => entry.StartsWith("expired", StringComparison.Ordinal) || entry.StartsWith("fired", StringComparison.Ordinal)));
        // The released scout had level 2 and no scout is left, so the level falls to 0.
        Assert.Equal(0, scouting.Current!.scoutings[0].baseScoutingLevel);
        Assert.Equal(Localization.Format("toast_employee_released", "A. Berg"), Assert.Single(dialogs.OpenMessages).Message);
        // Checks that the name really went into the text, which comparing two equally formatted
        // strings would not show.
        Assert.Contains("A. Berg", dialogs.OpenMessages[0].Message);
        // Id 3 is the scout's, as the loading test shows for the same category.
        Assert.Contains((NotificationType.EMPLOYEE_EXPIRED, (int?)3), notifications.Cancelled);
        Advance(2 * Day);
        // The clock has now passed both contract ends, yet d1 appears only once: its release
        // already reported it, and the old timer adds nothing.
        Assert.Equal(["expired d1", "expired d2"], heard.Where(entry => entry.StartsWith("expired", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The timer was armed for one day ahead, but the end then moves to ten. Advancing two days
    /// makes the old timer fire while eight days remain, so the contract must survive.
    /// </summary>
    [Fact]
    public void AnExpiryOfAContractThatStillRunsEndsNothing()
    {
        var coach = Hired("e1", EmployeeCategory.coach, NowMs + Day);
        service.Instances = [coach];
        binder.GetInstance<LoadEmployeeInstancesSignal>().Dispatch();
        // The inbox extends the contract without a timer of its own; the old timer still fires.
        coach.endTime = NowMs + 10 * Day;

        Advance(2 * Day);

        Assert.DoesNotContain("expired e1", heard);
        Assert.Empty(notifications.Cancelled);
    }

    /// <summary>
    /// Builds a contract that began a day ago. The scouting level is kept only for scouts; for
    /// another category it is set to 0 whatever is passed.
    /// </summary>
    private EmployeeInstanceVO Hired(string id, EmployeeCategory category, long end, bool fired = false, int level = 0) => new()
    {
        id = id,
        updateTimeStamp = 1f,
        employee = new EmployeeVO { shortCode = category + "_x", name = "A. Berg", category = category },
        startTime = NowMs - Day,
        endTime = end,
        isFired = fired,
        properties = new EmployeePropertyVO { scoutingLevel = category == EmployeeCategory.scout ? level : 0 },
    };

    private void Buy(EmployeeVO offer, bool replace) => binder.GetInstance<BuyEmployeeSignal>().Dispatch(offer, replace);

    /// <summary>
    /// Runs one command in a sequence followed by a marker command and returns "went on" only if
    /// the marker ran. The answer is read straight after the dispatch, which works because the
    /// scripted service calls back synchronously.
    /// </summary>
    private string Step<TCommand>()
        where TCommand : Command, new()
    {
        // Removes the binding of an earlier call, so only the command under test and the marker
        // run.
        commands.Unbind<StepSignal>();
        commands.Bind<StepSignal>().To<TCommand>().To<AfterStepCommand>().InSequence();
        AfterStepCommand.Heard = heard;
        // Keeps the list from being empty and stops a "went on" left by an earlier call from
        // counting as this one's result.
        heard.Add("step");
        binder.GetInstance<StepSignal>().Dispatch();
        return heard[^1] == "went on" ? "went on" : "failed";
    }

    /// <summary>
    /// Moves the clock first, then steps a frame with zero delta, so the time that passes comes
    /// from the clock alone.
    /// </summary>
    private void Advance(long ms)
    {
        engine.Clock.Advance(TimeSpan.FromMilliseconds(ms));
        engine.Step(0f);
    }

    /// <summary>
    /// Returns the signal it was given, so listening and binding fit in one expression. Entries
    /// look like "expired a1".
    /// </summary>
    private TSignal Listen<TSignal>(TSignal signal, string what)
        where TSignal : Signal<EmployeeInstanceVO>
    {
        signal.AddListener(instance => heard.Add($"{what} {instance.id}"));
        return signal;
    }

    /// <summary>
    /// Levels below Warning are dropped, so routine messages never reach the checks.
    /// </summary>
    private void OnLog(string message, string stackTrace, LogLevel level)
    {
        if (level >= LogLevel.Warning)
        {
            logged.Add(message);
        }
    }

    private sealed class StepSignal : Signal
    {
    }

    /// <summary>The step after the one under test: it runs only when that one let the sequence go on.</summary>
    private sealed class AfterStepCommand : Command
    {
        /// <summary>
        /// Static because the binder is given only the command's type, so Step has no instance to
        /// hand the list to. Step sets it again before each dispatch.
        /// </summary>
        public static List<string> Heard { get; set; } = [];

        public override void Execute() => Heard.Add("went on");
    }
}
