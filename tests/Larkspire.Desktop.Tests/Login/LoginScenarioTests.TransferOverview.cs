/*
 * Follows the transfer market's links to the overview and to the player search, and compares what
 * those screens show with the client's models. Each test first leaves a named guest behind, resets
 * the context state and starts a second game, which goes to the home screen with that guest.
 * MarketLink then walks from home through the squad screen to the market and clicks the link with
 * the given name. Each test waits for its screen's context before using the binder, and for data
 * before judging it.
 */
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.squad.view;
using Larkspire.LocalBackend.Execution;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.mvcs.transfer;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transferOverview;
using com.quorvane.larkspire.mvcs.transferOverview.view;
using com.quorvane.larkspire.mvcs.transferOverview.view.ui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The office page's transfer links against the embedded backend: the overview's negotiations and the player search.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void FromTheMarketTheOverviewLoadsTheManagersNegotiationsAndShowsTheJoinedTab()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");

        // The screen's launch asks the backend for the manager's negotiations.
        var answered = 0;
        // The listener goes on the main game context before the link is clicked, so an answer to
        // the screen's launch cannot slip by uncounted.
        EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.game.GameBootstrap>()!.Context!.injectionBinder
            .GetInstance<NegotiationsUpdatedSignal>().AddListener(_ => answered++);
        MarketLink(game, TransferLinksTemplate.OverviewLinkName);
        // The bootstrap object can be found before its context is set, so the wait asks for both.
        RunUntil(game, () => EngineObject.FindObjectOfType<TransferOverviewBootstrap>()?.Context is not null, "the transfer overview");
        var overview = EngineObject.FindObjectOfType<TransferOverviewBootstrap>()!;
        var binder = overview.Context!.injectionBinder;
        RunUntil(game, () => answered > 0, "the manager's negotiations");
        var view = overview.GetComponentInChildren<TransferOverviewView>()!;
        RunUntil(game, () => view.Data is not null, "the first tab");
        var club = binder.GetInstance<IClubModel>().MyClub!;
        // The tab joins two sources, and its length must be their sum: 2 buying negotiations and 3
        // scouted, youth pack or special offer players make 5 entries.
        Assert.Equal(binder.GetInstance<INegotiationModel>().GetBuyPlayerNegotiationsForClubWithId(club.id).Count
            + binder.GetInstance<com.quorvane.larkspire.mvcs.fieldPlayer.model.api.IFieldPlayerModel>().GetScoutYouthPackAndSpecialOfferPlayersForClub(club.id).Count, view.Data!.Count);

        Stop(game);
    }

    [Fact]
    public void FromTheMarketTheSearchFindsPlayersOfOtherClubsAndAnswersARepeatFromTheCache()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        MarketLink(game, TransferLinksTemplate.SearchLinkName);
        RunUntil(game, () => EngineObject.FindObjectOfType<FieldPlayerSearchBootstrap>()?.Context is not null, "the player search");
        RunFrames(game, TimeSpan.FromSeconds(1));
        var search = EngineObject.FindObjectOfType<FieldPlayerSearchBootstrap>()!;
        var found = new List<List<FieldPlayerVO>>();
        // Each result is appended as its own list, so found[0] and found[1] are the first and
        // second search.
        search.Context!.injectionBinder.GetInstance<SearchResultAvailableSignal>().AddListener(found.Add);
        var searchView = search.GetComponentInChildren<FieldPlayerSearchView>()!;

        UiMessages.SendClick(searchView.searchButton!.SceneObject);
        RunUntil(game, () => found.Count == 1, "the search's result");
        Assert.NotEmpty(found[0]);
        var club = search.Context.injectionBinder.GetInstance<IClubModel>().MyClub!;
        // The comparison is by club id; a player without a club gives null and passes as not being
        // the guest's own.
        Assert.All(found[0], player => Assert.NotEqual(club.id, player.club?.id));

        // The same query within the hour is answered from the request cache, before the click returns.
        searchView.SetSearchEnabled(true);
        UiMessages.SendClick(searchView.searchButton.SceneObject);
        // No frame runs between the click and this check, so a result that came later would leave
        // the count at 1.
        Assert.Equal(2, found.Count);
        // The ids are compared in sequence, so the repeat must give the same players in the same
        // order.
        Assert.Equal(found[0].Select(p => p.id), found[1].Select(p => p.id));
        Stop(game);
    }

    // The squad screen's market link opens the market, whose link row opens the screen (the office page's transfer
    // tile opens the market too, but only while own players are listed).
    private static void MarketLink(GameHost game, string name)
    {
        // The market is reached by clicks on the real screens, so each step has to wait until the
        // screen before it is ready.
        var squad = OpenSquadFromHome(game);
        // A screen change asked for while the squad screen still tweens in is ignored.
        RunFrames(game, TimeSpan.FromSeconds(1));
        UiMessages.SendClick(squad.Transform.Find("Content/ProfileLinks/" + SquadTemplate.MarketLinkName)!.SceneObject);
        // A missing screen, missing data and an empty list all keep the wait going; the market
        // counts as open with its first listed player.
        RunUntil(game, () => EngineObject.FindObjectOfType<TransfersBootstrap>()?.GetComponentInChildren<FieldPlayerListView>()?.Data is { Count: > 0 }, "the transfer market");
        RunFrames(game, TimeSpan.FromSeconds(2));
        var market = EngineObject.FindObjectOfType<TransfersBootstrap>()!;
        // The link's index in the template also picks the place that holds it: the link at index 1
        // sits under LinkPlaceNames[1]. An unknown name gives -1, and the lookup below throws.
        var place = Array.IndexOf(TransferLinksTemplate.Links.Select(link => link.Name).ToArray(), name);
        var link = market.Transform.Find($"Content/{TransfersTemplate.LinksName}/{TransfersTemplate.LinkPlaceNames[place]}/{name}")!;
        UiMessages.SendClick(link.SceneObject);
    }
}
