/*
 * Runs the header under a real game context and checks what its labels, buttons, badges and
 * colliders show after signals. The constructor puts an account into the player model, builds the
 * header, starts the game context and steps one frame; most tests then change that account or
 * another model, dispatch a signal and step frames by hand. Money counts and colour flashes depend
 * on time, so the number of steps after an update decides the expected text. Localisation and
 * culture are process-wide state, set for each test and put back in Dispose.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using System.Globalization;
using System.Text;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.dailyGift.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view;

/// <summary>
/// The header as the game scene makes it: the production template under the game context of a backend run, its
/// mediator attached by the context's table; frames of a tenth of a second.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class HeaderTests : IDisposable
{
    /// <summary>
    /// A money count lasts one second, so each step moves it by a tenth of the difference and ten
    /// steps finish it.
    /// </summary>
    private const float Frame = 0.1f;
    private static readonly ObjectId MyId = ObjectId.FromString("0123456789abcdef01234567")!;

    private readonly RootRun run = new();
    /// <summary>
    /// Read by the initialiser, before the constructor switches the culture, so that Dispose can
    /// put back the caller's own.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly Context game;
    private readonly ContextView gameView;
    private readonly HeaderView view;
    /// <summary>
    /// The player model holds this same object. Changing a field here changes the model at once,
    /// but the header's labels follow only when an update is dispatched.
    /// </summary>
    private readonly PlayerVO me = new() { id = MyId };

    public HeaderTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        Localization.ResetForTests();
        Localization.LoadCSV(Encoding.UTF8.GetBytes("KEY,English\nheadline_squad,Squad\nheadline_league,Liga {0}\n"), false);
        // The login context comes first because the player model is taken from it. Its analytics
        // write to the run's journal, which the reporting test reads.
        var login = new LoginContext(run.LoginView("login", new JournalAnalytics(run.Journal), new SocialNetworkStandIn(
            StandInEnvironment.ForEngine(run.Engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(run.Engine.Engine.PersistentDataPath)))));
        gameView = RootRun.GameView("game");
        view = HeaderTemplate.Build(gameView.SceneObject, gameView.Transform, UiStyleAtlas.Build(), HeaderAtlas.Build());
        me.standardMoney = 1_000_000;
        me.premiumMoney = 50;
        me.mp = 7;
        // The account has to be in the model before the header's first frame; a header that starts
        // without one keeps its labels empty and does not count later changes.
        login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer = me;
        game = new GameContext(gameView);
        Step();
    }

    public void Dispose()
    {
        run.Dispose();
        CultureInfo.CurrentCulture = culture;
        Localization.ResetForTests();
    }

    [Fact]
    public void TheGameContextGivesTheHeaderItsMediator() => Assert.IsType<HeaderViewMediator>(view.Mediator);

    [Fact]
    public void ARiseOfTheBudgetCountsFromTheOldValueAndFlashesInTheGainColourAtHalfTime()
    {
        // The starting million stands without a count, which gives the rise below its old value.
        Assert.Equal("1.0", view.standardMoney!.Text);
        me.standardMoney = 3_000_000;
        SendInAFrame(me);

        // The frame of the update has shown a tenth of a second; the coins, unchanged, end their count in it.
        var texts = new List<string> { view.standardMoney.Text };
        var colours = new List<Color> { view.standardMoney.Color };
        for (var frame = 0; frame < 10; frame++)
        {
            Step();
            texts.Add(view.standardMoney.Text);
            colours.Add(view.standardMoney.Color);
        }

        // Entry i is taken (i + 1) tenths of a second into the count. The text is 1.0 + 2.0 * t,
        // so entry 0 reads 1.2 and entry 9 reaches 3.0. The colour climbs to the full gain colour
        // at 0.5 s and falls back by 1 s: entry 4 is the peak, while entry 0 (0.1 / 0.5) and entry
        // 8 (0.1 s before the end) both stand at a fifth of the way.
        Assert.Equal(["1.2", "1.4", "1.6", "1.8", "2.0", "2.2", "2.4", "2.6", "2.8", "3.0", "3.0"], texts);
        AssertColour(UiPalette.Positive, colours[4]);
        AssertColour(Color.Lerp(UiPalette.TextPrimary, UiPalette.Positive, 0.2f), colours[0]);
        AssertColour(Color.Lerp(UiPalette.TextPrimary, UiPalette.Positive, 0.2f), colours[8]);
        AssertColour(UiPalette.TextPrimary, colours[^1]);
        Assert.Equal("50", view.premiumMoney!.Text);
    }

    [Fact]
    public void AFallFlashesInTheLossColourAndCoinsCountAsPlainIntegers()
    {
        me.standardMoney = 0_500_000;
        me.premiumMoney = 1050;
        SendInAFrame(me);
        // Together with the frame of the update this makes 0.5 s, the peak of the flash and the
        // middle of the count: 50 + 1000 / 2 = 550 coins.
        Step(4);

        AssertColour(UiPalette.Negative, view.standardMoney!.Color);
        AssertColour(UiPalette.Positive, view.premiumMoney!.Color);
        Assert.Equal("550", view.premiumMoney!.Text);
        // Eleven frames in all, one past the end of the count.
        Step(6);
        Assert.Equal("0.5", view.standardMoney.Text);
        Assert.Equal("1050", view.premiumMoney.Text);
    }

    [Theory]
    [InlineData(1_000_000, "1.0")]
    [InlineData(0, "0.0")]
    public void AnUnchangedOrZeroBudgetShowsAfterOneFrameWithoutAFlashAndIsRecordedAgain(long budget, string shown)
    {
        me.standardMoney = budget;
        Send(me);
        AssertColour(UiPalette.TextPrimary, view.standardMoney!.Color);
        // One frame is enough for the final text. A count from 1.0 down to zero would read 0.9
        // here, so the zero row shows that a zero budget is set without counting.
        Step();

        Assert.Equal(shown, view.standardMoney.Text);
        // Five frames are half the count, so the label stands one million above the budget sent
        // before: 2.0 for the first row and 1.0 for the zero row. This holds only if that budget
        // was recorded as the new starting value.
        me.standardMoney = budget + 2_000_000;
        Send(me);
        Step(5);
        Assert.Equal((budget / 1e6 + 1).ToString("0.0", CultureInfo.InvariantCulture), view.standardMoney.Text);
    }

    [Fact]
    public void AHeaderStartedWithoutAnAccountShowsEveryLaterValueAtOnce()
    {
        // The model is emptied before the second header is built, so that header meets no account
        // in its first frame. The first header has already started with one, which is why the
        // assertions read the second.
        game.injectionBinder.GetInstance<IPlayerModel>().MyPlayer = null;
        var second = SecondHeader();
        Step();
        Assert.Equal(string.Empty, second.mp!.Text);
        game.injectionBinder.GetInstance<IPlayerModel>().MyPlayer = me;

        me.standardMoney = 12_345_678;
        me.premiumMoney = 42;
        Send(me);

        // No frame is stepped between the update and the assertion, so the value is written
        // directly. Millions are shown with one decimal: 12,345,678 reads 12.3.
        Assert.Equal("12.3", second.standardMoney!.Text);
        Assert.Equal("42", second.premiumMoney!.Text);
        me.standardMoney = 2_000_000;
        Send(me);
        Assert.Equal("2.0", second.standardMoney.Text);
    }

    [Fact]
    public void AnUpdateOfAnotherAccountChangesNothing()
    {
        Send(new PlayerVO { id = ObjectId.FromString("ffffffffffffffffffffffff"), currency1 = 9_000_000 });
        // Longer than a whole count, so a change that had wrongly begun would be visible by now.
        Step(12);

        Assert.Equal("1.0", view.standardMoney!.Text);
    }

    /// <summary>
    /// The left number is the account's 7 points, the right one comes from the highest level whose
    /// xp threshold is reached. 150 xp lies between 100 and 500 and gives level 2 with 20 points;
    /// 99 is just short of level 2 and gives 10; without a table the right number is 0.
    /// </summary>
    [Theory]
    [InlineData(150, true, "7/20")]
    [InlineData(99, true, "7/10")]
    [InlineData(150, false, "7/0")]
    public void ManagerPointsShowAgainstThePointsOfTheLevelReached(long xp, bool withTable, string expected)
    {
        if (withTable)
        {
            game.injectionBinder.GetInstance<IManagerSkillsModel>().ManagerLevelPropertiesList =
            [
                new ManagerLevelPropertiesVO { level = 1, xp = 0, mp = 10 },
                new ManagerLevelPropertiesVO { level = 2, xp = 100, mp = 20 },
                new ManagerLevelPropertiesVO { level = 3, xp = 500, mp = 50 },
            ];
        }

        me.xp = xp;
        Send(me);

        Assert.Equal(expected, view.mp!.Text);
    }

    /// <summary>
    /// A gift counts as waiting when it exists, its reward type is not nothing and it has not been
    /// collected. The first three rows each break one of these conditions.
    /// </summary>
    public static TheoryData<DailyGiftVO?, bool> Gifts => new()
    {
        { null, false },
        { new DailyGiftVO { rewardType = DailyGiftRewardType.nothing }, false },
        { new DailyGiftVO { rewardType = DailyGiftRewardType.coins, collected = true }, false },
        { new DailyGiftVO { rewardType = DailyGiftRewardType.coins }, true },
        { new DailyGiftVO { rewardType = DailyGiftRewardType.budget }, true },
    };

    [Theory]
    [MemberData(nameof(Gifts))]
    public void TheGiftSymbolShowsWhileAnUncollectedGiftWaitsElseThePlus(DailyGiftVO? gift, bool giftShown)
    {
        // A waiting gift is sent first so that the gift symbol is on. The rows that expect the
        // plus then prove a change and not merely the starting state.
        game.injectionBinder.GetInstance<DailyGiftInstanceUpdatedSignal>().Dispatch(new DailyGiftVO { rewardType = DailyGiftRewardType.coins });
        game.injectionBinder.GetInstance<DailyGiftInstanceUpdatedSignal>().Dispatch(gift!);

        Assert.Equal(giftShown, view.giftSymbol!.ActiveSelf);
        Assert.Equal(!giftShown, view.plusSymbol!.ActiveSelf);
    }

    [Fact]
    public void AGiftAlreadyLoadedShowsWhenTheHeaderIsAttached()
    {
        // Only the model is filled and no signal is sent, so the header has to read the gift
        // itself when its mediator is attached.
        game.injectionBinder.GetInstance<IDailyGiftModel>().Instance = new DailyGiftVO { rewardType = DailyGiftRewardType.budget };
        var second = SecondHeader();

        Assert.True(second.giftSymbol!.ActiveSelf);
    }

    [Fact]
    public void TheInboxBadgeShowsTheUnreadCountAndHidesAtZero()
    {
        var badge = view.unreadInboxContainer!.SceneObject;
        Assert.False(badge.ActiveSelf);

        game.injectionBinder.GetInstance<InboxUnreadCountChangedSignal>().Dispatch(3);
        Assert.True(badge.ActiveSelf);
        Assert.Equal("3", badge.GetComponentInChildren<UiLabel>(true)!.Text);

        // The whole inbox is counted afresh: two of the three letters are unread, which replaces
        // the 3 sent before.
        game.injectionBinder.GetInstance<InboxUpdatedSignal>().Dispatch([new LetterVO { read = true }, new LetterVO(), new LetterVO()]);
        Assert.Equal("2", view.unreadInboxLabel!.Text);

        game.injectionBinder.GetInstance<InboxUnreadCountChangedSignal>().Dispatch(0);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void TheLettersAlreadyLoadedGiveTheBadgeWhenTheHeaderIsAttached()
    {
        // As with the gift, no signal is sent; the count of one comes from the loaded letters, the
        // read one left out.
        game.injectionBinder.GetInstance<ILetterModel>().inbox = [new LetterVO(), new LetterVO { read = true }];
        var second = SecondHeader();

        Assert.True(second.unreadInboxContainer!.SceneObject.ActiveSelf);
        Assert.Equal("1", second.unreadInboxLabel!.Text);
    }

    [Theory]
    [InlineData("live match", false, false, false)]
    [InlineData("live match", true, false, false)]
    [InlineData("start", true, true, false)]
    [InlineData("other", false, false, true)]
    public void TheMenuButtonShowsOnStartScreensTheBackButtonOnOthersAndNeitherOnTheLiveMatch(string screen, bool isStart, bool menu, bool back)
    {
        var menuObject = new SceneObject(screen);
        if (screen == "live match")
        {
            // The live match is recognised by this component, not by the object's name. It
            // outranks the start flag, as the row with both shows neither button.
            menuObject.AddComponent<LiveMatchBootstrap>();
        }

        game.injectionBinder.GetInstance<MenuChangeStartedSignal>().Dispatch(new ContentChangedData { menuObject = menuObject, isStartMenu = isStart });

        Assert.Equal(menu, view.menuButton!.ActiveSelf);
        Assert.Equal(back, view.backButton!.ActiveSelf);
    }

    [Fact]
    public void HeadlinesShowLocalisedInUpperCaseOrAsGiven()
    {
        var headline = game.injectionBinder.GetInstance<ScreenHeadlineChangedSignal>();
        var dynamic = game.injectionBinder.GetInstance<ScreenHeadlineChangedDynamicSignal>();

        // The flag asks for localisation: with it the key is looked up and put in upper case,
        // without it the text is shown unchanged.
        headline.Dispatch("headline_squad", true);
        Assert.Equal("SQUAD", view.headLine!.Text);
        // The parameter fills the placeholder of the loaded text, Liga {0}, before the result is
        // put in upper case.
        dynamic.Dispatch("headline_league", ["3."]);
        Assert.Equal("LIGA 3.", view.headLine.Text);
        headline.Dispatch("FC Lark's Squad", false);
        Assert.Equal("FC Lark's Squad", view.headLine.Text);
        headline.Dispatch("headline_squad", true);
        Assert.Equal("SQUAD", view.headLine.Text);
    }

    [Fact]
    public void AScreensHeadlineNotifierInTheGameSceneSetsTheHeadersHeadline()
    {
        var screen = new SceneObject("headline_squad");
        // The object stays inactive until it hangs under the game view and has its notifier, so
        // the notifier wakes inside the game context and gets its signal there. It has no key of
        // its own and sends the object's name.
        screen.SetActive(false);
        screen.Transform.SetParent(gameView.Transform);
        screen.AddComponent<HeadlineChangeNotifier>().notifyOnStart = true;

        screen.SetActive(true);
        Step();

        Assert.Equal("SQUAD", view.headLine!.Text);
    }

    [Fact]
    public void ADynamicHeadlineWithoutParametersWarnsAndShowsTheKeysText()
    {
        using var log = new LogCapture();

        // Missing parameters are not fatal: the call logs a warning and the key is still
        // localised.
        game.injectionBinder.GetInstance<ScreenHeadlineChangedDynamicSignal>().Dispatch("headline_squad", null!);

        Assert.Equal("SQUAD", view.headLine!.Text);
        Assert.Contains("Cannot set Headline without parameters", log.At(GameLogLevel.Warning));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OnlyTheEndOfTheLastTutorialSequenceMakesTheHeaderTouchableAgain(bool hasNext, bool touchable)
    {
        // Switched off first, so the colliders stay off when a further sequence follows and come
        // on only when the finished one has no successor.
        view.SetInteractable(false);
        var sequence = new TutorialSequenceVO { nextSequence = hasNext ? new TutorialSequenceVO() : null };

        game.injectionBinder.GetInstance<TutorialFinishedSignal>().Dispatch(new TutorialInstanceVO { sequence = sequence }, false);

        Assert.All(view.GetComponentsInChildren<BoxCollider>(true), collider => Assert.Equal(touchable, collider.Enabled));
    }

    [Fact]
    public void TheHeaderReportsItsFirstRefreshOnceAndTheShopAndHelpClicks()
    {
        // The game scene runs for an authenticated account: the analytics know the player.
        game.injectionBinder.GetInstance<IAnalyticsService>().SetUserId("player-1");
        // Two updates but one expected headerVisible entry: only the first refresh is reported.
        Send(me);
        Send(me);
        view.OnGoToShopClick();
        ((HeaderViewMediator)view.Mediator!).OnOpenHelpLinksClick();
        Step();

        // The filter keeps every design entry outside the login steps and, of the login steps,
        // just headerVisible. Other login steps of the run therefore do not disturb the
        // comparison, while an unexpected click event would.
        Assert.Equal(
            ["design login:step:headerVisible=1", "design behaviour:openShop:headerButton=1", "design behaviour:activateHelp:headerButton=1"],
            run.Journal.Entries.Where(e => e.StartsWith("design ", StringComparison.Ordinal) && !e.StartsWith("design login:step:", StringComparison.Ordinal) || e == "design login:step:headerVisible=1"));
    }

    [Fact]
    public void AContainerHiddenForGoodStaysHiddenWhenTheContainersShowAgain()
    {
        var containers = view.GetComponent<HeaderUtil>()!.headerContainerToBeHidden!;
        // A container disabled this way is left out when the containers are shown again; the
        // others only follow the show and hide calls.
        HeaderUtil.DisableContainer(containers[0]);
        HeaderUtil.ShowHeaderContainers(false);
        Assert.All(containers, c => Assert.False(c!.ActiveSelf));

        HeaderUtil.ShowHeaderContainers(true);

        Assert.False(containers[0]!.ActiveSelf);
        Assert.All(containers.Skip(1), c => Assert.True(c!.ActiveSelf));
    }

    [Fact]
    public void TheCollidersSwitchedOffAreTheOnesSwitchedOnAgain()
    {
        // The back button is inactive at this point. Switching off reaches only colliders on
        // active objects, so this one stays enabled throughout and must still be enabled at the
        // end.
        var inactive = view.backButton!.GetComponent<BoxCollider>()!;
        HeaderUtil.SetHeaderColliderEnabledState(false);
        Assert.All(view.GetComponentsInChildren<BoxCollider>(false), c => Assert.False(c.Enabled));
        Assert.True(inactive.Enabled);

        HeaderUtil.SetHeaderColliderEnabledState(true);

        Assert.All(view.GetComponentsInChildren<BoxCollider>(true), c => Assert.True(c.Enabled));
    }

    [Fact]
    public void TheWholeHeaderHidesAndShowsAgainWithItsValuesRefreshed()
    {
        HeaderUtil.DisableCompleteHeader();
        Assert.False(view.SceneObject.ActiveSelf);
        // The coins change while the header is hidden, so the label has to catch up after it is
        // shown again.
        me.premiumMoney = 75;
        Send(me);

        HeaderUtil.EnableCompleteHeader();
        Step();

        Assert.True(view.SceneObject.ActiveSelf);
        // One frame after the header returns the label is still short of 75: the new value arrives
        // as a count, which the ten further frames complete.
        Assert.NotEqual("75", view.premiumMoney!.Text);
        Step(10);
        Assert.Equal("75", view.premiumMoney.Text);
    }

    [Fact]
    public void TheMediatorsBackgroundCallsShowAndHideTheBackground()
    {
        var mediator = (HeaderViewMediator)view.Mediator!;

        mediator.ShowHeaderBackground();
        Assert.True(view.cityHeaderBackground!.ActiveSelf);
        mediator.HideHeaderBackground();
        Assert.False(view.cityHeaderBackground.ActiveSelf);
    }

    [Fact]
    public void WithoutAHeaderTheStaticCallsDoNothing()
    {
        // The frame after Destroy lets the removal take effect before the static calls are made.
        // Nothing is asserted; the test passes when none of the calls throws.
        EngineObject.Destroy(view.SceneObject);
        Step();

        HeaderUtil.ShowHeaderContainers(true);
        HeaderUtil.SetHeaderColliderEnabledState(false);
        HeaderUtil.DisableCompleteHeader();
        HeaderUtil.DisableContainer(new SceneObject("loose"));
    }

    /// <summary>
    /// Compares to two decimals because blended channels are inexact floats. Alpha is not compared.
    /// </summary>
    private static void AssertColour(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 2);
        Assert.Equal(expected.G, actual.G, 2);
        Assert.Equal(expected.B, actual.B, 2);
    }

    // A header built later in the running game scene meets the game context as soon as it wakes.
    private HeaderView SecondHeader() => HeaderTemplate.Build(gameView.SceneObject, gameView.Transform, UiStyleAtlas.Build(), HeaderAtlas.Build());

    /// <summary>
    /// Dispatches at once, between frames, so the next Step is the first tenth of a count: Send and
    /// Step(5) reach half time. SendInAFrame already uses up that first tenth and needs only
    /// Step(4) for the same moment.
    /// </summary>
    private void Send(PlayerVO player) => game.injectionBinder.GetInstance<PlayerUpdatedSignal>().Dispatch(player);

    /// <summary>Sends the update from inside the next frame's updates, as the game's own signals come.</summary>
    private void SendInAFrame(PlayerVO player)
    {
        // The action is set before the step, so the first update of the new component finds it.
        // The object stays in the scene but does nothing afterwards.
        new SceneObject("sender").AddComponent<OnceInAFrame>().action = () => Send(player);
        Step();
    }

    /// <summary>
    /// Advances the engine frame by frame instead of in one long step, since counts and flashes
    /// move on with each update.
    /// </summary>
    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            run.Engine.Step(Frame);
        }
    }
}

/// <summary>Runs its action in the update of the next frame, once.</summary>
internal sealed class OnceInAFrame : Behaviour
{
    public Action? action;

    protected override void Update()
    {
        // The field is cleared before the call, so the action cannot run again in a later frame,
        // even if it throws. An update without an action does nothing.
        var run = action;
        action = null;
        run?.Invoke();
    }
}
