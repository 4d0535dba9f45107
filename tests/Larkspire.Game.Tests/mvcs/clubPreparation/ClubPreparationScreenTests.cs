/*
 * Drives the club preparation views and their static helpers on bare scene objects in a headless
 * engine, without a service or backend. The helpers at the end build entries, instances and
 * levels; each level is stamped with the same moment the engine's clock is set to, so no decay has
 * elapsed and a level of 62 still reads as 62. GameTimer holds static state, so it is reset around
 * each test, and the shared collection keeps test classes that use it from running in parallel.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.clubPreparation;

/// <summary>The club preparation screen's rules: the offered list, the bars, the slot limit and the preview tile's icons.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ClubPreparationScreenTests : IDisposable
{
    private const long Now = 1_772_366_400_000;

    private readonly HeadlessEngine engine = EngineAt.Millis(Now);

    /// <summary>
    /// Field initialisers run before this body, so the engine and its fixed clock are already in
    /// place when the timer is reset.
    /// </summary>
    public ClubPreparationScreenTests() => GameTimer.ResetForTests();

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// The limit is 99 inclusive: 99 and 99.5 drop the pressing entry, while 98.9 keeps it. The
    /// plain entry has no properties and so stays offered at each level.
    /// </summary>
    [Theory]
    [InlineData(99.5f, false)]
    [InlineData(99f, false)]
    [InlineData(98.9f, true)]
    public void AnEntryWhoseFirstAbilityIsFullIsNotOfferedAndWithoutAnInstanceAllAre(float level, bool offered)
    {
        var pressing = Entry("pressing_game", ClubPreparationOption.pressing, 10);
        var plain = new ClubPreparationVO { preparationId = "plain", loca_key = "plain" };
        var instance = Instance(level, ClubPreparationOption.pressing);

        Assert.Equal(offered ? [pressing, plain] : [plain], ClubPreparationListMediator.Filter(instance, [pressing, plain]));
        Assert.Equal([pressing, plain], ClubPreparationListMediator.Filter(null, [pressing, plain]));
    }

    [Fact]
    public void ARunningPreparationShowsItsRaiseOnTopOfTheLevelNowAndNothingForTheOtherAbilities()
    {
        var view = Bars();
        var instance = Instance(62f, ClubPreparationOption.pressing, ClubPreparationOption.endurance);
        instance.preparation = Entry("pressing_game", ClubPreparationOption.pressing, 10);

        view.Render(instance, false);

        // Bars run from 0 to 1, so a level of 62 gives 0.62 and a raise of 10 gives 0.72. The
        // comparison to four decimals absorbs float rounding.
        Assert.Equal(0.62f, view._pressingCurrent!.Value, 4);
        Assert.Equal(0.72f, view._pressingUpdate!.Value, 4);
        Assert.Equal(0.62f, view._enduranceCurrent!.Value, 4);
        // Endurance has a level but no property in the running preparation, so its update bar is
        // set to zero instead of repeating the current level.
        Assert.Equal(0f, view._enduranceUpdate!.Value);
    }

    [Fact]
    public void AFinishedInstanceWithoutACentredEntryShowsNoRaise()
    {
        var view = Bars();
        var instance = Instance(62f, ClubPreparationOption.pressing);
        // This flag is the difference from the running case above, which showed 0.72 for the same
        // level and preparation.
        instance.isFinished = true;
        instance.preparation = Entry("pressing_game", ClubPreparationOption.pressing, 10);

        view.Render(instance, false);

        Assert.Equal(0f, view._pressingUpdate!.Value);
    }

    // The slots used of three, whether the instance is finished, and whether the screen's buttons still react.
    [Theory]
    [InlineData(3, true, false)]
    [InlineData(2, true, true)]
    [InlineData(3, false, true)]
    public void AnInstanceUpdateWithTheSlotsUsedUpLeavesNoButtonReacting(int slots, bool finished, bool reacting)
    {
        var screen = new SceneObject("screen");
        var view = new SceneObject("list").AddComponent<ClubPreparationListView>();
        view.Transform.SetParent(screen.Transform);
        var button = new SceneObject("button").AddComponent<BoxCollider>();
        // The button is a sibling of the list and not its child, so the check covers colliders
        // elsewhere on the screen, which the view can reach only through its parent.
        button.Transform.SetParent(screen.Transform);
        view.inactiveOverlay = new SceneObject("overlay");
        // The limit has to be set before SetInstance, which compares the slot count with it: 3 of
        // 3 locks the screen only once the instance is finished, and 2 of 3 leaves it usable.
        view.config = new ClubPreparationConfigurationVO { maxSlotCount = 3 };

        view.SetInstance(new ClubPreparationInstanceVO { slotCount = slots, isFinished = finished });

        Assert.Equal(reacting, button.Enabled);
        Assert.Equal(!reacting, view.inactiveOverlay.ActiveSelf);
    }

    /// <summary>
    /// The option name ballPosession becomes ball_posession inside the text key, keeping the enum's
    /// spelling, and the amount gets a plus sign.
    /// </summary>
    [Fact]
    public void TheEffectTextNamesTheFirstAbilityInWordsWithItsAmount() =>
        Assert.Equal(("property_team_training_ball_posession_template", "+10"), ClubPreparationEffectText.Effect(Entry("rondo", ClubPreparationOption.ballPosession, 10)));

    [Fact]
    public void TheTileLightsTheIconsOfAbilitiesAtSeventyOrMore()
    {
        var tile = new SceneObject("tile").AddComponent<ClubPreparationPreviewView>();
        // Only two of the icon fields are filled, so RenderIcons must cope with the ones left
        // null. Icon5 follows pressing, whose option value is 5.
        tile.icon1 = new SceneObject("icon1").AddComponent<UiSprite>();
        tile.icon5 = new SceneObject("icon5").AddComponent<UiSprite>();
        var instance = Instance(69.9f, ClubPreparationOption.shortPassing);
        instance.effects![ClubPreparationOption.pressing] = Level(70f);

        tile.RenderIcons(instance);

        Assert.Equal(tile.inactiveAlpha, tile.icon1.Alpha);
        Assert.Equal(tile.activeAlpha, tile.icon5.Alpha);
    }

    private static ClubPreparationView Bars()
    {
        var view = new SceneObject("bars").AddComponent<ClubPreparationView>();
        // Reflection fills each public progress bar field, so a bar added to the view later needs
        // no change here.
        foreach (var field in typeof(ClubPreparationView).GetFields().Where(field => field.FieldType == typeof(UiProgressBar)))
        {
            field.SetValue(view, new SceneObject(field.Name).AddComponent<UiProgressBar>());
        }
        // Mapping comes after the fields are filled, so that it finds the bars just created and
        // not nulls.
        view.MapBars();
        return view;
    }

    private static ClubPreparationVO Entry(string id, ClubPreparationOption option, int amount) =>
        new() { preparationId = id, loca_key = id, properties = new() { [option] = amount } };

    /// <summary>
    /// The levels would fall by 1 per hour (3,600,000 ms), but their stamp equals the engine's
    /// time. A test that moved the clock would see lower values. Passing an option twice throws, as
    /// ToDictionary rejects duplicate keys.
    /// </summary>
    private static ClubPreparationInstanceVO Instance(float level, params ClubPreparationOption[] options) => new()
    {
        fallOffInterval = 3_600_000,
        fallOffValue = 1,
        effects = options.ToDictionary(option => option, _ => Level(level)),
    };

    private static ClubPreparationOptionVO Level(float value) => new() { value = value, min = 40, updateTimestamp = Now };
}
