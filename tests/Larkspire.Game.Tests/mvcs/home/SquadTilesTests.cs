/*
 * Runs the squad tiles inside the real game context instead of wiring them by hand. Tile logs in,
 * builds the game scene and steps the engine until the home screen has settled; only then can a
 * test take models and signals from the injection binder or click a slot. Results are read from
 * the live view, from a recorded signal, or from the screen that appears in the scene.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squad;
using com.quorvane.larkspire.mvcs.squadDynamic;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>The home page's squad tiles on the home screen of the production game scene after a login.</summary>
[Collection(RootRunCollection.Name)]
public sealed class SquadTilesTests : IDisposable
{
    private readonly RootRun run = new();
    /// <summary>
    /// Set by Tile, so a test has to call Tile before it touches the injection binder.
    /// </summary>
    private GameContext game = null!;

    /// <summary>
    /// The field initialiser has already created the run by the time this resets the static
    /// localization.
    /// </summary>
    public SquadTilesTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheSquadDynamicTileShowsTheOwnRecordOnlyAndAsksForALoadWhenCentred()
    {
        var tile = Tile<SquadDynamicPreviewView>();
        var model = game.injectionBinder.GetInstance<ISquadDynamicModel>();
        var clubs = game.injectionBinder.GetInstance<IClubModel>();
        // The tile compares against and asks for the own club, so one is supplied if the login
        // left none.
        clubs.MyClub ??= new com.quorvane.larkspire.mvcs.club.model.vo.ClubVO { id = com.quorvane.larkspire.mvcs.common.model.vo.ObjectId.FromString("6a0000000000000000000c01") };
        var loads = new List<object?>();
        // Listening starts after the home screen has opened, so only requests made from here on
        // are recorded.
        game.injectionBinder.GetInstance<LoadSquadDynamicSignal>().AddListener(loads.Add);
        var own = new SquadDynamicVO
        {
            properties = [new SquadDynamicPropertyVO { key = "morale", value = 0, influence = 3 }, new SquadDynamicPropertyVO { key = "x", value = 100, influence = 1 }],
        };
        model.Current = own;
        var updated = game.injectionBinder.GetInstance<SquadDynamicsUpdatedSignal>();

        updated.Dispatch(own);
        // This record is not the model's current one. The tile must ignore it and keep the 3% and
        // 0.75 shown for the first.
        updated.Dispatch(new SquadDynamicVO { properties = [new SquadDynamicPropertyVO { key = "morale", value = -100, influence = 1 }] });
        // Tells the tile it is now centred, which must send one load request carrying the own
        // club.
        tile.OnNotify();

        Assert.IsType<SquadDynamicPreviewMediator>(tile.Mediator);
        Assert.Equal("3%", tile.amount!.Text);
        Assert.Equal(0.75f, tile.dynamicBar!.Value);
        Assert.True(tile.centered);
        Assert.Equal([clubs.MyClub], loads);
    }

    [Theory]
    [InlineData(SquadTiles.SquadRow, SquadTiles.SquadColumn, true)]
    [InlineData(SquadTiles.SquadDynamicRow, SquadTiles.SquadDynamicColumn, false)]
    public void ATapOnATileOpensItsScreen(int row, int column, bool squad)
    {
        // Called only to bring up the game; the tile it returns is not needed.
        Tile<SquadDynamicPreviewView>();
        var slot = SceneObject.Find($"{HomePath()}/{HomeTemplate.PagesName}/{HomeTemplate.HomePage}/{HomeTemplate.SlotName(row, column)}")!;

        UiMessages.SendClick(slot);
        // Gives the tapped tile's screen time to open before the scene is searched for its
        // bootstrap.
        run.Engine.RunFrames(40);

        Assert.NotNull(squad ? EngineObject.FindObjectOfType<SquadBootstrap>() : EngineObject.FindObjectOfType<SquadDynamicBootstrap>());
    }

    /// <summary>
    /// Starts the game scene and returns the first T in it. Unbinding LoggedInSignal takes away the
    /// command that would react to the login, so the test creates the one game context itself.
    /// </summary>
    private T Tile<T>()
        where T : Behaviour
    {
        var login = new com.quorvane.larkspire.mvcs.login.config.LoginContext(run.LoginView("login"));
        login.commandBinder.Unbind<com.quorvane.larkspire.mvcs.common.config.LoggedInSignal>();
        game = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        run.Engine.Step();
        // The home screen's own opening ends before a tile may ask for another screen.
        for (var frame = 0; frame < 40; frame++)
        {
            run.Engine.Step(0.1f);
        }

        return EngineObject.FindObjectOfType<T>()!;
    }

    /// <summary>
    /// Follows the scene's object names from the root, which is called game because Tile builds the
    /// content under that name.
    /// </summary>
    private static string HomePath() =>
        $"game/{com.quorvane.larkspire.ui.SceneUi.RootName}/{GameScene.ScreenHostName}/{UiTemplates.NameOf(HomeTemplate.Path)}";
}
