/*
 * Follows the result display of a finished training over time, on a slot cloned from the real
 * screen template. Show assigns the instance and then the balancing, which starts the sequence: an
 * optional grade fade, the level bar, then the locked panel. Tests move time only through the
 * engine, in fixed steps, and check what is visible at chosen moments. The waits are set slightly
 * past or short of a phase change, so changing a duration in the renderer means recalculating
 * them.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.view;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.playerTraining.view;

/// <summary>The result of a finished training on the screen's own slot template, frame by frame.</summary>
[Collection(nameof(Larkspire.Game.Tests.util.LocalizationFixture))]
public sealed class TrainingInstanceRendererTests : IDisposable
{
    /// <summary>
    /// Twenty frames to the second, so one frame more or less shifts a phase by 0.05 s. The margins
    /// in the waits below allow for that.
    /// </summary>
    private const float Step = 0.05f;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly TrainingInstanceRenderer renderer;

    public TrainingInstanceRendererTests()
    {
        Localization.ResetForTests();
        // Timer and texts are static, so both are reset here as well as in Dispose to keep tests
        // from affecting each other.
        GameTimer.ResetForTests();
        var root = new SceneObject("scene");
        var uiRoot = SceneUi.AddUiRoot(root, UiStyleAtlas.Build());
        var screen = PlayerTrainingTemplate.Build(UiStyleAtlas.Build());
        var template = screen.GetComponentInChildren<TrainingSlotsView>(true)!.slotTemplate!;
        var slot = EngineObject.Instantiate(template, uiRoot.Transform);
        // Only after the slot has been cloned, since the template belongs to the screen.
        EngineObject.Destroy(screen);
        slot.SetActive(true);
        renderer = slot.GetComponent<TrainingSlotRenderer>()!.trainingInstance!;
        engine.Step(Step);
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        Localization.ResetForTests();
        engine.Dispose();
    }

    private bool GradeShown => renderer.trainingsSuccessSprite!.SceneObject.ActiveSelf;

    /// <summary>
    /// True only with both the panel and its background showing. A false result can therefore still
    /// mean that one of them is visible.
    /// </summary>
    private bool LockedShown => renderer.locked!.SceneObject.ActiveSelf && renderer.lockedBackground!.ActiveSelf;

    /// <summary>
    /// At half speed the alpha gains 0.5 per second: about 0.5 after 1 s, full after 2 s, then held
    /// for 1 s. The checks fall at 1 s, 2.1 s and 3.2 s, so the last one finds the grade gone and
    /// the bar visible.
    /// </summary>
    [Theory]
    [InlineData(0, "TrainingResultC")]
    [InlineData(1, "TrainingResultB")]
    [InlineData(2, "TrainingResultA")]
    public void AGradeFadesInAtHalfSpeedHoldsASecondThenTheLevelBarRunsAndTheLockedPanelFollows(int grade, string sprite)
    {
        Show(Finished(grade, 0.4f, 0.6f, strength: 80, potential: 100), threshold: 95);

        Assert.True(GradeShown);
        Assert.Equal(sprite, renderer.trainingsSuccessSprite!.SpriteName);
        engine.RunFor(1f, Step);
        Assert.InRange(renderer.trainingsSuccessSprite.Alpha, 0.45f, 0.55f);
        engine.RunFor(1.1f, Step);
        Assert.Equal(1f, renderer.trainingsSuccessSprite.Alpha);
        Assert.True(GradeShown);
        engine.RunFor(1.1f, Step);
        Assert.False(GradeShown);
        Assert.True(renderer.levelUpObject!.ActiveSelf);
        Assert.False(LockedShown);

        // 1 s before the bar moves, 1 s of movement, 1 s before the locked panel; no extra wait at 80 of 100.
        Assert.Equal(0.4f, renderer.levelProgressCurrent!.Value, 3);
        engine.RunFor(2.2f, Step);
        AssertNear(0.6f, renderer.levelProgressCurrent.Value);
        Assert.False(LockedShown);
        engine.RunFor(1f, Step);
        Assert.True(LockedShown);
        Assert.False(renderer.IsSequenceRunning);
    }

    /// <summary>
    /// Only 0, 1 and 2 have a sprite. Any other number must skip the fade and must not fail, which
    /// puts the locked panel about 3 s after the bar appears.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(-7)]
    public void NoGradeOrAnUnknownOneShowsNoGradeAndTheBarFollowsAfterOneFrame(int grade)
    {
        Show(Finished(grade, 0.4f, 0.6f, strength: 80, potential: 100), threshold: 95);

        Assert.False(GradeShown);
        engine.Step(Step);
        engine.Step(Step);
        Assert.True(renderer.levelUpObject!.ActiveSelf);
        engine.RunFor(3.2f, Step);
        Assert.True(LockedShown);
    }

    /// <summary>
    /// The gained value is the new level progress, not an amount to add. When it is below the
    /// initial one a level was passed: from 0.9 to 0.1 the bar runs to 1.1 and shows 0.1. A value
    /// already above 1, such as 1.3, ends at 0.3 too.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.1f, 0.1f)]
    [InlineData(0.8f, 0.3f, 0.3f)]
    [InlineData(0.8f, 1.3f, 0.3f)]
    public void AGainPastALevelRunsTheBarOverTheTopAndWrapsToTheNewProgress(float initial, float gained, float end)
    {
        Show(Finished(-1, initial, gained, strength: 80, potential: 100), threshold: 95);
        engine.Step(Step);
        engine.Step(Step);
        // Half a second lies within the 1 s pause before the bar moves.
        engine.RunFor(0.5f, Step);

        // Before it moves the target bar stands beyond the level: shown full.
        Assert.Equal(1f, renderer.levelProgressUpdate!.Value);
        Assert.Equal(initial, renderer.levelProgressCurrent!.Value, 3);
        // Together with the half second above this makes 2.2 s, past the pause and the 1 s of
        // movement.
        engine.RunFor(1.7f, Step);

        AssertNear(end, renderer.levelProgressCurrent.Value);
        Assert.Equal(end, renderer.levelProgressUpdate.Value, 3);
    }

    /// <summary>
    /// With a potential of 100, a strength of 95 meets the threshold and 70 counts as far below;
    /// both wait longer. 75 lies between the two and does not.
    /// </summary>
    [Theory]
    [InlineData(70, 100, 95, true)]
    [InlineData(75, 100, 95, false)]
    [InlineData(95, 100, 95, true)]
    public void APlayerAtHisPotentialOrFarBelowItWaitsTwoSecondsMoreBeforeTheLockedPanel(float strength, float potential, int threshold, bool waits)
    {
        Show(Finished(-1, 0.4f, 0.6f, strength, potential), threshold);
        engine.Step(Step);
        engine.Step(Step);

        // The usual sequence takes 3 s and the longer one 5 s. At 3.3 s only the usual one has
        // reached the locked panel, and 2 s later both have.
        engine.RunFor(3.3f, Step);

        Assert.Equal(!waits, LockedShown);
        engine.RunFor(2f, Step);
        Assert.True(LockedShown);
    }

    [Fact]
    public void ARedrawDuringTheFadeChangesNothingAndAFinishedInstanceShownLaterIsLockedAtOnce()
    {
        var instance = Finished(2, 0.4f, 0.6f, 80, 100);
        Show(instance, 95);
        engine.RunFor(0.5f, Step);
        // Without this flag a finished instance is drawn as locked at once. Clearing it during the
        // fade shows that a running sequence takes precedence over the redraw.
        instance.justFinished = false;

        renderer.UpdateTrainingInstance();

        Assert.True(GradeShown);
        Assert.False(LockedShown);
        Assert.True(renderer.IsSequenceRunning);

        // Longer than the whole sequence, about 3 s for the grade and 3 s for the bar, so the next
        // redraw finds nothing running.
        engine.RunFor(8f, Step);
        renderer.UpdateTrainingInstance();
        Assert.True(LockedShown);
        Assert.False(GradeShown);
    }

    [Fact]
    public void DisablingTheRendererMidFadeHidesTheGradeAndTheSequenceStillEndsInTheLockedPanel()
    {
        Show(Finished(1, 0.4f, 0.6f, 80, 100), 95);
        engine.RunFor(0.5f, Step);

        // Disabling ends the grade fade immediately, while the sequence around it carries on to
        // the bar.
        renderer.Enabled = false;

        Assert.False(GradeShown);
        Assert.False(renderer.IsGradeFading);
        renderer.Enabled = true;
        // Enough for the 3 s of the bar but not for the 2.5 s of grade still left as well, so the
        // fade must not resume.
        engine.RunFor(4f, Step);
        Assert.True(LockedShown);
        Assert.False(renderer.IsSequenceRunning);
    }

    [Fact]
    public void ARunningInstanceShowsItsHeadlineAndPriceAndNothingIsDrawnWithoutBalancing()
    {
        // The largest possible end time keeps the training running however far the clock has
        // moved.
        var instance = new TrainingInstanceVO { training = new TrainingVO { name = "StretchingLight" }, prematureFinishCost = 12, endTime = long.MaxValue };
        renderer.Data = instance;
        renderer.UpdateTrainingInstance();
        Assert.Equal("12", renderer.finishInstantCost!.Text);
        // The price is already filled in, but the headline waits for the balancing. Assigning that
        // redraws the slot without another call.
        Assert.Equal(string.Empty, renderer.headline!.Text);

        renderer.Balancing = new FieldPlayerBalancingVO();

        Assert.Equal("HEADLINE_TRAINING_STRETCHING_LIGHT", renderer.headline.Text);
        Assert.True(renderer.finishInstantButtonContainer!.ActiveSelf);
        Assert.False(renderer.locked!.SceneObject.ActiveSelf);
    }

    // The bar's last frame stops within one frame's movement of its end.
    private static void AssertNear(float expected, float actual) => Assert.InRange(actual, expected - 0.06f, expected + 0.001f);

    /// <summary>
    /// The balancing goes last because the display is not drawn without it, and by then the
    /// instance must be in place.
    /// </summary>
    private void Show(TrainingInstanceVO instance, int threshold)
    {
        renderer.Data = instance;
        renderer.Balancing = new FieldPlayerBalancingVO { potentialReachedThreshold = threshold };
    }

    /// <summary>
    /// Both flags are needed for the animated result: isFinished alone leads straight to the locked
    /// panel.
    /// </summary>
    private static TrainingInstanceVO Finished(int grade, float initial, float gained, float strength, float potential) => new()
    {
        training = new TrainingVO { name = "Sprints" },
        fieldPlayer = new FieldPlayerVO { strength = strength, potential = potential },
        isFinished = true,
        justFinished = true,
        trainingsSuccess = grade,
        initialStrengthLevelProgress = initial,
        gainedStrengthLevelProgress = gained,
    };
}
