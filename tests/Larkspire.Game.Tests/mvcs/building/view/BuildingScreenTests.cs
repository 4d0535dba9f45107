/*
 * Renders rows of the building list for a stadium with four levels and checks which parts each row
 * shows: upgrade button, instant finish, reached mark and duration. The constructor prepares the
 * levels and builds the stadium at the second one; a test then marks an upgrade as running, sets
 * it as the list's runningInstance and only afterwards creates the row. The device clock stands at
 * a fixed time, so remaining times and prices can be compared exactly. Further tests drive the
 * upgrade question through scripted dialogs and register the list mediator by hand.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.building.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.building.view;

public sealed class BuildingScreenTests : IDisposable
{
    /// <summary>
    /// The clock's fixed time in milliseconds since the Unix epoch; start and end times below are
    /// given relative to it.
    /// </summary>
    private const long Now = 1_700_000_000_000;
    /// <summary>
    /// One hour in milliseconds, the unit of the instance times and of the level duration.
    /// </summary>
    private const long Hour = 3_600_000;

    private readonly HeadlessEngine engine = new(new EngineOptions
    {
        DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(Now).UtcDateTime),
        LogToConsole = false,
    });

    private readonly BuildingFixtures fixtures = new();
    private readonly BuildingListView list;
    private readonly List<BuildingVO> levels;
    private readonly BuildingInstanceVO stadium;

    public BuildingScreenTests()
    {
        list = new SceneObject("List").AddComponent<BuildingListView>();
        // Pairs are major and minor level, lowest first; the tests pick rows by index in this
        // order.
        levels = fixtures.Slot(BuildingType.STADIUM, (1, 0), (1, 1), (2, 0), (2, 1));
        foreach (var level in levels)
        {
            level.duration = Hour;
            level.upgradeCost1 = 250_000;
            level.upgradeCost2 = 40;
            level.locaKey = "buildings_stadium";
        }

        // The stadium stands at 1.1, so levels[0] is already reached, levels[2] is the next
        // upgrade and levels[3] stays locked.
        stadium = fixtures.Build(levels[1]);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Only the next level offers an upgrade, and only while nothing is being upgraded. An upgrade
    /// elsewhere takes the button away and empties the duration, while the label itself stays
    /// active.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, bool, bool> Rows => new()
    {
        // row, upgrade elsewhere, upgrade button, instant button, reached mark, duration shown, duration is the level's
        { "reached", false, false, false, true, false, false },
        { "next", false, true, false, false, true, true },
        { "next", true, false, false, false, true, false },
        { "locked", false, false, false, false, true, true },
        { "locked", true, false, false, false, true, false },
        { "building", false, false, true, false, true, false },
        { "building locked", false, false, false, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachRowShowsItsStateOneUpgradeAtATimeOnTheWholeGround(string row, bool elsewhere, bool upgrade, bool instant, bool reached, bool durationShown, bool levelDuration)
    {
        // Matches "building locked" too: the stadium is upgrading in both cases, but only
        // "building" renders the level under construction.
        var building = row.StartsWith("building", StringComparison.Ordinal);
        if (building)
        {
            // Started a quarter of an hour ago with three quarters still to go, which gives
            // 2,700,000 ms of remaining time.
            Run(stadium, Now - (Hour / 4), Now + (3 * Hour / 4));
            list.runningInstance = stadium;
        }

        // No row combines this with a running stadium, so the list's runningInstance is set at
        // most once.
        if (elsewhere)
        {
            var training = fixtures.Build(fixtures.Slot(BuildingType.TRAININGGROUND, (1, 0), (1, 1))[0]);
            Run(training, Now, Now + Hour);
            list.runningInstance = training;
        }

        // The last arm serves both "locked" and "building locked", which look at the level after
        // the next one.
        var level = row switch
        {
            "reached" => levels[0],
            "next" or "building" => levels[2],
            _ => levels[3],
        };

        var rendered = Row(level);

        Assert.Equal(upgrade, Part<BuildingUpgradeRenderer>(rendered).SceneObject.ActiveSelf);
        Assert.Equal(instant, Part<BuildingInstantBuyRenderer>(rendered).SceneObject.ActiveSelf);
        Assert.Equal(reached, Part<BuildingBoughtRenderer>(rendered).SceneObject.ActiveSelf);
        Assert.Equal(durationShown, rendered.duration!.SceneObject.ActiveSelf);
        if (levelDuration)
        {
            Assert.Equal(DurationFormatter.FormatDuration(Hour), rendered.duration.Text);
        }
        else if (row == "building")
        {
            // The row under construction shows the time left, not the level's full hour.
            Assert.Equal(DurationFormatter.FormatDuration(3 * Hour / 4), rendered.duration.Text);
            // The price follows the time left: 40 for the full hour, times 2,700,000 / 3,600,000,
            // is 30.
            Assert.Equal("30", Part<BuildingInstantBuyRenderer>(rendered).price!.Text);
        }
        else if (durationShown)
        {
            // The label is active but blank, so checking its visibility alone would not tell this
            // state from the others.
            Assert.Equal("", rendered.duration.Text);
        }

        if (upgrade)
        {
            Assert.Equal(CurrencyFormatter.FormatRounded(250_000), Part<BuildingUpgradeRenderer>(rendered).price!.Text);
        }
    }

    [Fact]
    public void ALevelWithoutCoinPriceNeverOffersTheInstantFinish()
    {
        // Changed before the row is created; the upgrade has its full hour left, so only the zero
        // price can hide the button.
        levels[2].upgradeCost2 = 0;
        Run(stadium, Now, Now + Hour);
        list.runningInstance = stadium;

        Assert.False(Part<BuildingInstantBuyRenderer>(Row(levels[2])).SceneObject.ActiveSelf);
    }

    [Fact]
    public void FromTheEndTimeOnTheRowShowsNoTimeLeftAndNoInstantFinishUntilTheFinishArrives()
    {
        // The upgrade ended a second before the clock's time, but isRunning is still true because
        // no finish has arrived.
        Run(stadium, Now - Hour, Now - 1000);
        list.runningInstance = stadium;

        var rendered = Row(levels[2]);

        Assert.False(Part<BuildingInstantBuyRenderer>(rendered).SceneObject.ActiveSelf);
        // The time left would be minus 1000 ms here; it is shown as zero.
        Assert.Equal(DurationFormatter.FormatDuration(0), rendered.duration!.Text);
    }

    [Fact]
    public void CancellingTheUpgradeQuestionShowsTheButtonAgainAndConfirmingSendsTheBuilding()
    {
        var rendered = Row(levels[2]);
        var dialogs = new ScriptedDialogs();
        rendered.MessageFactory = dialogs;
        var sent = new List<BuildingInstanceVO>();
        // Collects each instance sent, so the comparison at the end also covers the cancelled
        // question.
        rendered.upgradeSignal.AddListener(sent.Add);
        var button = Part<BuildingUpgradeRenderer>(rendered);

        // The click and the Upgrade call together leave the button hidden and one question open.
        button.OnUpgradeInstatnClick();
        rendered.Upgrade();
        Assert.False(button.SceneObject.ActiveSelf);
        dialogs.OpenMessages[0].Cancel();
        Assert.True(button.SceneObject.ActiveSelf);

        button.OnUpgradeInstatnClick();
        rendered.Upgrade();
        // Expecting a single open message also means that the cancelled one has left the list.
        Assert.Single(dialogs.OpenMessages).Confirm();
        // Exactly one entry: cancelling sent nothing and confirming sent the stadium once.
        Assert.Equal([stadium], sent);
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheListShowsTheSlotsLevelsSortedByDisplayLevel()
    {
        // The display levels run against the order of the major levels, so sorting by major level
        // would fail: the expected order is museum[1], museum[2], museum[0].
        var museum = fixtures.Slot(BuildingType.MUSEUM, (1, 0), (2, 0), (3, 0));
        (museum[0].displayLevel, museum[1].displayLevel, museum[2].displayLevel) = (3, 1, 2);
        var opened = 0;
        var menuOpened = new BuildingUpdadeMenuOpenedSignal();
        menuOpened.AddListener(() => opened++);
        // Must be set before OnRegister, because no slot change is dispatched and registering
        // alone has to fill the list.
        fixtures.Buildings.currentSlot = BuildingType.MUSEUM;
        var mediator = new BuildingListMediator
        {
            view = list,
            buildingModel = fixtures.Buildings,
            buildingInstanceModel = fixtures.Instances,
            buildingSlotChangedSignal = new BuildingSlotChangedSignal(),
            upgradeBuildingInstanceSignal = new UpgradeBuildingInstanceSignal(),
            buildingInstanceUpdatedSignal = new BuildingInstanceUpdatedSignal(),
            buyBuildingUpgradeInstantSignal = new BuyBuildingUpgradeInstantSignal(),
            buildingUpdadeMenuOpenedSignal = menuOpened,
        };
        // The window is placed under the list before registration, so the mediator finds a
        // complete hierarchy.
        new SceneObject("Window").AddComponent<com.quorvane.larkspire.mvcs.building.view.ui.UIBuildingList>().Transform.SetParent(list.Transform, false);

        mediator.OnRegister();

        Assert.Equal([1, 2, 3], list.Data!.Select(level => level.displayLevel));
        Assert.Equal([museum[1], museum[2], museum[0]], list.Data);
        Assert.Equal(1, opened);
        // The mediator was created without a context, so the test has to unregister it itself.
        mediator.OnRemove();
    }

    /// <summary>
    /// Marks an instance as upgrading between two times in milliseconds. It does not touch the
    /// list, so callers set runningInstance themselves.
    /// </summary>
    private static void Run(BuildingInstanceVO instance, long start, long end)
    {
        instance.isRunning = true;
        instance.startTime = start;
        instance.endTime = end;
    }

    /// <summary>
    /// Creates a row from the template under the list and gives it a level. The row takes its state
    /// when Data is assigned, so the running upgrade and any price changes must be in place before
    /// this call.
    /// </summary>
    private BuildingListElementRenderer Row(BuildingVO level)
    {
        var row = EngineObject.Instantiate(BuildingTemplate.Row(UiStyleAtlas.Build(), 780), list.Transform);
        var renderer = row.GetComponent<BuildingListElementRenderer>()!;
        renderer.Data = level;
        return renderer;
    }

    /// <summary>
    /// Inactive children are included, because hidden parts are just what many assertions look at.
    /// </summary>
    private static T Part<T>(BuildingListElementRenderer row)
        where T : Component => row.GetComponentInChildren<T>(true)!;
}
