/*
 * Drives the achievement overlay through a running game: the constructor sets the language,
 * registers the reward templates and starts the game, and each test then dispatches an
 * achievement, runs frames and inspects the view that appears. A collect is triggered by calling
 * the view's button handler, after which the tests check widgets, sound, vibration, the consumed
 * categories or the disappearance of the overlay. Time moves only when a test runs frames, so
 * delays are expressed as frame counts. xUnit builds a new instance per test case, so the game and
 * the list of consumed categories start afresh.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.overlay.view.achievement;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.overlay.view;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters here because the
/// language, time scale, sound manager and engine objects are reached through static members.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class AchievementOverlayTests : IDisposable
{
    private const string Id = "demo_first_wins";
    private readonly OverlayRun run = new();
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    /// <summary>
    /// Receives the string of each consume signal in dispatch order, so both the number and the
    /// order of the consumed categories can be compared.
    /// </summary>
    private readonly List<string> consumed = [];

    public AchievementOverlayTests()
    {
        Localization.language = "English";
        RewardOverlayTemplates.Register(UiStyleAtlas.Build());
        run.StartGame();
        // The game is read only after StartGame, and the listener is attached before any test
        // collects, so no consume signal is missed.
        run.Game!.injectionBinder.GetInstance<ConsumeAchievementRewardSignal>().AddListener(consumed.Add);
    }

    public void Dispose()
    {
        // Cases change the culture of the thread, which could otherwise carry over to whatever
        // test runs on it next.
        CultureInfo.CurrentCulture = culture;
        run.Dispose();
    }

    [Theory]
    [InlineData("en-GB", 2_500_000, 0, "2.5 M", true)]
    [InlineData("de-DE", 2_500_000, 0, "2,5 M", true)]
    [InlineData("en-GB", 0, 75, "75", false)]
    public void TheRewardShowsTheBudgetInMillionsOrTheCoinsAsAnIntegerWithItsIconAndEffect(string cultureName, int budget, int coins, string amount, bool cash)
    {
        // Set before opening because the amount is already formatted when the overlay is shown:
        // 2,500,000 becomes "2.5 M" under en-GB and "2,5 M" under de-DE.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(cultureName);
        var view = Open(Achievement(budget, coins));

        Assert.Equal("First wins", Text(view.headline!));
        Assert.Equal("Win 12 league matches.", Text(view.body!));
        Assert.Equal(amount, view.rewardLabel!.Text);
        // The label holds its text while still hidden; the collect only reveals it.
        Assert.False(view.rewardLabel.SceneObject.ActiveSelf);

        view.OnCollectRewardButtonClicked();

        Assert.True(view.rewardLabel.SceneObject.ActiveSelf);
        Assert.Equal((cash, !cash), (view.currency1!.SceneObject.ActiveSelf, view.currency2!.SceneObject.ActiveSelf));
        Assert.Equal((cash, !cash), (view.cashEffect!.ActiveSelf, view.coinEffect!.ActiveSelf));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void TheCollectHidesItsButtonAtOnceChimesAfterHalfASecondAndFadesAfterTwoSecondsOfGameTime(float timeScale)
    {
        var view = Open(Achievement(2_500_000, 0));
        var chime = view.achievementEarnedSound!;
        EngineTime.TimeScale = timeScale;
        const float Step = 0.05f;
        // A frame advances game time by Step times the time scale. Half a second is 0.5 / 0.05 =
        // 10 frames at scale 1 and 0.5 / 0.025 = 20 at scale 0.5.
        int FramesFor(float gameSeconds) => (int)MathF.Round(gameSeconds / (Step * timeScale));

        view.OnCollectRewardButtonClicked();

        Assert.False(view.collectButtonContainer!.ActiveSelf);
        Assert.Equal(1, run.Run.Engine.VibrationCount);
        // Stops one frame short of the half second, then runs two, so the chime is bracketed with
        // a frame of tolerance on either side: at scale 1, silent after 9 frames and playing after
        // 11.
        run.Frames(FramesFor(0.5f) - 1, Step);
        Assert.False(SoundManager.Instance!.IsPlaying(chime));
        run.Frames(2, Step);
        Assert.True(SoundManager.Instance.IsPlaying(chime));
        Assert.Equal(SoundManager.DefaultSoundVolume, SoundManager.Instance.VolumeOf(chime));

        // At scale 1 this adds 27 frames to the 11 already run, reaching 1.9 seconds, just before
        // the fade. The 12 frames that follow end at 2.5 seconds, when the view must be gone.
        run.Frames(FramesFor(1.5f) - 3, Step);
        Assert.Equal(1f, view.GetComponent<UiRect>()?.Alpha ?? 1f);
        run.Frames(FramesFor(0.6f), Step);
        Assert.Empty(EngineObject.FindObjectsOfType<AchievementOverlayView>());
        Assert.Equal(1, run.Run.Engine.VibrationCount);
    }

    [Fact]
    public void WithoutAChimeNoSoundWaitsAndWhileSoundsAreMutedTheDeviceDoesNotVibrate()
    {
        SettingsFacade.SoundMuted = true;
        var view = Open(Achievement(0, 5));
        // Cleared after opening but before the collect, which is when the sound routine would be
        // started.
        view.achievementEarnedSound = null;

        view.OnCollectRewardButtonClicked();

        Assert.Null(view.SoundRoutine);
        Assert.Equal(0, run.Run.Engine.VibrationCount);
        run.Frames(80);
        Assert.Empty(EngineObject.FindObjectsOfType<AchievementOverlayView>());
    }

    [Fact]
    public void TheCollectConsumesOncePerCategoryHoldingAnAchievementOfItsNameThoughItsIdDiffers()
    {
        var shown = Achievement(0, 5);
        var categories = run.Login.injectionBinder.GetInstance<IAchievementCategoryModel>();
        // Two matches in one category must yield a single "wins", while "goals" has no match and
        // must yield nothing.
        categories.Add(Category("wins", Named("Victor"), Named("Victor")));
        categories.Add(Category("goals", Named("Scorer")));
        categories.Add(Category("cups", Named("Victor")));
        var view = Open(shown);

        view.OnCollectRewardButtonClicked();

        Assert.Equal(["wins", "cups"], consumed);
    }

    [Fact]
    public void ACollectWithoutDataLogsAndStillClosesSoTheQueueMovesOn()
    {
        var view = Open(new AchievementVO { id = ObjectId.FromString(Id), name = "Victor", limit = 12 });
        // Removes the data from an overlay that is already open, so the collect itself meets the
        // null and must still close the view.
        view.Parameter = null;

        view.OnCollectRewardButtonClicked();
        run.Frames(20);

        Assert.Empty(consumed);
        Assert.Contains((GameLogLevel.Error, "Tried to ShowFX, but Parameter or its data was null. True True"), run.Log);
        Assert.Empty(EngineObject.FindObjectsOfType<AchievementOverlayView>());
    }

    /// <summary>
    /// The name "Victor" differs from the expected headline "First wins", so the test would notice
    /// the name being shown instead. The limit of 12 returns in the body text.
    /// </summary>
    private static AchievementVO Achievement(int budget, int coins) =>
        new() { id = ObjectId.FromString(Id), name = "Victor", limit = 12, reward = new RewardVO { currency1 = budget, currency2 = coins } };

    /// <summary>
    /// The random suffix gives each achievement a different id even when names repeat, which leaves
    /// the name as the only thing to match on.
    /// </summary>
    private static AchievementVO Named(string name) => new() { id = ObjectId.FromString(name + Guid.NewGuid().ToString("N")), name = name };

    private static AchievementCategoryVO Category(string id, params AchievementVO[] achievements) =>
        new() { id = ObjectId.FromString(id), updateTimeStamp = 1, achievmentList = [.. achievements] };

    private static string Text(Component localize) => localize.GetComponent<UiLabel>()!.Text;

    /// <summary>
    /// Goes through the open signal as the game does, then runs three frames for the view to
    /// appear. Assert.Single fails if none or several exist.
    /// </summary>
    private AchievementOverlayView Open(AchievementVO achievement)
    {
        run.Open.Dispatch(new AchievementOverlayParameter { OverlayDataVO = achievement });
        run.Frames(3);
        return Assert.Single(EngineObject.FindObjectsOfType<AchievementOverlayView>());
    }
}
