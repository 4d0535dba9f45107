/*
 * Checks when the home screen's training tile can be opened and when a coming match locks it. The
 * constructor pins the engine clock, StartGame builds a game context with a club in it, and
 * OpenHome runs frames and fetches the tile from the production scene. The tests then write to the
 * injected models, dispatch the matching signals and step the engine before reading the tile,
 * because a model change alone is not taken as a redraw. Localization and GameTimer hold static
 * state, so both are reset around each test, and the collection keeps these tests from running in
 * parallel with others in it.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.playerTraining;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.playerTraining.view;

/// <summary>The training tile on the production home screen after a login, on a pinned clock.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TrainingPreviewTileTests : IDisposable
{
    private const long NowMs = 1_772_366_400_000;
    /// <summary>
    /// Milliseconds, so ten minutes.
    /// </summary>
    private const long Locked = 600_000;

    private readonly RootRun run = new();

    public TrainingPreviewTileTests()
    {
        // The resets come before the clock is set and before a test builds its contexts, so
        // nothing left by an earlier test reaches them.
        Localization.ResetForTests();
        GameTimer.ResetForTests();
        run.Engine.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime);
    }

    // Every other text of the tile that the countdown would overlap lies under the opaque lock.
    private static void AssertTheCountdownStandsAlone(FieldPlayerTrainingPreviewView tile)
    {
        var lockFace = tile.lockedOverlay!.GetComponent<UiSprite>()!;
        var state = Bounds(tile.stateLabel!);
        var cover = Bounds(lockFace);
        // The lock face must be fully opaque, because the loop below accepts text lying behind it
        // as hidden.
        Assert.Equal(1f, lockFace.Color.A);
        foreach (var label in tile.SceneObject.GetComponentsInChildren<UiLabel>().Where(label => label != tile.stateLabel && !string.IsNullOrEmpty(label.Text)))
        {
            var text = Bounds(label);
            // Two rectangles overlap only if their ranges cross on both axes. The comparisons are
            // strict, so a label that merely touches the countdown's edge passes.
            if (text.MinX < state.MaxX && state.MinX < text.MaxX && text.MinY < state.MaxY && state.MinY < text.MaxY)
            {
                // An overlapping label must be drawn before the lock face and lie within its
                // height, give or take half a unit. Only the vertical extent is compared with the
                // cover.
                Assert.True(label.Depth < lockFace.Depth && text.MinY >= cover.MinY - 0.5f && text.MaxY <= cover.MaxY + 0.5f, $"'{label.Text}' shows under the countdown");
            }
        }
    }

    private static (float MinX, float MinY, float MaxX, float MaxY) Bounds(UiWidget widget)
    {
        var corners = widget.WorldCorners;
        return (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    public void Dispose()
    {
        run.Dispose();
        GameTimer.ResetForTests();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheTileTakesTheInstancesAtOnceAndClosesFromTheLockedIntervalAndAHundredSecondsBeforeTheNextMatch()
    {
        var game = StartGame();
        var instance = new TrainingInstanceVO { id = ObjectId.FromString("65a1b2c3d4e5f60718293a51"), endTime = NowMs + 60_000, updateTimeStamp = 1f };
        game.injectionBinder.GetInstance<ITrainingInstanceModel>().Add(instance);
        // Set before the home screen opens, since the tile is expected to hold the interval as
        // soon as it is fetched.
        game.injectionBinder.GetInstance<ITrainingModel>().LockedInterval = Locked;
        var tile = OpenHome();

        Assert.Equal([instance], tile.Data);
        Assert.Equal(Locked, tile.lockedInterval);
        Assert.Null(tile.nextMatch);
        Assert.True(tile.button!.IsEnabled);

        // Five seconds before the lock begins the tile is open; the match list's signal hands it the match.
        var club = game.injectionBinder.GetInstance<IClubModel>().MyClub!;
        // The two NowMs terms cancel, leaving GameTimer.Now + Locked + LockLead + 5,000. The lock
        // is therefore 5,000 ms away however far the frames in OpenHome moved the clock.
        var match = new MatchVO { id = ObjectId.FromString("65a1b2c3d4e5f60718293a52"), clubHome = club, updateTimeStamp = 1f, type = com.quorvane.larkspire.mvcs.livematch.model.MatchType.league, startTime = NowMs + Locked + com.quorvane.larkspire.mvcs.game.view.AbstractMatchSlotPreviewView<List<TrainingInstanceVO>>.LockLead + 5_000 + (GameTimer.Now - NowMs) };
        game.injectionBinder.GetInstance<IMatchModel>().Add(match);
        game.injectionBinder.GetInstance<UnfinishedMatchesUpdatedSignal>().Dispatch([match]);
        run.Engine.Step();
        Assert.Same(match, tile.nextMatch);
        Assert.True(tile.button.IsEnabled);
        Assert.False(tile.lockedOverlay!.ActiveSelf);

        // One millisecond more than the 5,000 left, so the boundary is certainly crossed.
        run.Engine.Clock.Advance(TimeSpan.FromMilliseconds(5_001));
        run.Engine.Step();
        Assert.False(tile.button.IsEnabled);
        Assert.True(tile.lockedOverlay.ActiveSelf);
        Assert.True(tile.stateLabel!.SceneObject.ActiveSelf);
        AssertTheCountdownStandsAlone(tile);

        // A finished match leaves no next match, and the tile opens again.
        match.isFinished = true;
        // The flag is set before the dispatch so that listeners already see the match as finished.
        game.injectionBinder.GetInstance<MatchFinishedSignal>().Dispatch(match);
        run.Engine.Step();
        Assert.Null(tile.nextMatch);
        Assert.True(tile.button.IsEnabled);
        Assert.False(tile.lockedOverlay.ActiveSelf);
    }

    [Fact]
    public void TheTilesButtonOpensTheTrainingScreen()
    {
        StartGame();
        var tile = OpenHome();

        UiMessages.SendClick(tile.button!.SceneObject);
        // The click only starts the change of screen; the frames let it complete before the
        // lookup.
        run.Engine.RunFrames(30);

        var screen = EngineObject.FindObjectOfType<PlayerTrainingBootstrap>();
        Assert.NotNull(screen);
        Assert.Equal(UiTemplates.NameOf(PlayerTrainingTemplate.Path), screen.SceneObject.Name);
    }

    private FieldPlayerTrainingPreviewView OpenHome()
    {
        // The tile is looked up by its full path, so the home screen must have been built by these
        // frames.
        run.Engine.RunFrames(40);
        return SceneObject.Find($"game/{SceneUi.RootName}/{GameScene.ScreenHostName}/{UiTemplates.NameOf(HomeTemplate.Path)}/{HomeTemplate.PagesName}/{HomeTemplate.HomePage}/{HomeTemplate.TrainingSlot}/{FieldPlayerTrainingPreviewTemplate.Name}")!
            .GetComponent<FieldPlayerTrainingPreviewView>()!;
    }

    // The login's interface goes at the end of the login, as in a run; its screen host would open the screens too.
    private GameContext StartGame()
    {
        var login = new LoginContext(run.LoginView("login"));
        // With the binding gone, the login signal no longer runs its commands, and the game
        // context below is made by hand instead.
        login.commandBinder.Unbind<LoggedInSignal>();
        EngineObject.Destroy(SceneObject.Find($"login/{SceneUi.RootName}")!);
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        var clubs = game.injectionBinder.GetInstance<IClubModel>();
        // A club is supplied only if the model has none, because the test reads MyClub as non-null
        // for the match's home side.
        clubs.MyClub ??= new ClubVO { id = ObjectId.FromString("65a1b2c3d4e5f60718293a50"), name = "Larkspire" };
        return game;
    }
}
