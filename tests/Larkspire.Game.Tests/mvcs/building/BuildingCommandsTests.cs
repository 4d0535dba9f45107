/*
 * Dispatches the building signals and checks what their commands send, announce, schedule and
 * show. The constructor binds the signals as singletons, maps them to the commands under test, and
 * prepares a rich player and a three-level stadium. Outcomes are read from the scripted service's
 * calls, the recorded notifications and analytics, the open dialogs, and the heard list, which
 * keeps signals in the order they arrive. Time stands still until Frame moves the manual clock and
 * steps the engine, so timers and prices can be checked to the millisecond.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.controller;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.club;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.building;

/// <summary>The building commands on their signals, with a scripted service, the game clock on a manual device clock and real dialogs.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class BuildingCommandsTests : DialogTextsFixture
{
    /// <summary>
    /// Start of the manual clock in Unix milliseconds; start and end times of instances are given
    /// relative to it.
    /// </summary>
    private const long StartMs = 1_772_366_400_000;

    /// <summary>
    /// Only the texts that the tests compare or that the commands show; {0} and {1} take the
    /// building's name and its display level.
    /// </summary>
    private const string Texts = """
        KEY,English
        property_building_type_stadium,Stadium
        dialog_headline_currency1_missing,Not enough budget
        dialog_message_currency1_missing,Budget missing
        dialog_headline_currency2_missing,Not enough coins
        dialog_message_currency2_missing,Coins missing
        info_message_building_instance_finished,{0} reached level {1}

        """;

    /// <summary>
    /// C# runs this initializer before the base constructor, so the engine and its clock exist
    /// before any constructor body runs.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { DeviceClock = new ManualDeviceClock(DateTime.UnixEpoch.AddMilliseconds(StartMs)), LogToConsole = false });
    private readonly InjectionBinder injection = new();
    private readonly SignalCommandBinder commands;
    private readonly ScriptedBuildingService service = new();
    private readonly RecordingNotificationService notifications = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly PlayerModel players = new();
    private readonly BuildingFixtures fixtures = new();
    private readonly BaseModel<InventoryItemVO> items = new();
    private readonly List<string> heard = [];
    /// <summary>
    /// The levels of the stadium slot in ascending order: STADIUM_1_0, STADIUM_1_1 and STADIUM_1_2.
    /// </summary>
    private readonly List<BuildingVO> stadium;

    public BuildingCommandsTests()
    {
        // A raw string takes over the line endings of the source, so they are normalised and the
        // table is the same on each checkout.
        Localization.LoadCSV(Encoding.UTF8.GetBytes(Texts.Replace("\r\n", "\n")), true);
        DialogTemplates.AddFactory(new SceneObject("UI Root").AddComponent<UiRoot>(), UiStyleAtlas.Build(), useStatic: true);
        injection.Bind<IInjectionBinder>().ToValue(injection);
        injection.Bind<IBuildingService>().ToValue(service);
        injection.Bind<INotificationService>().ToValue(notifications);
        injection.Bind<IAnalyticsService>().ToValue(analytics);
        injection.Bind<IPlayerModel>().ToValue(players);
        injection.Bind<IBuildingModel>().ToValue(fixtures.Buildings);
        injection.Bind<IModel<BuildingInstanceVO>>().ToValue(fixtures.Instances);
        injection.Bind<IModel<InventoryItemVO>>().ToValue(items);
        // The signals are bound before the listeners are added and before commands run, so that
        // all of them get the same instances.
        Signal<BuildingInstanceUpdatedSignal>();
        Signal<BuildingInstanceFinishedSignal>();
        Signal<LoadBuildingInstanceSignal>();
        Signal<CreateBuildingInstanceSignal>();
        Signal<UpgradeBuildingInstanceSignal>();
        Signal<BuyBuildingUpgradeInstantSignal>();
        Signal<SetBuildingSkinSignal>();
        Signal<OpenShopSignal>();
        commands = new SignalCommandBinder { injectionBinder = injection };
        commands.Bind<BuildingInstanceUpdatedSignal>().To<BuildingInstanceUpdatedCommand>();
        commands.Bind<LoadBuildingInstanceSignal>().To<LoadBuildingInstanceCommand>();
        commands.Bind<BuildingInstanceFinishedSignal>().To<BuildingInstanceFinishedCommand>();
        commands.Bind<CreateBuildingInstanceSignal>().To<CreateBuildingInstanceCommand>();
        // Runs in sequence, so that the validation can stop an upgrade before the second command
        // sends it.
        commands.Bind<UpgradeBuildingInstanceSignal>().To<ValidateBuildingUpgradeCommand>().To<UpgradeBuildingInstanceCommand>().InSequence();
        commands.Bind<BuyBuildingUpgradeInstantSignal>().To<BuyBuildingUpgradeInstantCommand>();
        commands.Bind<SetBuildingSkinSignal>().To<SetBuildingSkinCommand>();
        Get<BuildingInstanceUpdatedSignal>().AddListener(instance => heard.Add("updated:" + instance.building?.id?.ToString()));
        Get<BuildingInstanceFinishedSignal>().AddListener(instance => heard.Add("finished:" + instance.building?.id?.ToString()));
        Get<OpenShopSignal>().AddListener(currency => heard.Add("shop:" + currency));
        // The balances are large enough for the stadium's 400,000 budget upgrade; tests that need
        // a tight balance lower them.
        players.MyPlayer = players.GetById("65a1b2c3d4e5f60718293a4c");
        players.MyPlayer!.currency1 = 1_000_000;
        players.MyPlayer.currency2 = 50;
        fixtures.Build(fixtures.Slot(BuildingType.HEADQUARTER, (1, 0), (1, 1), (1, 2))[2]);
        stadium = fixtures.Slot(BuildingType.STADIUM, (1, 0), (1, 1), (1, 2));
        stadium[1].upgradeCost1 = 400_000;
        // Full price of an instant finish and, below, the full duration of one hour in
        // milliseconds; together they give the price for the time that is left.
        stadium[1].upgradeCost2 = 100;
        stadium[1].duration = 3_600_000;
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TwoUpdatesOfARunningInstanceArmOneTimerAndOneNotification()
    {
        // The instance ends 60,000 ms after the start, so a frame of 60,001 ms passes the end by
        // one millisecond and lets the timer fire.
        var instance = Running(fixtures.Build(stadium[0]), StartMs + 60_000);

        Get<BuildingInstanceUpdatedSignal>().Dispatch(instance);
        Get<BuildingInstanceUpdatedSignal>().Dispatch(instance);
        Assert.True(instance.isNotificationScheduled);
        Frame(60_001);

        var notification = Assert.Single(notifications.OneShots);
        Assert.Equal((NotificationType.BUILDING_UPGRADE_FINISHED, 0, "notification_building_upgraded_headline", "notification_building_upgraded_body_template"),
            (notification.Type, notification.Id, notification.Title, notification.Body));
        // The notification names the level being built, so it says level 2 although the instance
        // still stands on the first level.
        Assert.Equal(new Dictionary<string, string> { ["building_name"] = "Stadium", ["building_level"] = "2" }, notification.Parameters);
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(StartMs + 60_000), notification.DisplayTime);
        // The one timer reloaded the instance; the backend still had it running, so nothing more is armed.
        Assert.Equal(1, service.Calls.Count(call => call == "LoadBuildingInstance"));
        // Passing the same span again would fire a second timer if the second update or the reload
        // had armed one.
        Frame(60_001);
        Assert.Equal(1, service.Calls.Count(call => call == "LoadBuildingInstance"));
        Assert.False(instance.isNotificationScheduled);
    }

    [Fact]
    public void ARunningInstancePastItsEndArmsNothingAndClearsTheFlag()
    {
        // The end lies one millisecond before the clock, and the flag is set beforehand to show
        // that the command clears a stale one.
        var instance = Running(fixtures.Build(stadium[0]), StartMs - 1);
        instance.isNotificationScheduled = true;

        Get<BuildingInstanceUpdatedSignal>().Dispatch(instance);
        Frame(10_000);

        Assert.Empty(notifications.OneShots);
        Assert.False(instance.isNotificationScheduled);
        Assert.DoesNotContain("LoadBuildingInstance", service.Calls);
    }

    // Whether the reloaded instance ran before, and whether it runs now: a finish is reported only when it stopped.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void AReloadReportsAFinishOnlyWhenItsInstanceRanAndRunsNoMore(bool ranBefore, bool runsNow, bool reported)
    {
        var instance = fixtures.Build(stadium[0]);
        instance.isRunning = ranBefore;
        // Answer changes the instance while it is being loaded, so the command has to compare it
        // with the running state it had before. A stopped instance moves to the second level,
        // which gives the finished signal STADIUM_1_1 and the dialog its level 2.
        service.Answer = loaded =>
        {
            loaded.isRunning = runsNow;
            loaded.building = runsNow ? stadium[0] : stadium[1];
            return loaded;
        };

        Get<LoadBuildingInstanceSignal>().Dispatch(instance);

        Assert.Equal(reported, heard.Contains("finished:STADIUM_1_1"));
        Assert.Equal(reported ? ["Stadium reached level 2"] : [], Dialogs());
    }

    [Fact]
    public void CreatingWithoutTheBudgetShowsTheCurrencyDialogOpensTheShopAndSendsNothing()
    {
        // One short of the price of 100, the closest balance that must be refused. The check
        // happens on the device, so the service is not called.
        players.MyPlayer!.currency1 = 99;
        stadium[0].upgradeCost1 = 100;

        Get<CreateBuildingInstanceSignal>().Dispatch(stadium[0]);

        Assert.Empty(service.Calls);
        Assert.Equal(["shop:currency1"], heard);
        Assert.Equal(["Not enough budget"], Dialogs());
    }

    [Fact]
    public void ACreatedBuildingJoinsItsSlotAndIsReportedWithItsAnalytics()
    {
        stadium[0].upgradeCost1 = 250_000;

        Get<CreateBuildingInstanceSignal>().Dispatch(stadium[0]);

        Assert.Equal(["CreateBuildingInstance"], service.Calls);
        // The new instance is attached to all levels of the slot, not only to the one that was
        // built.
        Assert.All(stadium, level => Assert.Equal("created", level.instance?.id?.ToString()));
        Assert.Equal(["updated:STADIUM_1_0"], heard);
        // A creation is reported under the same upgrade events as an upgrade, with the price as
        // the spent currency.
        Assert.Equal(["design:building:upgrade:STADIUM_1_0", "currency:currency1:250000:building:upgrade:STADIUM_1_0", "design:building.upgrade"], analytics.Calls);
        Assert.Equal(new Dictionary<string, object> { ["buildingId"] = "STADIUM_1_0", ["price"] = 250_000 }, analytics.DesignData.Single().Data);
    }

    // The backend's error code, what the player then sees of it, and whether it is logged as an error.
    [Theory]
    [InlineData(9001, "shop:currency1", false)]
    [InlineData(1101, null, false)]
    [InlineData(5, null, true)]
    public void AFailedUpgradeRefreshesWithTheUnchangedInstanceAndHandlesItsErrorCode(int code, string? shop, bool logged)
    {
        // Captures the log only within this test; the using declaration ends it when the method
        // returns.
        using var log = new LogCapture();
        var instance = fixtures.Build(stadium[0]);
        service.Errors = new Dictionary<string, object?> { ["ErrorCode"] = (long)code };

        Get<UpgradeBuildingInstanceSignal>().Dispatch(instance);

        Assert.Equal(["UpgradeBuildingInstance"], service.Calls);
        // The instance is announced again even after a failure, and it still has its old level;
        // the shop signal comes first.
        Assert.Equal(shop is null ? ["updated:STADIUM_1_0"] : [shop, "updated:STADIUM_1_0"], heard);
        Assert.Equal(logged, log.At(GameLogLevel.Error).Any(line => line.Contains("Cannot upgrade building:", StringComparison.Ordinal)));
        // Analytics belong to successful upgrades only.
        Assert.Empty(analytics.Calls);
    }

    [Fact]
    public void AnUpgradeTheRulesRefuseSendsNothingAndOneTheyAllowIsReported()
    {
        var refused = fixtures.Build(stadium[2]);
        // The only upgrade on offer leads to major 3 while the building stands at major 1, so the
        // validation ends the sequence and no request is sent.
        refused.building!.upgrades = [new BuildingVO { id = "STADIUM_3_0", type = BuildingType.STADIUM, slot = BuildingType.STADIUM, major = 3, displayLevel = 1 }];
        Get<UpgradeBuildingInstanceSignal>().Dispatch(refused);
        Assert.Empty(service.Calls);

        var instance = fixtures.Build(stadium[0]);
        // From STADIUM_1_0 the next level is STADIUM_1_1, whose cost of 400,000 is covered by the
        // 1,000,000 of the constructor.
        Get<UpgradeBuildingInstanceSignal>().Dispatch(instance);

        Assert.Equal(["UpgradeBuildingInstance"], service.Calls);
        Assert.Equal(["design:building:upgrade:STADIUM_1_1", "currency:currency1:400000:building:upgrade:STADIUM_1_1", "design:building.upgrade"], analytics.Calls);
    }

    [Fact]
    public void AnInstantFinishSendsTheClockPriceCancelsTheNotificationAndReportsItsCoins()
    {
        // Exactly the price, so a balance that just covers it must be accepted.
        players.MyPlayer!.currency2 = 75;
        var instance = Running(fixtures.Build(stadium[0]), StartMs + 3_600_000);
        instance.startTime = StartMs;
        // A quarter of the hour has passed, so 2,700,000 of 3,600,000 ms are left and the price is
        // 100 * 0.75 = 75.
        Frame(900_000);
        service.Answer = done =>
        {
            done.building = stadium[1];
            done.isRunning = false;
            return done;
        };

        Get<BuyBuildingUpgradeInstantSignal>().Dispatch(instance);

        Assert.Equal(["BuyBuildingUpgradeInstant:75"], service.Calls);
        // The notification for the regular end would otherwise still appear, so it is cancelled by
        // its type and id.
        Assert.Equal([(NotificationType.BUILDING_UPGRADE_FINISHED, (int?)0)], notifications.Cancelled);
        Assert.Equal(["currency:currency2:75:building:instantUpgrade:STADIUM_1_1", "design:building.finish"], analytics.Calls);
        Assert.Equal(new Dictionary<string, object> { ["buildingId"] = "STADIUM_1_1", ["price"] = 75L }, analytics.DesignData.Single().Data);
    }

    [Fact]
    public void AnInstantFinishOfAnIdleInstanceOrPastTheEndSendsNothingOrNothingToPay()
    {
        // An instance that is not running has nothing to finish, so the command does not reach the
        // service.
        var idle = fixtures.Build(stadium[0]);
        Get<BuyBuildingUpgradeInstantSignal>().Dispatch(idle);
        Assert.Empty(service.Calls);

        Running(idle, StartMs + 3_600_000).startTime = StartMs;
        // Two hours on, the one-hour upgrade is past its end: the price is held at 0 and does not
        // go negative, and the request is still sent.
        Frame(7_200_000);
        Get<BuyBuildingUpgradeInstantSignal>().Dispatch(idle);

        Assert.Equal(["BuyBuildingUpgradeInstant:0"], service.Calls);
    }

    [Fact]
    public void TheCurrentSkinSendsOnlyItsFailEventAndAnotherIsSetAndReported()
    {
        var instance = fixtures.Build(stadium[0]);
        items.GetById("item")!.updateTimeStamp = 1;
        // The first dispatch asks for this same skin and must neither call the service nor
        // announce an update; the second one does both.
        instance.currentSkin = new BuildingSkinVO { id = "SKIN_A" };

        Get<SetBuildingSkinSignal>().Dispatch(instance, "SKIN_A");
        Get<SetBuildingSkinSignal>().Dispatch(instance, "SKIN_B");

        Assert.Equal(["SetBuildingSkin:SKIN_B"], service.Calls);
        Assert.Equal(["design:behaviour:change_building_skin:fail:no_skin", "design:behaviour:change_building_skin:success:skin_SKIN_B"], analytics.Calls);
        Assert.Equal(["updated:STADIUM_1_0"], heard);
    }

    /// <summary>
    /// Changes the given instance and returns it. The start time is left alone, so tests that
    /// depend on the price set it themselves.
    /// </summary>
    private BuildingInstanceVO Running(BuildingInstanceVO instance, long endTime)
    {
        instance.isRunning = true;
        instance.endTime = endTime;
        return instance;
    }

    private T Get<T>() => injection.GetInstance<T>();

    /// <summary>
    /// A singleton binding matters here: listeners, command bindings and commands must share one
    /// signal object, or a dispatch would not be heard.
    /// </summary>
    private void Signal<T>()
        where T : BaseSignal, new() => injection.Bind<T>().To<T>().ToSingleton();

    /// <summary>
    /// The clock is moved first, so the engine step already sees the new time. The step itself has
    /// a length of zero; time passes only through the clock.
    /// </summary>
    private void Frame(long advanceMs)
    {
        engine.Clock.Advance(TimeSpan.FromMilliseconds(advanceMs));
        engine.Step(0f);
    }

    /// <summary>
    /// Reads the messages of dialogs that are active in the scene. Closed or inactive ones and
    /// those without a message label are left out, so an empty list means that no message is on
    /// show.
    /// </summary>
    private static List<string> Dialogs() =>
        EngineObject.FindObjectsOfType<UiModalMessage>()
            .Where(message => message.SceneObject.ActiveInHierarchy && message.message is not null)
            .Select(message => message.message!.Text)
            .ToList();
}
