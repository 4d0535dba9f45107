/*
 * Logs in, builds the production game context and checks that the home tiles are wired by the
 * game's own bindings and not by hand. Home runs the login and steps the engine until the scene
 * has settled; Tile then looks up a view by its type. The test changes the own club, sends the
 * club signal through the injection binder and reads the mediators and texts that result. The
 * localization table is static, so it is reset before and after.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>The first home tiles on the home screen of the production game scene after a login.</summary>
[Collection(RootRunCollection.Name)]
public sealed class HomeTilesWiringTests : IDisposable
{
    private readonly RootRun run = new();

    public HomeTilesWiringTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void EachTileHasItsOwnMediatorAndTheClubTilesFollowTheOwnClub()
    {
        var game = Home();
        var clubs = game.injectionBinder.GetInstance<IClubModel>();
        // Keeps the club that the login may have set and creates one only when there is none, so
        // the tiles have an own club to follow.
        clubs.MyClub ??= new ClubVO { id = ObjectId.FromString("6a0000000000000000000c01") };
        // The tag-like prefix shows that the name is upper-cased and kept as typed, not read as
        // markup.
        clubs.MyClub.name = "[b]Harbour";
        clubs.MyClub.trophyLeagueHighestRankEver = 1;
        clubs.MyClub.trophyLeagueChampionCount = 3;

        game.injectionBinder.GetInstance<ClubUpdatedSignal>().Dispatch(clubs.MyClub);
        // A foreign club sent last: the tiles must still show the own club's name and trophies in
        // the assertions below.
        game.injectionBinder.GetInstance<ClubUpdatedSignal>().Dispatch(new ClubVO { id = ObjectId.FromString("6a0000000000000000000c02"), name = "Other" });

        Assert.IsType<ClubStatusMediator>(Tile<ClubStatusView>().Mediator);
        Assert.IsType<NextMatchMediator>(Tile<NextMatchView>().Mediator);
        Assert.IsType<NextMatchMediator>(Tile<NextMatchLiveMatchSwitchView>().Mediator);
        // The live link waits hidden until the switch shows it; it is mediated from then on.
        var link = Tile<NextMatchLiveMatchSwitchView>().liveMatch!;
        link.SetActive(true);
        // The mediator is attached during a frame after activation, so without this step the link
        // would have none yet.
        run.Engine.Step();
        Assert.IsType<LiveMatchLinkMediator>(link.GetComponent<LiveMatchLinkView>()!.Mediator);
        Assert.IsType<FacebookInviteFriendsMeditaor>(Tile<FacebookInviteFriendsView>().Mediator);
        Assert.IsType<LeagueStepMediator>(Tile<LeagueStepView>().Mediator);
        // The two tiles share a mediator type, so the type checks alone would miss one instance
        // serving both views.
        Assert.NotSame(Tile<NextMatchView>().Mediator, Tile<NextMatchLiveMatchSwitchView>().Mediator);
        Assert.Equal("[B]HARBOUR", Tile<ClubStatusView>().ClubName!.Text);
        Assert.Equal("3x ", Tile<TrophyView>().leagueLabel!.Text);
        // Rank 1 with 3 titles gives the first league trophy, while the euro cup, for which
        // nothing was set, shows its sprite numbered 0.
        Assert.Equal(("trophy_league_1", "trophy_euro_cup_0"), (Tile<TrophyView>().leagueTrophy!.SpriteName, Tile<TrophyView>().euroCupTrophy!.SpriteName));
        Assert.IsType<InboxPreviewMediator>(Tile<InboxPreviewView>().Mediator);
        Assert.IsType<YouthAcademyPreviewMediator>(Tile<YouthAcademyPreviewView>().Mediator);
        // The club-status tile links to the own league's screen.
        Assert.Equal(UiTemplates.NameOf(LeagueTemplates.LeaguePath), Tile<ClubStatusView>().GetComponent<MenuLinkView>()!.target!.Name);
    }

    /// <summary>
    /// Searches the whole scene by type, so it suits views that occur once; the hidden live link is
    /// reached through the switch's field instead.
    /// </summary>
    private static T Tile<T>()
        where T : View => EngineObject.FindObjectOfType<T>()!;

    private GameContext Home()
    {
        var login = new com.quorvane.larkspire.mvcs.login.config.LoginContext(run.LoginView("login"));
        // Without its binding the login's signal no longer starts the login context's follow-up
        // commands, so the game context built below is the only one.
        login.commandBinder.Unbind<LoggedInSignal>();
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        run.Engine.Step();
        // Runs 40 frames of 0.1 s, 4 seconds of engine time, so that start-up work spread over
        // frames is done before the tiles are looked up.
        for (var frame = 0; frame < 40; frame++)
        {
            run.Engine.Step(0.1f);
        }

        return game;
    }
}
