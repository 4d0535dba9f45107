using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view.newspaper;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.tutorial.view;

/// <summary>The newspaper page of the production game scene and context, on the manual clock.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TutorialNewspaperTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly OfflineGameScene game;
    private readonly List<string> started = [];
    private readonly List<bool> switchedBack = [];

    public TutorialNewspaperTests()
    {
        Localization.language = "English";
        game = new OfflineGameScene(run);
        Get<StartTutorialStepSignal>().AddListener((step, _) => started.Add(step?.id?.ToString() ?? "none"));
        Get<SwitchMenuBackAsFarAsPossibleSignal>().AddListener(switchedBack.Add);
    }

    public void Dispose() => run.Dispose();

    private static TutorialNewspaperView View => EngineObject.FindObjectOfType<TutorialNewspaperView>()!;

    private static UINewspaper? Page => View.newsRenderer;

    private T Get<T>() => game.Context.injectionBinder.GetInstance<T>();

    private int Events(string action) => run.Journal.Entries.Count(entry => entry.Contains(action, StringComparison.Ordinal));

    private static TutorialVO Tutorial(string headline, RewardVO? reward = null, int steps = 2)
    {
        var tutorial = new TutorialVO
        {
            id = "news_tutorial", news = new NewsContentVO { locaKeyHeadline = headline, locaKeyBody = "tutorial_continue" }, reward = reward, steps = [],
        };
        for (var index = 0; index < steps; index++)
        {
            tutorial.steps.Add(new TutorialStepVO { id = "step" + index, tutorial = tutorial });
        }

        return tutorial;
    }

    private TutorialInstanceVO Update(TutorialVO tutorial, int step = 0, bool finished = false)
    {
        var instance = new TutorialInstanceVO { tutorial = tutorial, step = tutorial.steps!.ElementAtOrDefault(step), isFinished = finished };
        Get<ITutorialModel>().tutorialInstance = instance;
        Get<TutorialInstanceUpdatdedSiganl>().Dispatch(instance);
        return instance;
    }

    private void Seconds(float seconds)
    {
        for (var left = seconds; left > 0.001f; left -= 0.1f)
        {
            run.Engine.Step(Math.Min(0.1f, left));
        }
    }

    [Fact]
    public void TheFirstStepOfATutorialWithNewsSendsNewsOpenAtOnceAndShowsThePageOneSecondLater()
    {
        Update(Tutorial("tutorial_welcome_home_headline"));
        Assert.Equal(1, Events("newsOpen"));

        Seconds(0.9f);
        Assert.Null(Page);
        Seconds(0.2f);

        Assert.NotNull(Page);
        Assert.Equal("tutorial_welcome_home_headline", Page!.headline!.Key);
        Assert.True(View.cover!.ActiveSelf);
        Assert.True(View.interactionBlocker!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void ALaterStepOrAFinishedInstanceShowsNothing(int step, bool finished)
    {
        Update(Tutorial("tutorial_welcome_home_headline"), step, finished);
        Seconds(2f);

        Assert.Null(Page);
        Assert.Equal(0, Events("newsOpen"));
    }

    [Fact]
    public void TwoUpdatesWithinTheSecondGiveOnePageWithTheSecondsData()
    {
        Update(Tutorial("tutorial_welcome_home_headline"));
        Seconds(0.5f);
        Update(Tutorial("tutorial_nameManager_ask_headline"));
        Seconds(0.7f);
        Assert.Null(Page);
        Seconds(0.5f);

        Assert.Equal("tutorial_nameManager_ask_headline", Page!.headline!.Key);
        Assert.Single(View.newsContainer!.GetComponentsInChildren<UINewspaper>(true));
    }

    [Fact]
    public void OnlyTheFirstScreenChangeChecksTheStoredInstance()
    {
        // The game scene's boot opened the home screen: that was the first change.
        var tutorial = Tutorial("tutorial_welcome_home_headline");
        Get<ITutorialModel>().tutorialInstance = new TutorialInstanceVO { tutorial = tutorial, step = tutorial.steps![0] };

        Get<MenuChangeStartedSignal>().Dispatch(new ContentChangedData());
        Get<MenuChangeStartedSignal>().Dispatch(new ContentChangedData());

        Assert.Equal(0, Events("newsOpen"));
    }

    public static TheoryData<string, int, int, bool, bool, string?> Rewards => new()
    {
        { "no reward", -1, 0, false, false, null },
        { "cash", 5_000, 0, false, true, CurrencyFormatter.FormatRounded(5_000) },
        { "10 coins", 0, 10, true, false, "10" },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void TheRewardShowsContinueOrTheAmountWithItsIcon(string because, int cash, int coins, bool coin, bool cashIcon, string? text)
    {
        var reward = cash < 0 ? null : new RewardVO { currency1 = cash, currency2 = coins };
        Update(Tutorial("tutorial_welcome_home_headline", reward));
        Seconds(1.1f);

        var page = Page!;
        Assert.True(page.continue1!.ActiveSelf == (reward == null), because);
        Assert.Equal(reward != null, page.rewardButton!.ActiveSelf);
        Assert.Equal((coin, cashIcon), (page.rewardSpriteCoin!.SceneObject.ActiveSelf, page.rewardSpriteCash!.SceneObject.ActiveSelf));
        if (text != null)
        {
            Assert.Equal(text, page.reward!.Text);
        }
    }

    [Fact]
    public void ClosingWaitsTwoSecondsOfRealTimeEvenWhenTheGameIsPausedThenStartsTheStoredStep()
    {
        Update(Tutorial("tutorial_welcome_home_headline", new RewardVO { currency2 = 10 }));
        Seconds(1.1f);
        var page = Page!;
        run.Engine.Engine.Time.TimeScale = 0f;

        page.OnClose();
        Assert.True(page.rewardFxCoin!.ActiveSelf);
        Assert.False(page.rewardFxCash!.ActiveSelf);
        Seconds(1.9f);
        Assert.Empty(started);
        Seconds(0.2f);
        run.Engine.Engine.Time.TimeScale = 1f;

        Assert.Equal(["step0"], started);
        Assert.Equal(1, Events("newsClosed"));
        Assert.Equal([false], switchedBack);
        Assert.Null(Page);
        Assert.False(View.cover!.ActiveSelf);
        Assert.True(View.interactionBlocker!.ActiveSelf);
    }

    [Fact]
    public void SkippingClosesAtOnceAsAnOrdinaryCloseAndATutorialWithoutStepsFreesTheScreen()
    {
        Update(Tutorial("tutorial_welcome_home_headline", steps: 0));
        Seconds(1.1f);

        Page!.OnSkipTutorial();

        Assert.Equal(["none"], started);
        Assert.Equal([false], switchedBack);
        Assert.False(View.interactionBlocker!.ActiveSelf);
        Assert.Null(Page);
    }
}
