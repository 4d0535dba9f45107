/*
 * Checks the texts on a match's tip pages: the comment chosen for a tip, the manager's name, the
 * mark-as-important button and the tips sent by the minus buttons. Page builds a view by hand,
 * wires a mediator to it and calls OnRegister, which already fills the page from the snapshot set
 * in the constructor. Pages made in one test share the club, bet and live match models and the
 * snapshotUpdated signal, so one dispatch reaches them together. GameTimer is static, so it is
 * reset before and after each test, and the shared collection keeps these tests from running in
 * parallel with others that use it.
 */
using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.model.impl;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The comments under a tip, the name of the tipping manager and the mark-as-important button.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LiveMatchBetCommentTests : IDisposable
{
    /// <summary>
    /// Kick-off in milliseconds. It also decides the seed of the comment draws, so changing it
    /// changes which keys a seeded test sees.
    /// </summary>
    private const long Start = 1_800_000_000_000;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ClubModel clubs = new();
    private readonly BetModel bets = new();
    private readonly LiveMatchModel live = new();
    private readonly MatchSnapshotUpdatedSignal snapshotUpdated = new();
    private readonly BetUpdatedSignal betUpdated = new();
    private readonly ClubVO home = new() { id = "7c0000000000000000000001", name = "Home FC", player = new PlayerVO { id = "7a0000000000000000000001" } };
    private readonly ClubVO guest = new() { id = "7c0000000000000000000002", name = "Guest FC", player = new PlayerVO { id = "7a0000000000000000000002" } };
    /// <summary>
    /// Manager actions that went out through the apply signal, written by the listener that Page
    /// adds.
    /// </summary>
    private readonly List<string> applied = [];

    public LiveMatchBetCommentTests()
    {
        GameTimer.ResetForTests();
        GameTimer.ServerTime = Start - 3_600_000;
        // The home club is the player's own, which makes the HomeClub page the own page and the
        // GuestClub page the opponent's.
        clubs.MyClub = home;
        var match = new MatchVO { id = "7f0000000000000000000001", startTime = Start, clubHome = home, clubGuest = guest, type = MatchType.league };
        live.snapShot = new MatchSnapshotVO { id = match.id, match = match, clubHome = new MatchSnapshotClubVO(), clubGuest = new MatchSnapshotClubVO() };
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    // (page, home goals, guest goals, comment)
    [Theory]
    [InlineData(MatchRole.HomeClub, 2, 1, "one_win_a")]
    [InlineData(MatchRole.GuestClub, 2, 1, "one_lose_a")]
    [InlineData(MatchRole.GuestClub, 1, 1, "level_win_a")]
    [InlineData(MatchRole.GuestClub, 0, 4, "three_win")]
    public void TheCommentComesFromTheLastEntryNotAboveTheDifferenceOnTheWinnersOrLosersSideOfThePage(MatchRole side, int homeGoals, int guestGoals,
        string comment)
    {
        var (view, _) = Page(side);

        // A 2:1 tip has difference 1 and takes the entry starting at 1. On the home page that is
        // the winners' list, on the guest page the losers'. 1:1 has difference 0 and still reads
        // the winners' list, and 0:4 on the guest page reaches the entry starting at 3.
        view.Data = new BetVO { match = live.snapShot!.match, club = side == MatchRole.HomeClub ? home : guest, homeResult = homeGoals, guestResult = guestGoals };
        // The home club is passed for both pages, so this argument cannot be what tells winner
        // from loser.
        view.SetBetTexts(live.snapShot.match, home);

        Assert.Equal(comment, view.messageLabel!.Text);
    }

    [Fact]
    public void ASingleKeyIsAlwaysShownAndOfThreeKeysTheThirdNever()
    {
        var (view, _) = Page(MatchRole.HomeClub);
        var match = live.snapShot!.match!;
        var shown = new HashSet<string>();

        // Many seeds are tried because one draw could miss a key by chance. Over 200 seeds both
        // reachable losing keys turn up, and three_lose_c must not.
        for (var seed = 0; seed < 200; seed++)
        {
            view.random = new SeededRandom(seed);
            shown.Add(view.GetBetText(match, home, 0, 4));
            // 4:0 wins by 4, so it reads the winners' list of the last entry. That list has one
            // key, which must come back whatever the seed is.
            Assert.Equal("three_win", view.GetBetText(match, home, 4, 0));
        }

        Assert.Equal(["three_lose_a", "three_lose_b"], shown.Order());
    }

    [Fact]
    public void TheCommentsAreDrawnFromTheKickOffTimeAndStartAnewAtEverySnapshotUpdate()
    {
        var (view, mediator) = Page(MatchRole.HomeClub);
        // ToList makes the five draws now. Left lazy, they would run after the dispatch below and
        // use the restarted random.
        var first = Enumerable.Range(0, 5).Select(_ => view.GetBetText(live.snapShot!.match, home, 0, 4)).ToList();

        snapshotUpdated.Dispatch(live.snapShot!);
        var again = Enumerable.Range(0, 5).Select(_ => view.GetBetText(live.snapShot!.match, home, 0, 4)).ToList();

        // The first snapshot drew once for the comment on a level tip; the update starts again from the first draw.
        Assert.Same(mediator.random, view.random);
        // The seed folds the upper half of the kick-off time into the lower one: 1_800_000_000_000
        // has 419 above its low 32 bits and 408_702_976 in them, and their XOR is 408_703_395.
        var seeded = new SeededRandom(unchecked((int)Start ^ (int)(Start >> 32)));
        // Next(0, 2) gives 0 or 1, the first or second of the three losing keys. Six draws are
        // needed because the two runs of five are offset by one.
        var draws = Enumerable.Range(0, 6).Select(_ => seeded.Next(0, 2) == 0 ? "three_lose_a" : "three_lose_b").ToList();
        Assert.Equal(draws.Skip(1), first);
        Assert.Equal(draws.Take(5), again);
    }

    [Fact]
    public void TheFirstSnapshotShowsTheCommentOnALevelTipOnce()
    {
        var (view, _) = Page(MatchRole.HomeClub);
        Assert.Equal("level_win_a", view.messageLabel!.Text);

        // A marker text that no key can produce: if the second snapshot wrote the comment again,
        // the marker would be gone.
        view.messageLabel.Text = "kept";
        snapshotUpdated.Dispatch(live.snapShot!);

        Assert.Equal("kept", view.messageLabel.Text);
    }

    // (npc, display name, shown)
    [Theory]
    [InlineData(true, "Manager", "Guest FC")]
    [InlineData(false, "Manager", "Manager")]
    [InlineData(false, "", "Guest FC")]
    [InlineData(false, null, "Guest FC")]
    public void ThePageNamesTheManagerOfAHumanClubAndTheClubOfAComputerOne(bool npc, string? displayName, string shown)
    {
        // The npc flag and the name must be set before Page, because the name label is filled
        // while the mediator registers.
        guest.isNpc = npc;
        guest.player!.displayName = displayName;

        var (view, _) = Page(MatchRole.GuestClub);

        Assert.Equal(shown, view.managerName!.Text);
    }

    [Fact]
    public void TheMarkButtonShowsOnTheOwnPageUntilTheNextSnapshotAndAPressDoesNothingWhileTheActionIsUnavailable()
    {
        var (own, _) = Page(MatchRole.HomeClub);
        var (other, _) = Page(MatchRole.GuestClub);
        Assert.True(own.markAsImportant!.SceneObject.ActiveSelf);
        Assert.False(other.markAsImportant!.SceneObject.ActiveSelf);

        // The press hides the button even though no action is applied, so hiding does not depend
        // on the action going out.
        own.markAsImportant.OnClick.Execute();
        Assert.False(own.markAsImportant.SceneObject.ActiveSelf);
        Assert.Empty(applied);

        // The press has already hidden the button, so it is shown again by hand. Otherwise the
        // last assert would hold without the snapshot doing anything.
        own.markAsImportant.SceneObject.SetActive(true);
        snapshotUpdated.Dispatch(live.snapShot!);
        Assert.False(own.markAsImportant.SceneObject.ActiveSelf);
    }

    [Fact]
    public void MinusOnZeroKeepsZeroAndStillSendsTheTip()
    {
        var sent = new List<string>();
        var (view, mediator) = Page(MatchRole.HomeClub);
        // Page gives each mediator a SetBetSignal of its own, so the listener can be added only
        // after the page exists and hears no other page's tips.
        mediator.setBetSignal.AddListener(bet => sent.Add($"{bet.homeResult}:{bet.guestResult}"));

        view.DecreaseHome();
        view.DecreaseGuest();

        Assert.Equal(["0:0", "0:0"], sent);
    }

    /// <summary>
    /// Builds one page for the given side and registers it. Everything OnRegister reads has to be
    /// assigned before that call; the models and the two update signals are the test's own, the
    /// remaining signals are new for each page.
    /// </summary>
    private (LiveMatchBetView View, LiveMatchBetMediator Mediator) Page(MatchRole side)
    {
        var view = new SceneObject("bet" + side).AddComponent<LiveMatchBetView>();
        view.role = side;
        view.homeResult = new SceneObject("home").AddComponent<UiLabel>();
        view.guestResult = new SceneObject("guest").AddComponent<UiLabel>();
        view.tipHeaderLabel = new SceneObject("header").AddComponent<UiLabel>();
        view.messageLabel = new SceneObject("message").AddComponent<UiLabel>();
        view.managerName = new SceneObject("manager").AddComponent<UiLabel>();
        view.markAsImportant = new SceneObject("mark").AddComponent<UiButton>();
        // The four button fields are set by name through reflection, so a renamed field fails here
        // at run time and not when compiling.
        foreach (var name in new[] { "homeIncrease", "homeDecrease", "guestIncrease", "guestDecrease" })
        {
            var button = new SceneObject(name);
            typeof(LiveMatchBetView).GetField(name)!.SetValue(view, button);
        }

        // Entries ascend by rangeStart. The gap between 1 and 3 means that a difference of 2 still
        // uses the entry starting at 1, while 3 and above use the last.
        view.betTexts =
        [
            new LiveMatchBetView.BetTexts { rangeStart = 0, keysWinner = ["level_win_a", "level_win_b"], keysLooser = ["level_lose_a", "level_lose_b"] },
            new LiveMatchBetView.BetTexts { rangeStart = 1, keysWinner = ["one_win_a", "one_win_b"], keysLooser = ["one_lose_a", "one_lose_b"] },
            new LiveMatchBetView.BetTexts { rangeStart = 3, keysWinner = ["three_win"], keysLooser = ["three_lose_a", "three_lose_b", "three_lose_c"] },
        ];
        var apply = new ApplyManagerActionSignal();
        apply.AddListener((type, _) => applied.Add(type.ToString()));
        var mediator = new SceneObject("mediator").AddComponent<LiveMatchBetMediator>();
        mediator.view = view;
        mediator.betModel = bets;
        mediator.liveMatchModel = live;
        mediator.snapshotUpdatedSignal = snapshotUpdated;
        mediator.setBetSignal = new SetBetSignal();
        mediator.betUpdatedSignal = betUpdated;
        mediator.clubModel = clubs;
        mediator.trackDesignEventSignal = new TrackGameAnalyticsDesignEventSignal();
        mediator.applyManagerActionSignal = apply;
        // The property names the mark action but grants nothing more, which leaves the action
        // unavailable to the button.
        mediator.ManagerActionModel = new ManagerActionModel { Properties = [new ManagerActionPropertyVO { type = ManagerActionType.markMatchAsImportant }] };
        mediator.SeasonModel = new SeasonModel();
        mediator.PlayerModel = new PlayerModel();
        // Registering shows the current snapshot at once, including the first comment draw, so the
        // returned page is already filled.
        mediator.OnRegister();
        return (view, mediator);
    }
}
