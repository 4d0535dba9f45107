/*
 * Plays a guest who shares a league with a second manager's club, using the real screens and the
 * embedded backend. A first run prepares the data by letting another device found the rival club
 * and by writing manager points into the store; after a restart the client must load both. The
 * main scenario opens the rival's card, buys pressure on it and is refused a second time, then
 * hands the card to two helpers that open and sort the statistics screens. Results are checked in
 * the client's models, in the drawn rows and, for the purchase, in the backend's store.
 */
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.clubStatistic.view;
using com.quorvane.larkspire.mvcs.clubStatistic.view.ui;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Statistics;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>Another manager's club of the own league: its card, the pressure bought with manager points, and both statistics screens.</summary>
public sealed partial class LoginScenarioTests
{
    /// <summary>
    /// The balance before the purchase. It has to cover the price of the pressure action, since the
    /// checks expect exactly this number less that price.
    /// </summary>
    private const int GrantedManagerPoints = 30;

    [Fact]
    public void AGuestPutsTheOtherManagersClubUnderPressureForTheBackendsPriceAndSortsBothStatisticsScreens()
    {
        // The second installation gets a folder of its own, so that it signs in as a different
        // guest instead of sharing the first one's secrets.
        var rivalFolder = folder["rival"];
        Directory.CreateDirectory(rivalFolder);
        // The callback runs while the first host is still alive. Both changes reach the backend
        // before the restart, so the next start loads them like any other stored data.
        NameTheClubOfANewGuest((game, me) =>
        {
            JoinAsSecondManager(game, rivalFolder, "Quarry Rovers");
            GrantManagerPoints(game, me.id!.ToString()!, GrantedManagerPoints);
        });
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var binder = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder;
        var me = binder.GetInstance<IPlayerModel>().MyPlayer!;
        var clubs = binder.GetInstance<IClubModel>();
        var league = binder.GetInstance<ILeagueModel>();
        // A league or club list that isn't loaded yet makes the expression null, which compares
        // unequal to true and keeps the wait going.
        RunUntil(game, () => league.Current?.clubs?.Any(club => club.name == "Quarry Rovers") == true, "the other manager's club in the own league");
        var rival = league.Current!.clubs!.Single(club => club.name == "Quarry Rovers");
        // The price is read from the client's model instead of being written here, so the expected
        // balances follow the configured price.
        Assert.True(binder.GetInstance<IManagerActionModel>().TryGetPropertyByType(ManagerActionType.increasePressureOnOtherClub, out var price));
        Assert.Equal(GrantedManagerPoints, me.mp);

        // The link a club row carries, on the home screen, whose context binds it.
        var row = new SceneObject("RivalRow");
        row.Transform.SetParent(HomeScreen()!.Transform, false);
        row.AddComponent<ClubLogoRenderer>().Data = rival;
        var link = row.AddComponent<ClubBusinessCardLinkView>();
        link.target = UiTemplates.Load(ClubBusinessCardTemplate.Path);
        // The screen stack may still be busy with the home screen: the request waits its turn.
        link.addToQueue = true;
        // The mediator is attached to the view some frames later; ShowContent is called only once
        // it is there to react.
        RunUntil(game, () => link.Mediator is not null, "the row link's mediator");
        link.ShowContent();
        RunUntil(game, () => EngineObject.FindObjectOfType<ClubBusinessCardHeaderView>()?.clubName?.label?.Text == "Quarry Rovers", "the card of the other club");
        var card = EngineObject.FindObjectOfType<ClubBusinessCardHeaderView>()!;
        var pressure = card.GetComponentInChildren<PressureManagerActionView>()!;
        RunUntil(game, () => pressure.Mediator is not null, "the pressure button's mediator");

        UiMessages.SendClick(pressure.pressureManagerActionButton!.SceneObject);
        RunUntil(game, () => EngineObject.FindObjectOfType<AbstractUIDecision>() is not null, "the pressure question");
        // Confirms by calling the question's callback directly, without a click on its button.
        EngineObject.FindObjectOfType<AbstractUIDecision>()!.confirmCallback!();
        // Both effects are awaited: the points on the player and the end of the pressure on the
        // league's club object. The answer must therefore update the instances captured above, not
        // replace them.
        RunUntil(game, () => me.mp < GrantedManagerPoints && rival.clubUnderPressureUntil > 0, "the points the backend took");
        // Gives the card time to draw the sprite over its logo, which is checked below.
        RunFrames(game, TimeSpan.FromSeconds(0.5));

        Assert.Equal(GrantedManagerPoints - price!.managerPoints, me.mp);
        Assert.True(card.logo!.pressure!.Enabled, "no pressure sprite over the card's logo");
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            // The list counts from zero, so the ledger's currency number is reduced by one. With a
            // price of 5, both the client and this record would have to show 25.
            Assert.Equal(GrantedManagerPoints - price.managerPoints, transaction.Get(AccountCollections.Accounts, me.id!.ToString()!)!.Currencies[AccountLedger.ManagerPoints - 1]);
            // Compared with the backend's own clock, because the backend sets the end of the
            // pressure.
            Assert.True(transaction.Get(ClubModule.Clubs, rival.id!.ToString()!)!.ClubUnderPressureUntil > game.Backend.Host.Clock.NowMs);
        }

