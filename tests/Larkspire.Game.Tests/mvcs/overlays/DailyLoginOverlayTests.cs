/*
 * Tests the daily login overlay: streak text, tier bars, highlights, and the choice and reveal of
 * a prize. Open places the configuration and the current instance in the game's models, shows the
 * overlay and runs frames; the instance's two day numbers decide whether today's prize is still
 * open. On a collected day the tests read the settled display, and on an open day they follow the
 * climbing bars or pick a prize and check both the player's coins and the widgets.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.view;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlays.view.dailyLogin;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.overlay;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.overlays;

/// <summary>The daily login overlay through the game scene's queue, rows, template and claim command.</summary>
[Collection(RootRunCollection.Name)]
public sealed class DailyLoginOverlayTests : IDisposable
{
    private readonly OverlayRun run = new();
    /// <summary>
    /// Starts with 1,000 coins, so a claimed prize shows as an exact difference.
    /// </summary>
    private readonly PlayerVO player = new() { id = ObjectId.FromString("6a0000000000000000000001"), currency2 = 1000 };

    public DailyLoginOverlayTests()
    {
        Localization.language = "English";
        DailyLoginOverlayTemplate.Register(UiStyleAtlas.Build());
        run.StartGame();
        // The claim credits the model's player, so the test's own object is placed there to read
        // the balance from.
        run.Game!.injectionBinder.GetInstance<IPlayerModel>().MyPlayer = player;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Searches anew on each access, giving null when the overlay is absent and throwing if there
    /// are several.
    /// </summary>
    private static DailyLoginOverlayView? View => EngineObject.FindObjectsOfType<DailyLoginOverlayView>().SingleOrDefault();

    [Theory]
    [InlineData(0, "Your first day: welcome!")]
    [InlineData(3, "3 days in a row")]
    public void TheStreakShowsTheFirstDayTextOrTheStreakText(int streak, string text)
    {
        Open(Instance(streak, collected: true), Tiers(3, 7, 14, 28));

        Assert.Equal(text, View!.currentStreak!.Text);
    }

    /// <summary>
    /// The current tier is the first whose days reach the streak, or the last if none does: streak
    /// 10 falls in the 14-day tier, index 2, and 7 is still in the 7-day tier. A bar shows the
    /// smaller of streak and tier days, so 10 gives 3, 7, 10, 10 and 40 stops at 28.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 3f, 7f, 10f, 10f }, 2, 1400)]
    [InlineData(40, new[] { 3f, 7f, 14f, 28f }, 3, 2800)]
    [InlineData(7, new[] { 3f, 7f, 7f, 7f }, 1, 700)]
    [InlineData(2, new[] { 2f, 2f, 2f, 2f }, 0, 300)]
    public void OnACollectedDayTheBarsFillToTheStreakOrTheirTierAndTheStreaksTierIsCurrentWithItsBestPrize(int streak, float[] days, int current, int best)
    {
        Open(Instance(streak, collected: true), Tiers(3, 7, 14, 28));

        var view = View!;
        // All bars share one scale, the last tier's 28 days, so the first tier is full at 3/28 and
        // not at 1.
        Assert.Equal(days.Select(day => day / 28f), view.bars.Select(bar => bar.Value));
        Assert.Equal(["3", "7", "14", "28"], view.dayAmounts.Select(label => label.Text));
        Assert.Equal(current, view.CurrentTier);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == current), view.highLights.Select(sprite => sprite.SceneObject.ActiveSelf));
        // Tiers up to and including the current one stay opaque; those after it take PassedAlpha.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i <= current ? 1f : DailyLoginOverlayTemplate.PassedAlpha), view.alphaDecrease.Select(widget => widget.Alpha));
        // The best prize counts coin prizes only: 14 days give 1,400, although the item entry in
        // the same pot carries 99,999.
        Assert.Equal(best.ToString(System.Globalization.CultureInfo.InvariantCulture), view.highestJackpot!.Text);
        // Collected: no claim and no cover.
        Assert.False(view.applyRewardButton!.SceneObject.ActiveSelf);
        Assert.False(view.questionMark!.ActiveSelf);
    }

    [Fact]
    public void MilestonesAreNotTiersOfTheOverlay()
    {
        var tiers = Tiers(3, 7, 14, 28);
        // Placed between the 3 and 7 day tiers, so taking it over would shift the later tiers.
        tiers.Insert(1, new DailyLoginBonusVO { minDays = 5, isMilestone = true });

        Open(Instance(10, collected: true), tiers);

        Assert.Equal(["3", "7", "14", "28"], View!._bonuses.Select(tier => tier.minDays.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void WhileThePrizeIsOpenTheBarsClimbFromTheCountersToTheStreak()
    {
        // No frames are run inside Open, which lets the test sample the bars early, after three
        // frames, while they are still climbing.
        Open(Instance(10, collected: false), Tiers(3, 7, 14, 28), frames: 0);
        run.Frames(3);
        var early = View!.bars.Select(bar => bar.Value).ToArray();
        run.Frames(20);

        // The last bar has the furthest to go, so it shows most clearly that the climb is
        // unfinished. Twenty frames later the bars rest at the streak.
        Assert.True(early[3] < 10f / 28f);
        Assert.Equal(new[] { 3f, 7f, 10f, 10f }.Select(day => day / 28f), View!.bars.Select(bar => bar.Value));
        Assert.True(View.questionMark!.ActiveSelf);
        Assert.True(View.applyRewardButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    // A second choice while the reveal runs only moves the reveal to its widgets: no second claim, no second reveal.
    public void ChoosingACoinPrizeClaimsItOnceAndRevealsItAFrameLaterWithOneParticlePerCoin()
    {
        var instance = Instance(10, collected: false);
        // Replaces the helper's 50 coins, so the 120 seen in the balance, label and burst must
        // come from this reward.
        instance.nextReward = new DailyLoginBonusPotVO { type = DailyLoginBonusPotRewardType.Currency2, reward = new RewardVO { currency2 = 120 } };
        Open(instance, Tiers(3, 7, 14, 28));
        var view = View!;
        // Passing true includes inactive objects in the search.
        var prizes = view.GetComponentsInChildren<DailyLoginBonusButtonParameter>(true);

        view.OnApplyReward(prizes[1]);

        Assert.Equal(1120, player.currency2);
        // The claim moves the collected day up to the login day, which marks today's prize as
        // taken.
        Assert.Equal(instance.lastLoginDay, instance.lastRewardCollectedDay);
        Assert.True(view.keepClaimButtonDisabled);
        Assert.True(view.IsRevealRunning);
        // Choosing one prize disables the button of another at once, before the reveal.
        Assert.False(prizes[0].selectedHiddenPrizeContainer!.GetComponentInChildren<UiButton>()!.IsEnabled);
        // Hidden until the reveal a frame later.
        Assert.True(prizes[1].selectedHiddenPrizeContainer!.ActiveSelf);
        Assert.False(prizes[1].selectedCoinPrizeContainer!.ActiveSelf);

        // Called directly, as the button is disabled, and before a frame has passed, so the first
        // reveal is still pending. The balance must stay at 1,120.
        view.OnApplyReward(prizes[0]);
        run.Frames(1);

        Assert.Equal(1120, player.currency2);
        var revealed = prizes[0];
        Assert.False(revealed.selectedHiddenPrizeContainer!.ActiveSelf);
        Assert.True(revealed.selectedCoinPrizeContainer!.ActiveSelf);
        Assert.Equal("120", revealed.coinAmount!.Text);
        var burst = Assert.Single(view.GetComponentInChildren<ParticleSystem>(true)!.GetBursts());
        // One burst at time zero with minimum and maximum both 120, so the particle count is fixed
        // at the number of coins.
        Assert.Equal(new ParticleBurst(0f, 120, 120), burst);
        Assert.False(view.IsRevealRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnItemPrizeShowsTheItemUnderItsNameAndAnEmptyDrawShowsNoItem(bool withItem)
    {
        var item = new InventoryItemVO { id = ObjectId.FromString("6c0000000000000000000007"), type = InventoryItemType.strengthBoost, asset = "boost" };
        var instance = Instance(3, collected: false);
        // The type is the same in both cases; only the item list differs. An empty list must leave
        // the item renderer hidden and not fail.
        instance.nextReward = new DailyLoginBonusPotVO
        {
            type = DailyLoginBonusPotRewardType.RandomItem,
            reward = new RewardVO { itemRewards = withItem ? [item] : [] },
        };
        Open(instance, Tiers(3, 7));
        var chosen = View!.GetComponentsInChildren<DailyLoginBonusButtonParameter>(true)[0];

        View.OnApplyReward(chosen);
        run.Frames(2);

        var renderer = chosen.selectedItemPrizeRenderer!;
        Assert.Equal(withItem, renderer.SceneObject.ActiveSelf);
        Assert.False(chosen.selectedCoinPrizeContainer!.ActiveSelf);
        Assert.Equal("", chosen.coinAmount!.Text);
        if (withItem)
        {
            // The icon must receive the very item from the reward, and the header key is built
            // from that item's id.
            Assert.Same(item, renderer.itemIconRenderer!.Data);
            Assert.Equal("inventory_item_6c0000000000000000000007_name", renderer.headerLabel!.Key);
        }
    }

    /// <summary>
    /// The bars are scaled by the last tier's days, and here there is either no tier or one of zero
    /// days. They must read 0 and not the result of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    public void WithoutTiersOrWithALastTierOfNoDaysTheBarsStayEmpty(int[] minDays)
    {
        Open(Instance(5, collected: true), Tiers(minDays));
        // Feeds the open overlay again, now with an uncollected day, so the climbing path is
        // tested too; 20 frames give it time to move the bars.
        Open(Instance(5, collected: false), Tiers(minDays), frames: 20, reopen: false);

        Assert.All(View!.bars, bar => Assert.Equal(0f, bar.Value));
        Assert.Equal("0", View.highestJackpot!.Text);
    }

    /// <summary>
    /// Models are filled before the overlay is shown. With reopen false the data goes straight to
    /// the existing view, which therefore must already be open. With frames 0 the caller has to run
    /// frames before reading the view.
    /// </summary>
    private void Open(DailyLoginBonusInstanceVO instance, List<DailyLoginBonusVO> tiers, int frames = 5, bool reopen = true)
    {
        run.Game!.injectionBinder.GetInstance<IConfigurationModel>().DailyLoginBonusConfiguration =
            new DailyLoginBonusConfigurationVO { dailyRewardsConfiguration = tiers };
        run.Game.injectionBinder.GetInstance<IDailyLoginBonusModel>().CurrentInstance = instance;
        if (reopen)
        {
            run.Open.Dispatch(new DailyLoginOverlayParameter { OverlayDataVO = instance });
        }
        else
        {
            View!.Parameter = new DailyLoginOverlayParameter { OverlayDataVO = instance };
            View.SetBonuses(tiers);
        }

        run.Frames(frames);
        // Skipped for zero frames, when the view may not exist yet. On failure the message lists
        // the game's log, which can tell why the overlay did not open.
        Assert.True(frames == 0 || View is not null, string.Join("\n", run.Log.Select(entry => entry.Text)));
    }

    /// <summary>
    /// Equal day numbers mean today's prize was collected; a collected day one lower leaves it
    /// open.
    /// </summary>
    private static DailyLoginBonusInstanceVO Instance(int streak, bool collected) => new()
    {
        streak = streak,
        lastLoginDay = 20_450,
        lastRewardCollectedDay = collected ? 20_450 : 20_449,
        nextReward = new DailyLoginBonusPotVO { type = DailyLoginBonusPotRewardType.Currency2, reward = new RewardVO { currency2 = 50 } },
    };

    // Each tier's pot: an item and two coin prizes, the best worth 100 coins a day of the tier.
    private static List<DailyLoginBonusVO> Tiers(params int[] minDays) => minDays.Select(days => new DailyLoginBonusVO
    {
        minDays = days,
        pot =
        [
            new DailyLoginBonusPotVO { type = DailyLoginBonusPotRewardType.RandomItem, reward = new RewardVO { currency2 = 99_999 } },
            new DailyLoginBonusPotVO { type = DailyLoginBonusPotRewardType.Currency2, reward = new RewardVO { currency2 = days * 100 } },
            new DailyLoginBonusPotVO { type = DailyLoginBonusPotRewardType.Currency2, reward = new RewardVO { currency2 = days * 10 } },
        ],
    }).ToList();
}
