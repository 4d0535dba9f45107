/*
 * Tests the signs over the city's buildings: which ones show, what they say and how the progress
 * bar follows a running upgrade. The constructor builds the signs and a mediator over shared
 * fixtures but does not register it, so each test prepares levels and instances first and then
 * calls OnRegister. Later changes are made on the instance object itself and announced through the
 * shared updated signal. The manual device clock starts at a fixed time and the tests move the
 * engine forward in steps to reach the middle and the end of an upgrade.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.building.view.ui;
using com.quorvane.larkspire.mvcs.home.view.ui;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.building.view;

public sealed class BuildingStatusTests : IDisposable
{
    /// <summary>
    /// Start of the device clock in milliseconds since the Unix epoch; upgrade times are set from
    /// it.
    /// </summary>
    private const long Now = 1_700_000_000_000;
    private const long Hour = 3_600_000;

    private readonly HeadlessEngine engine = new(new EngineOptions
    {
        DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(Now).UtcDateTime),
        LogToConsole = false,
    });

    private readonly BuildingFixtures fixtures = new();
    /// <summary>
    /// The mediator listens to this same object, so dispatching it in a test stands for an update
    /// arriving.
    /// </summary>
    private readonly BuildingInstanceUpdatedSignal updated = new();
    private readonly BuildingStatusView view;
    private readonly BuildingStatusMediator mediator;

    public BuildingStatusTests()
    {
        var root = new SceneObject("Status");
        // One sign for each slot except NONE; the positions do not matter here, so all of them
        // stand at the origin.
        view = BuildingStatusSigns.Build(root, Enum.GetValues<BuildingType>().Where(slot => slot != BuildingType.NONE).Select(slot => (slot, Vector3.Zero)));
        mediator = new BuildingStatusMediator
        {
            view = view,
            buildingInstanceModel = fixtures.Instances,
            BuildingModel = fixtures.Buildings,
            buildingInstanceUpdatedSignal = updated,
        };
    }

    public void Dispose()
    {
        // Unregisters before the engine goes away. This also runs for tests that never registered
        // the mediator, so OnRemove has to cope with that.
        mediator.OnRemove();
        engine.Dispose();
    }

    [Fact]
    public void ASignsNameStandsClearAboveItsLevelWithTheLongestName()
    {
        var sign = view.headquarters!;
        sign.buildingName!.Data = "HEADQUARTERS";
        sign.buildingLevel!.Data = "LEVEL 10";
        // The text bounds are read only after a step, once the new strings have been laid out.
        engine.Step();

        var (name, level) = (sign.buildingName.foregroundText!.Bounds, sign.buildingLevel.foregroundText!.Bounds);

        // Y grows upward: the lower edge of the name must not be below the upper edge of the
        // level.
        Assert.True(name.Min.Y >= level.Max.Y, $"the level reaches {level.Max.Y:0.00} over the name, which starts at {name.Min.Y:0.00}");
    }

    [Fact]
    public void ASlotWithoutLevelsAndAnUnbuiltSlotWithAMissingRequirementHideTheirSigns()
    {
        var headquarters = fixtures.Slot(BuildingType.HEADQUARTER, (1, 0), (2, 0));
        var academy = fixtures.Slot(BuildingType.ACADEMY, (1, 0));
        // The academy needs a headquarters of major level 2, while the one built below starts at
        // 1.
        academy[0].requirements = [new BuildingRequirementVO { type = BuildingType.HEADQUARTER, major = 2 }];
        var instance = fixtures.Build(headquarters[0]);

        mediator.OnRegister();

        Assert.False(view.hotel!.SceneObject.ActiveSelf);
        Assert.False(view.academy!.SceneObject.ActiveSelf);

        // Only the headquarters changes, yet the academy's sign must react, so an update of one
        // building has to refresh signs that depend on it.
        instance.building = headquarters[1];
        updated.Dispatch(instance);

        Assert.True(view.academy.SceneObject.ActiveSelf);
        Assert.True(view.academy.buildingName!.SceneObject.ActiveSelf);
        Assert.Equal(Upper("property_building_type_academy"), view.academy.buildingName.Data);
        Assert.True(view.academy.constructionSign!.ActiveSelf);
        Assert.False(view.academy.buildingLevel!.SceneObject.ActiveSelf);
        Assert.False(view.academy.progressBar!.SceneObject.ActiveSelf);
        // The track's visibility is checked after a frame has run.
        engine.Step();
        Assert.False(view.academy.SceneObject.Transform.Find("ProgressTrack")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABuiltStadiumWithoutUpgradeShowsItsLevelAndNameOnly()
    {
        var levels = fixtures.Slot(BuildingType.STADIUM, (1, 0), (1, 1), (2, 0), (2, 1), (3, 0), (3, 1), (4, 0));
        // The seventh entry is major 4, minor 0, and the sign says LEVEL 7: it shows the display
        // level, not the major one.
        fixtures.Build(levels[6]);

        mediator.OnRegister();

        var sign = view.stadium!;
        Assert.Equal("LEVEL 7", sign.buildingLevel!.Data);
        Assert.True(sign.buildingLevel.SceneObject.ActiveSelf);
        Assert.Equal(Upper("property_building_type_stadium"), sign.buildingName!.Data);
        Assert.False(sign.buildingDuration!.SceneObject.ActiveSelf);
        Assert.False(sign.progressBar!.SceneObject.ActiveSelf);
        Assert.False(sign.constructionSign!.ActiveSelf);
        // updateTime holds the running countdown routine; null means that none was started.
        Assert.Null(sign.updateTime);
    }

    [Fact]
    public void FadedOutSignsChangeNoTextUntilTheyAreVisibleAgain()
    {
        var levels = fixtures.Slot(BuildingType.STADIUM, (1, 0), (1, 1));
        var instance = fixtures.Build(levels[0]);
        mediator.OnRegister();
        var sign = view.stadium!;
        var text = sign.buildingName!.foregroundText!;
        // Zero alpha on the name's text is enough for the whole sign to count as faded out,
        // including its level text.
        text.Color = new Color(1f, 1f, 1f, 0f);

        instance.building = levels[1];
        updated.Dispatch(instance);
        Assert.Equal("LEVEL 1", sign.buildingLevel!.Data);

        text.Color = Color.White;
        // The update skipped while faded out is sent again here, now that the text is visible.
        updated.Dispatch(instance);
        Assert.Equal("LEVEL 2", sign.buildingLevel.Data);
    }

    [Fact]
    public void AnHourLongUpgradeShowsHalfABarAfterHalfAnHourAndItsRoutineEndsASecondAfterTheEnd()
    {
        var levels = fixtures.Slot(BuildingType.STADIUM, (1, 0), (1, 1));
        var instance = fixtures.Build(levels[0]);
        instance.isRunning = true;
        instance.startTime = Now;
        instance.endTime = Now + Hour;
        mediator.OnRegister();
        var sign = view.stadium!;
        Assert.NotNull(sign.updateTime);
        Assert.True(sign.progressBar!.SceneObject.ActiveSelf);

        // Half an hour in steps of one second.
        engine.RunFor(1800f, 1f);

        // The small range allows for the routine being a tick ahead or behind.
        Assert.InRange(sign.progressBar.Material!.GetFloat(BuildingStatusRenderer.ValueProperty), 0.49f, 0.51f);
        // On screen the bar covers half its track from the track's left edge.
        var track = sign.SceneObject.Transform.Find("ProgressTrack")!;
        var bar = sign.progressBar.Transform;
        Assert.True(track.SceneObject.ActiveSelf);
        Assert.InRange(bar.LocalScale.X / track.LocalScale.X, 0.49f, 0.51f);
        // An object's left edge is its position minus half its width. With a track of width 4
        // centred at 0, the edge is at -2, so a half-full bar of width 2 must be centred at -1.
        Assert.Equal(track.LocalPosition.X - track.LocalScale.X / 2f, bar.LocalPosition.X - bar.LocalScale.X / 2f, 3);
        Assert.False(string.IsNullOrEmpty(sign.buildingDuration!.Data));
        engine.RunFor(1800f, 1f);
        // At the end time itself the routine still runs; the two further seconds carry it past its
        // last tick.
        Assert.NotNull(sign.updateTime);
        engine.RunFor(2f, 1f);
        Assert.Null(sign.updateTime);
    }

    [Fact]
    public void EachSignTextsShadowIsDrawnBeforeItsTextSeenFromTheCityCamera()
    {
        var instance = fixtures.Build(fixtures.Slot(BuildingType.STADIUM, (1, 0))[0]);
        mediator.OnRegister();
        updated.Dispatch(instance);
        var camera = new SceneObject("CityCamera");
        // High up and set back, so the signs are seen at a slant and the draw order depends on
        // depth as it does in the city.
        camera.Transform.LocalPosition = new Vector3(0f, 38f, -42f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>();

        engine.Step();

        // Draws of the latest frame, in the order in which they were issued.
        var draws = engine.Renderer.FrameLog[^1].Draws.Select(draw => draw.Source).ToList();
        Assert.Contains("Text", draws);
        // The last shadow comes before the first text, so shadows and texts may not alternate from
        // label to label.
        Assert.True(draws.LastIndexOf("Shadow") < draws.IndexOf("Text"), string.Join(", ", draws));
    }

    [Theory]
    [InlineData(0L, 0f)]
    [InlineData(Hour, 0.25f)]
    public void TheBarRunsFromOneToZeroAndAnUpgradeWithoutLengthCountsAsFinished(long length, float expected)
    {
        var instance = new BuildingInstanceVO { startTime = Now, endTime = Now + length };

        // The second argument is the time left: 900,000 of 3,600,000 ms gives 0.25. With a length
        // of zero the division is avoided and the result is 0.
        Assert.Equal(expected, BuildingStatusRenderer.Progress(instance, length / 4));
    }

    /// <summary>
    /// Expected label for a key: its translation, or the key itself when there is none, in upper
    /// case by the current culture.
    /// </summary>
    private static string Upper(string key) => (com.quorvane.larkspire.util.Localization.Get(key) ?? key).ToUpper(System.Globalization.CultureInfo.CurrentCulture);
}
