/*
 * Drives the achievement views directly, without a backend: each test builds a small scene by
 * hand, gives a view or mediator its data and reads back what is active and which text is shown.
 * Row and Popup assemble the scenes for the renderer tests, and Category makes the data for a row.
 * Delays run on a pinned clock that moves only when a test runs or steps its engine, so the times
 * in the asserts are exact sums of the RunFor calls.
 */
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.impl;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.achievements.view;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.shop;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.achievements;

/// <summary>The achievements screen's rows, the earned popup, the header button and the total bar.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class AchievementScreensTests : LocalizationFixture
{
    private readonly PinnedGameClock clock = new();

    public AchievementScreensTests()
    {
        // The table holds the one text whose translation is asserted. It is stored as "Finished"
        // while the row is expected to show "FINISHED", so the upper case comes from the code
        // under test. Headlines and descriptions are compared by key and need no entry.
        Assert.True(LoadTable("KEY,English\nscreen_achievements_achievement_progress_finished,Finished\n"));
        Localization.language = "English";
    }

    /// <summary>
    /// The clock goes first, then the base class cleans up the localization it set up before this
    /// constructor ran.
    /// </summary>
    public override void Dispose()
    {
        clock.Dispose();
        base.Dispose();
    }

    // (earned flags, unlocked index or -1, counter, collect shown, bar shown, bar value, label)
    [Theory]
    [InlineData(new[] { false, false }, 1, 0, true, false, 0f, "unset")]
    [InlineData(new[] { true, false }, -1, 7, false, true, 0.7f, "7 / 10")]
    [InlineData(new[] { true, false }, -1, 12, false, true, 1.2f, "10 / 10")]
    [InlineData(new[] { true, true }, -1, 10, false, true, 1f, "FINISHED")]
    public void ARowShowsTheCollectButtonOrTheBarTowardsTheNextAchievement(bool[] earned, int unlocked, int counter, bool collect, bool bar, float value, string label)
    {
        // With a limit of 10, a counter of 7 gives 7 / 10 = 0.7. A counter of 12 gives 1.2, which
        // must show as a full bar labelled "10 / 10". With both achievements earned there is no
        // next one, and the label turns to "FINISHED".
        var row = Row();
        var category = Category(earned, counter);
        // An achievement waiting to be collected is marked by its id in the progress, not by its
        // earned flag. Index 1 adds "wins_1", and the row then swaps the bar for the button.
        if (unlocked >= 0)
            category.achievementProgress!.unlockedAchievements.Add(category.achievmentList[unlocked].id!.ToString()!);

        // Setting Data does the whole rendering; the clock isn't stepped before the asserts.
        row.Data = category;

        Assert.Equal((collect, collect, bar), (row.collectButtonContainer!.ActiveSelf, row.glow!.SceneObject.ActiveSelf, row.progressbar!.SceneObject.ActiveSelf));
        // A hidden bar has no meaningful value, so the collect case skips this check.
        if (bar)
            Assert.Equal(Math.Min(1f, value), row.progressbar.Value, 3);
        Assert.Equal(label, row.progressbarLabel!.Text);
        Assert.Equal(("screen_achievements_achievement_wins_headline", "screen_achievements_achievement_wins_description"), (row.headline!.Key, row.description!.Key));
    }

    [Fact]
    public void ACategoryWithoutAchievementsKeepsItsLookAndGetsItsKeys()
    {
        var row = Row();

        // The list of achievements is empty, so there is no limit to divide by. The bar and its
        // label must stay as Row left them, while the two text keys still follow from the category
        // id.
        row.Data = new AchievementCategoryVO { id = "wins", achievementProgress = new AchievementProgressVO() };

        Assert.Equal((false, false, true), (row.collectButtonContainer!.ActiveSelf, row.glow!.SceneObject.ActiveSelf, row.progressbar!.SceneObject.ActiveSelf));
        Assert.Equal("unset", row.progressbarLabel!.Text);
        Assert.Equal("screen_achievements_achievement_wins_headline", row.headline!.Key);
    }

    [Fact]
    public void ANextAchievementOfLimitZeroFillsTheBar()
    {
        var row = Row();
        var category = Category([true, false], 3);
        // A counter of 3 over a limit of 0 has no usable quotient. The row must treat it as
        // complete: the bar is full and the count is capped to the limit, giving "0 / 0".
        category.achievmentList[1].limit = 0;

        row.Data = category;

        Assert.Equal((1f, "0 / 0"), (row.progressbar!.Value, row.progressbarLabel!.Text));
    }

    [Fact]
    public void TheCollectButtonReportsTheCategory()
    {
        var row = Row();
        var collected = new List<string>();
        row.collectAchievmentSignal.AddListener(collected.Add);
        row.Data = Category([false], 0);

        // Nothing is unlocked in this category, so the click reports the id whatever state the
        // button is in.
        row.CollectRewardClick();

        Assert.Equal(["wins"], collected);
    }

    // (budget, coins, reward text, cash effect)
    [Theory]
    [InlineData(1_500_000, 0, "1.5 M", true)]
    [InlineData(0, 50, "50", false)]
    public void ThePopupShowsTheRewardWithItsEffectAfterTwoSecondsAndHidesSixSecondsAfterTheLastShow(int budget, int coins, string text, bool cash)
    {
        var (list, popup) = Popup();
        var achievement = new AchievementVO { id = "wins_10", limit = 10, reward = new RewardVO { currency1 = budget, currency2 = coins } };

        list.Achievement = achievement;
        list.ShowAchievement();
        // Stops 0.1 s short of the two seconds: the popup is up, but the reward and both effects
        // are still hidden.
        clock.Engine.RunFor(1.9f);
        Assert.Equal((true, false, false, false), (popup.SceneObject.ActiveSelf, popup.rewardLabel!.SceneObject.ActiveSelf, popup.cashEffect!.ActiveSelf, popup.coinEffect!.ActiveSelf));
        Assert.Equal(("screen_achievements_achievement_wins_10_description", 10), (popup.description!.Key, popup.description.parameters![0]));

        // Now 2.1 s after the show. A budget reward brings the cash effect and the first currency
        // icon, a coin reward the coin effect and the second; the other pair must stay hidden.
        clock.Engine.RunFor(0.2f);
        Assert.Equal((text, cash, !cash), (popup.rewardLabel.Text, popup.cashEffect.ActiveSelf, popup.coinEffect.ActiveSelf));
        Assert.Equal((cash, !cash), (popup.currency1!.SceneObject.ActiveSelf, popup.currency2!.SceneObject.ActiveSelf));

        // A second earned message 4 s in: the popup stays for 6 s after it.
        clock.Engine.RunFor(1.9f);
        list.ShowAchievement();
        // The second show came at 4.0 s, so this reaches 9.8 s. The first show alone would have
        // ended at 6 s, which proves that the hide was put off to 10 s; the next 0.3 s passes it.
        clock.Engine.RunFor(5.8f);
        Assert.True(popup.SceneObject.ActiveSelf);
        clock.Engine.RunFor(0.3f);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheChimePlaysHalfASecondAfterThePopupShows()
    {
        var (list, popup) = Popup();
        popup.achievementEarnedSound = AudioClip.Tone("Chime", 880f, 0.4f);
        var sounds = SoundManager.Instance!;
        list.Achievement = new AchievementVO { id = "wins_1", reward = new RewardVO { currency2 = 5 } };

        list.ShowAchievement();
        // The two runs bracket the half second: silent at 0.4 s, playing at 0.6 s.
        clock.Engine.RunFor(0.4f);
        Assert.False(sounds.IsPlaying(popup.achievementEarnedSound));
        clock.Engine.RunFor(0.2f);
        Assert.True(sounds.IsPlaying(popup.achievementEarnedSound));
    }

    [Fact]
    public void TheHeaderButtonLightsAfterAnUnlockAndGoesDarkWhenTheProgressEmptiesTheList()
    {
        var categories = new AchievementCategoryModel { AchievementModel = new BaseModel<AchievementVO>(), progress = new AchievementProgressVO() };
        var unlocked = new AchievementUnlockedSignal();
        var progressed = new AchievementProgressUpdatedSignal();
        var root = new SceneObject("Button");
        // The root stays inactive until the highlight is assigned, so the view never becomes
        // active with the field unset.
        root.SetActive(false);
        var view = root.AddComponent<AchievementHeaderButtonView>();
        view.highlight = new SceneObject("Highlight");
        view.highlight.Transform.SetParent(root.Transform, false);
        root.SetActive(true);
        new AchievementHeaderButtonMediator { view = view, achievementUnlockedSignal = unlocked, achievementProgressUpdatedSignal = progressed, achievementCategoryModel = categories }.OnRegister();
        Assert.False(view.highlight.ActiveSelf);

        // The model is changed before the signal goes out, the order a listener that reads the
        // model depends on.
        categories.progress!.unlockedAchievements.Add("wins_1");
        unlocked.Dispatch(new AchievementVO { id = "wins_1" });
        Assert.True(view.highlight.ActiveSelf);

        // The model still lists "wins_1" here. The button goes dark because of the empty progress
        // carried by the signal.
        progressed.Dispatch(new AchievementProgressVO());
        Assert.False(view.highlight.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 8, "12%")]
    [InlineData(3, 8, "38%")]
    [InlineData(0, 0, "100%")]
    public void TheTotalBarReadsTheEarnedShareInWholePercentHalvesToEven(int earned, int all, string label)
    {
        // One of eight is 12.5 percent and rounds down to 12, three of eight is 37.5 and rounds up
        // to 38: halves go to the even number. With no achievements at all the share reads 100%,
        // not a division by zero.
        var achievements = new BaseModel<AchievementVO>();
        for (var i = 0; i < all; i++)
            achievements.Add(new AchievementVO { id = "a" + i, earned = i < earned, updateTimeStamp = 1f });
        var root = new SceneObject("Total");
        root.SetActive(false);
        var view = root.AddComponent<AchievementProgressView>();
        view.ProgressBar = ShopRowsTests.Part<UiProgressBar>(root, "Bar");
        view.ProgressLabel = ShopRowsTests.Part<UiLabel>(root, "Label");
        root.SetActive(true);

        new AchievementProgressMediator
        {
            view = view, achievementCategoryModel = new AchievementCategoryModel { AchievementModel = achievements }, achievementProgressUpdatedSignal = new AchievementProgressUpdatedSignal(),
        }.OnRegister();

        Assert.Equal(label, view.ProgressLabel.Text);
    }

    /// <summary>
    /// The counter is stored under the category id "wins", while the achievements get "wins_0",
    /// "wins_1" and so on, each with a limit of 10.
    /// </summary>
    private static AchievementCategoryVO Category(bool[] earned, int counter)
    {
        var category = new AchievementCategoryVO { id = "wins", achievementProgress = new AchievementProgressVO() };
        category.achievementProgress.achievementsProgress["wins"] = counter;
        for (var i = 0; i < earned.Length; i++)
            category.achievmentList.Add(new AchievementVO { id = "wins_" + i, earned = earned[i], limit = 10 });
        return category;
    }

    /// <summary>
    /// The label starts as "unset", and the glow and button start hidden, so an assert can tell
    /// what the renderer wrote from what it left alone. The root is activated after the last
    /// reference is set, and one step lets the engine process it before data arrives.
    /// </summary>
    private AchievementCategoryRenderer Row()
    {
        var root = new SceneObject("Row");
        root.SetActive(false);
        var row = root.AddComponent<AchievementCategoryRenderer>();
        row.headline = ShopRowsTests.Part<UiLabel>(root, "Headline").SceneObject.AddComponent<UIExtendedLocalize>();
        row.description = ShopRowsTests.Part<UiLabel>(root, "Description").SceneObject.AddComponent<UIExtendedLocalize>();
        row.progressbar = ShopRowsTests.Part<UiProgressBar>(root, "Bar");
        row.progressbarLabel = ShopRowsTests.Part<UiLabel>(row.progressbar.SceneObject, "Label");
        row.progressbarLabel.Text = "unset";
        row.glow = ShopRowsTests.Part<UiSprite>(root, "Glow");
        row.glow.SceneObject.SetActive(false);
        row.collectButtonContainer = ShopRowsTests.Part<UiSprite>(root, "Collect").SceneObject;
        row.collectButtonContainer.SetActive(false);
        root.SetActive(true);
        clock.Engine.Step();
        return row;
    }

    /// <summary>
    /// The card is left inactive, because showing it is the list view's task. The list is active
    /// from the start, and the step gives it a frame before a test calls ShowAchievement.
    /// </summary>
    private (AchievementCategoryListView List, AchievementRenderer Popup) Popup()
    {
        var root = new SceneObject("Achievements");
        var list = root.AddComponent<AchievementCategoryListView>();
        var card = new SceneObject("Popup");
        card.SetActive(false);
        card.Transform.SetParent(root.Transform, false);
        var popup = card.AddComponent<AchievementRenderer>();
        popup.headline = ShopRowsTests.Part<UiLabel>(card, "Headline").SceneObject.AddComponent<UIExtendedLocalize>();
        popup.description = ShopRowsTests.Part<UiLabel>(card, "Description").SceneObject.AddComponent<UIExtendedLocalize>();
        popup.rewardLabel = ShopRowsTests.Part<UiLabel>(card, "Reward");
        popup.currency1 = ShopRowsTests.Part<UiSprite>(card, "Budget");
        popup.currency2 = ShopRowsTests.Part<UiSprite>(card, "Coins");
        popup.cashEffect = new SceneObject("CashEffect");
        popup.cashEffect.Transform.SetParent(card.Transform, false);
        popup.coinEffect = new SceneObject("CoinEffect");
        popup.coinEffect.Transform.SetParent(card.Transform, false);
        list.achievementVORenderer = popup;
        clock.Engine.Step();
        return (list, popup);
    }
}