        // A second press is refused on the device: the club is under pressure already.
        UiMessages.SendClick(pressure.pressureManagerActionButton!.SceneObject);
        // Looks for the localized text among all open messages, since others may be showing at the
        // same time.
        RunUntil(game, () => EngineObject.FindObjectsOfType<UiModalMessage>().Any(m => m.message?.Text == Localization.Get("dialog_body_manager_actions_generic_already_used")),
            "the already-used refusal");
        Assert.Equal(GrantedManagerPoints - price.managerPoints, me.mp);
        // Closes every open message before the card's menu links are used.
        foreach (var message in EngineObject.FindObjectsOfType<UiModalMessage>())
        {
            message.OnConfirm();
        }

        RunFrames(game, TimeSpan.FromSeconds(1));
        ClubStatisticsSortByValue(game, card);
        RunFrames(game, TimeSpan.FromSeconds(1));
        // Goes back from the statistics screen to the card. The card's view is looked up again
        // afterwards, because the earlier one may be gone with its screen.
        binder.GetInstance<SwitchMenuBackSignal>().Dispatch(false);
        RunUntil(game, () => EngineObject.FindObjectOfType<ClubBusinessCardHeaderView>()?.clubName?.label?.Text == "Quarry Rovers", "the card again");
        PlayerStatisticsSortByGoals(game, EngineObject.FindObjectOfType<ClubBusinessCardHeaderView>()!, league.Current!.id!.ToString()!, [clubs.MyClub!.id!.ToString()!, rival.id!.ToString()!]);
        Stop(game);
    }

    /// <summary>
    /// Opens the club statistics from the card, presses the value column's header once and expects
    /// the drawn rows in ascending order. The caller has to return to the card itself.
    /// </summary>
    private static void ClubStatisticsSortByValue(GameHost game, ClubBusinessCardHeaderView card)
    {
        var link = card.GetComponentsInChildren<MenuLinkView>(true).Single(l => l.Name == "ClubStatistics");
        Click(link);
        // At least two rows are needed, as a single row would count as sorted in any order.
        RunUntil(game, () => EngineObject.FindObjectOfType<ClubStatisticListView>()?.list?.Data is { Count: > 1 }, "the club statistics rows");
        var view = EngineObject.FindObjectOfType<ClubStatisticListView>()!;
        var header = view.GetComponentInChildren<UIListHeader>()!;
        var value = header.instances!.Single(button => button?.Name == "club_statistic_club_value")!;

        value.GetComponent<UiButton>()!.OnClick.Execute();
        // One frame lets the list redraw its elements in the new order before they are read.
        game.RunFrame();

        // Values are collected through the drawn elements, so the check covers the order on the
        // screen and not just that of the underlying data.
        var shown = view.list!.ListElements.Select(element => view.list.GetData(element)!.clubvalue).ToList();
        Assert.True(shown.Count > 1, "no rows drawn");
        // Order sorts ascending, so the two sequences are equal only if the rows already stood
        // that way; equal values next to each other are fine.
        Assert.Equal(shown.Order(), shown);
        Assert.Contains(view.list.ListElements, element => element.GetComponent<ClubStatisticClubValueRenderer>()!.label!.Text.EndsWith(" M", StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes known goal sums for up to three players of each club, then opens the player
    /// statistics and sorts by goals. Two clubs with three players each give the sums 1 to 6, so
    /// the top rows must show 6, 5 and 4.
    /// </summary>
    private static void PlayerStatisticsSortByGoals(GameHost game, ClubBusinessCardHeaderView card, string leagueId, string[] clubIds)
    {
        var goals = new Dictionary<string, int>();
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            var players = clubIds.SelectMany(club => FieldPlayerCollections.OfClub(transaction, club).Take(3).Select(player => (club, player.Id.Oid))).ToList();
            for (var i = 0; i < players.Count; i++)
            {
                // Each player gets a different sum, so there are no ties and the expected order is
                // unambiguous.
                goals[players[i].Item2] = i + 1;
                // The key joins player and league, so a player's existing sums for this league are
                // replaced, not added to.
                transaction.Put(LeagueMatchStatistics.Sums, LeagueMatchStatistics.SumsId(players[i].Item2, leagueId), null, new PlayerLeagueSums
                {
                    FieldPlayerId = players[i].Item2, LeagueId = leagueId, ClubId = players[i].club, GoalsSum = i + 1, MatchSum = 3, ParticipationSum = 3,
                });
            }

            // Must happen before the link is clicked, so that the screen's request already finds
            // the new sums.
            transaction.Commit();
        }

        var link = card.GetComponentsInChildren<MenuLinkView>(true).Single(l => l.Name == "PlayerStatistics");
        RunFrames(game, TimeSpan.FromSeconds(1));
        Click(link);
        // Rows alone are not enough: the spinner must be hidden too, which marks the end of the
        // loading.
        RunUntil(game, () => EngineObject.FindObjectOfType<FieldPlayerStatisticListView>() is { Data.Count: > 0, spinner.SceneObject.ActiveSelf: false },
            "the player statistics rows");
        var view = EngineObject.FindObjectOfType<FieldPlayerStatisticListView>()!;
        // Kept to recognise the reload: sorting puts a new list into Data. Without the reference
        // check, the wait could end at once on the old, unsorted rows.
        var first = view.Data;
        var button = view.header!.instances!.Single(b => b?.Name == "field_player_statistic_goals")!;

        button.GetComponent<UiButton>()!.OnClick.Execute();
        RunUntil(game, () => !ReferenceEquals(view.Data, first) && !view.spinner!.SceneObject.ActiveSelf, "the rows by goals");

        // One press sorts this screen descending, whereas the club statistics start ascending.
        Assert.Equal(("goalsSum", SortOrder.DESC), (view.sortField, view.sortDirection));
        var top = view.list!.ListElements.Take(3).Select(element => view.list.GetData(element)!).ToList();
        Assert.Equal([goals.Count, goals.Count - 1, goals.Count - 2], top.Select(row => row.goalsSum));
        Assert.All(top, row => Assert.False(string.IsNullOrEmpty(row.name?.lastName)));
        Assert.All(top, row => Assert.NotNull(row.club?.name));
        // The label's text is expected in the current culture's number format, so the test formats
        // its number the same way.
        Assert.Equal(goals.Count.ToString(System.Globalization.CultureInfo.CurrentCulture),
            view.list.ListElements.First().GetComponent<com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer.FieldPlayerStatisticListGoalRenderer>()!.label!.Text);
    }

    // The link goes with its screen once the next one opens.
    private static void Click(MenuLinkView link)
    {
        // A destroyed engine object can still be referenced, so its existence is asked of the
        // engine. If the link is gone, nothing is clicked and the caller's next wait has to show
        // whether the screen opened.
        if (EngineObject.Exists(link))
        {
            UiMessages.SendClick(link.SceneObject);
        }
    }

    // A second installation signs in as a new guest and founds its club, which takes a seat in the entry league.
    internal static void JoinAsSecondManager(GameHost game, string secretFolder, string clubName)
    {
        // The second client has its own message pump, which the game's frames don't drive.
        using var client = OtherDevice(game, "rival-device", secretFolder, out var pump);
        var done = false;
        client.Send(new LogEventRequest_setupUser().Set_clubName(clubName), response =>
        {
            Assert.False(response.HasErrors, response.Errors?.ToJson());
            done = true;
        });
        // Each check first pumps the second client, then looks at the flag its callback sets.
        // Without the pump the response would never be delivered and the wait could not succeed.
        RunUntil(game, () =>
        {
            pump();
            return done;
        }, "the second manager's club");
    }

    /// <summary>
    /// Sets the balance to the given number instead of adding to it. The whole account is read,
    /// changed and written back in one transaction, which keeps its other fields and currencies.
    /// </summary>
    private static void GrantManagerPoints(GameHost game, string accountId, long points)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        var account = transaction.Get(AccountCollections.Accounts, accountId)!;
        account.Currencies[AccountLedger.ManagerPoints - 1] = points;
        transaction.Put(AccountCollections.Accounts, account.Id, account.Id, account);
        transaction.Commit();
    }
}
