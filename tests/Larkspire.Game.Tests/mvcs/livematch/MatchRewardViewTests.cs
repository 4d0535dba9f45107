/*
 * Drives a MatchRewardView and its MatchRewardMediator without a running game, feeding them
 * hand-dispatched signals and reading the labels, buttons, effects and anchors that result. The
 * constructor prepares one finished match in the live model, with the home club as the player's
 * own. Page() then builds the view and registers a mediator on the signals held in the fields. A
 * test therefore calls Page() before it dispatches, and sets whatever Page() reads, such as the
 * match type, before that.
 */
using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.model.impl;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The rewards page after the whistle: labels, buttons, effects, the own tip and the layout by match type.</summary>
public sealed class MatchRewardViewTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ClubModel clubs = new();
    private readonly BetModel bets = new();
    private readonly LiveMatchModel live = new();
    private readonly MatchRewardUpdatedSignal rewardsUpdated = new();
    private readonly CollectRewardSignal collect = new();
    private readonly BetUpdatedSignal betUpdated = new();
    private readonly List<string> collected = [];
    private readonly ClubVO home = new() { id = "7c0000000000000000000001", name = "Home" };
    /// <summary>
    /// Tests put this same instance into their rewards and bets, because a reward whose match
    /// merely has an equal id is ignored by the page.
    /// </summary>
    private readonly MatchVO match;

    public MatchRewardViewTests()
    {
        clubs.MyClub = home;
        match = new MatchVO { id = "7f0000000000000000000001", clubHome = home, clubGuest = new ClubVO { id = "7c0000000000000000000002" }, isFinished = true };
        live.snapShot = new MatchSnapshotVO { id = match.id, match = match };
        // Records the id of the match handed over by the collect signal, so a test can check both
        // how often collection was requested and for which match.
        collect.AddListener(m => collected.Add(m.id!.ToString()));
    }

    public void Dispose() => engine.Dispose();

    // (ticket, bet, collected, cash text, coin text, collect enabled, close shown)
    [Theory]
    [InlineData(0L, 500L, false, MatchRewardView.NoTicketRevenueKey, "500", true, false)]
    [InlineData(1_500_000L, 0L, true, "1.5 M", "0", false, true)]
    [InlineData(0L, 0L, false, MatchRewardView.NoTicketRevenueKey, "0", false, true)]
    public void TheLabelsAndButtonsFollowTheRewards(long ticket, long bet, bool isCollected, string cash, string coin, bool enabled, bool close)
    {
        // The rows cover three cases: 500 coins still to collect enable the button; an already
        // collected 1,500,000 reads "1.5 M" but leaves it disabled; two zero rewards leave nothing
        // to collect, so the close button shows although isCollected is false.
        var (view, _) = Page();

        rewardsUpdated.Dispatch(new MatchRewardVO { match = match, ticketRewards = ticket, betRewards = bet, isCollected = isCollected });

        Assert.Equal((Text(cash), coin), (view.cashReward!.Text, view.coinReward!.Text));
        Assert.Equal((enabled, close), (view.collectButton!.IsEnabled, view.closeDialogButton!.ActiveSelf));
    }

    /// <summary>
    /// With 0 cash and 500 coins the coin effect alone may start. The click itself disables
    /// collecting and reveals the close button, with no reward update in between, and the recorded
    /// list must hold exactly one id.
    /// </summary>
    [Fact]
    public void CollectingShowsTheEffectsOfWhatIsEarnedAndAsksForTheScreensMatch()
    {
        var (view, _) = Page();
        rewardsUpdated.Dispatch(new MatchRewardVO { match = match, ticketRewards = 0, betRewards = 500 });

        view.collectButton!.OnClick.Execute();

        Assert.Equal((false, true), (view.cashRewardParticleSystem!.ActiveSelf, view.coinRewardParticleSystem!.ActiveSelf));
        Assert.Equal((false, true), (view.collectButton.IsEnabled, view.closeDialogButton!.ActiveSelf));
        Assert.Equal([match.id!.ToString()], collected);
    }

    [Fact]
    public void ARefusedCollectionEnablesTheButtonAgainWithTheRewardUpdate()
    {
        var (view, _) = Page();
        var reward = new MatchRewardVO { match = match, ticketRewards = 100, betRewards = 0 };
        rewardsUpdated.Dispatch(reward);
        view.collectButton!.OnClick.Execute();

        // The same reward object comes back uncollected with 100 still in it, which must undo the
        // disabling done by the click.
        reward.isCollected = false;
        rewardsUpdated.Dispatch(reward);

        Assert.True(view.collectButton.IsEnabled);
    }

    [Fact]
    public void ARewardUpdateOfAnotherMatchChangesNothing()
    {
        var (view, _) = Page();

        // This match has the same id but is a different instance, so the page must keep the state
        // it had on opening: the no-revenue text, "0" coins and a disabled button.
        rewardsUpdated.Dispatch(new MatchRewardVO { match = new MatchVO { id = match.id }, ticketRewards = 100, betRewards = 500 });

        Assert.Equal((Text(MatchRewardView.NoTicketRevenueKey), "0", false), (view.cashReward!.Text, view.coinReward!.Text, view.collectButton!.IsEnabled));
    }

    // (home result, guest result, label)
    [Theory]
    [InlineData(2, null, "2 : -")]
    [InlineData(1, 3, "1 : 3")]
    [InlineData(null, null, "- : -")]
    public void TheOwnTipReadsItsGoalsOrADash(int? homeResult, int? guestResult, string label)
    {
        var (view, _) = Page();
        // The other club's 5 : 5 tip on the same match is a decoy: a lookup that ignored the club
        // could show it. In the null/null row it is the sole bet, and the label must still read "-
        // : -".
        bets.Add(new BetVO { id = "7b0000000000000000000002", match = match, club = new ClubVO { id = "7c0000000000000000000002" }, homeResult = 5, guestResult = 5, updateTimeStamp = 1 });
        if (homeResult is not null || guestResult is not null)
        {
            bets.Add(new BetVO { id = "7b0000000000000000000001", match = match, club = home, homeResult = homeResult, guestResult = guestResult, updateTimeStamp = 1 });
        }

        // The dispatched bet is empty, so the signal serves as a trigger and the goals have to
        // come from the BetModel.
        betUpdated.Dispatch(new BetVO());

        Assert.Equal(label, view.betLabel!.Text);
    }

    // (type, tip containers shown, ticket right, tip profit left, collect left)
    [Theory]
    [InlineData(MatchType.friendly, false, 0.5f, 0f, 0.5f)]
    [InlineData(MatchType.league, true, 0.25f, 0.5f, 0.75f)]
    [InlineData(MatchType.tournament, true, 0.25f, 0.5f, 0.75f)]
    public void AFriendlyHidesTheTipsAndSplitsAtTheMiddleTheOthersShowFourQuarters(MatchType type, bool tips, float ticketRight, float profitLeft,
        float collectLeft)
    {
        // The type must be set before Page(), which picks the starting anchor of the tip profit
        // container from it.
        match.type = type;
        var (view, _) = Page();

        rewardsUpdated.Dispatch(new MatchRewardVO { match = match, ticketRewards = 100 });

        Assert.Equal((tips, tips), (view.TipContainer!.SceneObject.ActiveSelf, view.TipProfitContainer!.SceneObject.ActiveSelf));
        Assert.Equal((ticketRight, profitLeft, collectLeft),
            (view.TicketContainer!.RightAnchor.Relative, view.TipProfitContainer.LeftAnchor.Relative, view.CollectContainer!.LeftAnchor.Relative));
    }

    /// <summary>
    /// Falls back to the key when there is no translation, so literal amounts such as "1.5 M" can
    /// go through the same comparison as localization keys.
    /// </summary>
    private static string Text(string key) => Localization.Get(key) ?? key;

    private (MatchRewardView View, MatchRewardMediator Mediator) Page()
    {
        var root = new SceneObject("rewards");
        // The root stays inactive until the view's fields are filled, so activation further down
        // meets a complete view.
        root.SetActive(false);
        var view = root.AddComponent<MatchRewardView>();
        view.cashReward = new SceneObject("cash").AddComponent<UiLabel>();
        view.coinReward = new SceneObject("coin").AddComponent<UiLabel>();
        view.betLabel = new SceneObject("bet").AddComponent<UiLabel>();
        view.closeDialogButton = new SceneObject("close");
        view.collectButton = new SceneObject("collect").AddComponent<UiButton>();
        view.cashRewardParticleSystem = new SceneObject("cashEffect");
        view.coinRewardParticleSystem = new SceneObject("coinEffect");
        // Both effects start switched off, so an active one after the click was turned on by the
        // page.
        view.cashRewardParticleSystem.SetActive(false);
        view.coinRewardParticleSystem.SetActive(false);
        view.ButtonContainer = new SceneObject("buttons").AddComponent<UiSprite>();
        foreach (var name in new[] { "TicketContainer", "TipContainer", "TipProfitContainer", "CollectContainer" })
        {
            var container = new SceneObject(name);
            container.Transform.Parent = view.ButtonContainer.Transform;
            // The container is assigned by reflection, so the strings in the array must equal
            // public field names of MatchRewardView; GetField returns null for a renamed field and
            // the test breaks here at run time.
            typeof(MatchRewardView).GetField(name)!.SetValue(view, container.AddComponent<UiSprite>());
        }

        // Outside friendlies the anchor starts at 0.3, a value no row expects, so reading 0.5
        // later proves the page moved it. A friendly starts at 0, which its row expects to find.
        view.TipProfitContainer!.LeftAnchor.Relative = match.type == MatchType.friendly ? 0f : 0.3f;
        root.SetActive(true);
        engine.Step(0f);
        var mediator = new SceneObject("mediator").AddComponent<MatchRewardMediator>();
        mediator.view = view;
        mediator.model = live;
        mediator.clubModel = clubs;
        mediator.betModel = bets;
        mediator.matchRewardsUpdatedSignal = rewardsUpdated;
        mediator.collectRewardSignal = collect;
        mediator.betUpdatedSignal = betUpdated;
        // Registration comes last because the mediator needs its view, models and signals in place
        // by then.
        mediator.OnRegister();
        return (view, mediator);
    }
}
