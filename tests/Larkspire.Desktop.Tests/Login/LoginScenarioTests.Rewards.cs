/*
 * Plays a guest's second day in one long run, checking credits both on the device's models and in
 * the backend's store, which is read through short transactions on the host.
 * StartTheSecondDayOfANewGuest creates the account, moves the backend's clock and hands over a
 * freshly started game, which the test owns and disposes. The test then claims the login bonus,
 * collects the first pack's achievement and collects a letter's reward, in that order on the same
 * account. Each stage takes its own coin baseline from the store, so earlier credits don't enter
 * its sum.
 */
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.config;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.controller;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.api;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.mvcs.reward.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Achievements;
using Larkspire.LocalBackend.Modules.DailyLoginBonus;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Rewards;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// Rewards through the production wiring against the embedded backend: the login bonus of a second day, the first
/// pack's achievement, and a letter's reward, each credited once.
/// </summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void ASecondDaysBonusPaysTheBackendsPrizeOnceTheStartPackUnlocksItsAchievementAndALetterRewardIsCollectedOnce()
    {
        using var game = StartTheSecondDayOfANewGuest();
        var login = RunUntilLoginContext(game);
        var opened = new List<IOverlayParameter>();
        // Attached before the home screen is awaited, so overlays opened on the way there are
        // recorded. The list is never cleared, so later waits filter it by type or id.
        login.injectionBinder.GetInstance<OpenOverlaySignal>().AddListener(opened.Add);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var binder = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder;
        var me = binder.GetInstance<IPlayerModel>().MyPlayer!;
        var accountId = me.id!.ToString()!;
        var bonus = binder.GetInstance<IDailyLoginBonusModel>();
        RunUntil(game, () => opened.OfType<DailyLoginOverlayParameter>().Any(), "the daily login bonus offer");

        // The offer carries the backend's prize of the day, which the claim credits.
        var instance = bonus.CurrentInstance!;
        // Streak and balance are read in one transaction before the claim, so they describe the
        // same moment and serve as the baseline for the credit.
        DailyLoginBonusRecord stored;
        AccountRecord before;
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            stored = transaction.Get(DailyLoginBonusModule.Streaks, accountId)!;
            before = transaction.Get(AccountCollections.Accounts, accountId)!;
        }

        // The streak is 2 because the guest signed in on the first day and again after the clock
        // moved by one day.
        Assert.Equal((2, stored.LastLoginDay), (instance.streak, instance.lastLoginDay));
        Assert.Equal((stored.PrizeType, stored.PrizeCurrency2), ((int)instance.nextReward!.type, (long)instance.nextReward.reward.currency2));
        var apply = binder.GetInstance<ApplyDailyLoginBonusSignal>();
        apply.Dispatch();
        // No frame is run between the dispatch and this check, so the claim has to end the offer
        // on the device at once, without waiting for a later frame.
        Assert.False(bonus.IsActive);
        // The collected day catching up with the login day shows that the backend has booked the
        // claim. A balance read earlier could still be the old one.
        RunUntil(game, () => Streak(game, accountId).LastRewardCollectedDay == stored.LastLoginDay, "the collected bonus");
        var after = Account(game, accountId);
        Assert.Equal((before.Currencies[0] + stored.PrizeCurrency1, before.Currencies[1] + stored.PrizeCurrency2), (after.Currencies[0], after.Currencies[1]));
        RunUntil(game, () => me.currency2 == after.Currencies[1], "the pushed balance");

        // The second claim is expected to fail. The message is awaited before the balance, because
        // the device already held the right balance before this claim and a balance wait alone
        // could pass before any answer came.
        apply.Dispatch();
        var already = Localization.Get(ApplyDailyLoginBonusCommand.ALREADY_COLLECTED_KEY)!;
        RunUntil(game, () => EngineObject.FindObjectsOfType<UiModalMessage>().Any(message => message.message?.Text == already), "the already-collected message");
        RunUntil(game, () => me.currency2 == after.Currencies[1], "the coins taken back");
        Assert.Equal(after.Currencies[1], Account(game, accountId).Currencies[1]);
        // Open messages are confirmed so that none is left standing when the pack stage starts.
        foreach (var message in EngineObject.FindObjectsOfType<UiModalMessage>())
        {
            message.OnConfirm();
        }

        // The new account's silver pack reaches the first limit; collecting pays its coins through the ledger.
        var pack = binder.GetInstance<IInventoryModel>().GetByPlayerId(me.id)!.packs!.First();
        var packOpened = false;
        binder.GetInstance<IInventoryService>().OpenBoosterPack(pack, () => packOpened = true, errors => Assert.Fail(string.Join(", ", errors.Keys)));
        // The success callback and the overlay are separate outcomes, so both are awaited; the
        // overlay is matched by its achievement id because the login bonus offer is in the same
        // list.
        RunUntil(game, () => packOpened && opened.OfType<AchievementOverlayParameter>().Any(p => p.OverlayDataVO?.id?.ToString() == "packs_opened_1"),
            "the first pack's achievement overlay");
        Assert.Contains("packs_opened_1", binder.GetInstance<IAchievementCategoryModel>().progress!.unlockedAchievements);
        // Read after the unlock and before the collection, so the difference below is the
        // achievement's reward alone.
        var coins = Account(game, accountId).Currencies[1];
        // The signal carries the module's PacksOpened value, while the reward's amount is looked
        // up under the single achievement's id.
        binder.GetInstance<ConsumeAchievementRewardSignal>().Dispatch(AchievementsModule.PacksOpened);
        var achievement = binder.GetInstance<IModel<com.quorvane.larkspire.mvcs.achievements.model.vo.AchievementVO>>().GetById("packs_opened_1")!;
        RunUntil(game, () => achievement.earned, "the earned message");
        // The expected amount comes from the device's achievement and the balance from the store,
        // so this also fails if the two sides disagree about the reward.
        Assert.Equal(coins + achievement.reward.currency2, Account(game, accountId).Currencies[1]);
        RunUntil(game, () => binder.GetInstance<IAchievementCategoryModel>().progress!.unlockedAchievements.Count == 0, "the progress without the collected unlock");

        // A rating's reward comes on a letter; collecting it twice credits it once.
        var rewards = binder.GetInstance<IRewardService>();
        var rated = false;
        rewards.OnRewardedAction(RewardsModule.RateUs, () => rated = true, null);
        RunUntil(game, () => rated, "the rating");
        string rewardId;
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            // Both Single calls fail on a missing or a duplicate match, so exactly one reward
            // letter must exist. The entity's id, not the letter's, is what ApplyReward takes.
            rewardId = InboxModule.Of(transaction, accountId).Single(letter => letter.LetterType == LetterTypes.ActionReward)
                .Entities.Single(entity => entity.Key == RewardsModule.LetterEntityKey).EntityId!;
        }

        coins = Account(game, accountId).Currencies[1];
        var collected = new List<LetterRewardVO?>();
        // Both requests go out with no frame run between them, so the second doesn't wait for the
        // first one's outcome.
        rewards.ApplyReward(rewardId, collected.Add, null);
        rewards.ApplyReward(rewardId, collected.Add, null);
        RunUntil(game, () => collected.Count == 2, "both collections");
        Assert.All(collected, reward => Assert.True(reward!.isConsumed));
        // Both callbacks must receive the same object, and the sum below adds its coins once: 500
        // coins and a reward of 20 must give 520, not 540.
        Assert.Same(collected[0], collected[1]);
        Assert.Equal(coins + collected[0]!.currency2, Account(game, accountId).Currencies[1]);
        Stop(game);
    }

    /// <summary>A new guest's club named on the first day, and the game started again a day later.</summary>
    internal GameHost StartTheSecondDayOfANewGuest()
    {
        NameTheClubOfANewGuest((game, _) =>
        {
            game.Backend.Host.Developer!.AdvanceClock(OneDayMs);
            // The clock's move is awaited before the first run ends. The exact comparison relies
            // on the offset having been zero, as it is raised by one day here.
            RunUntil(game, () => game.Backend.Host.Developer.ClockOffsetMs == OneDayMs, "the next day");
        }, developer: true);
        // The first game's run state is reset before the second start in the same process; the
        // account carries over.
        ContextRun.Reset();
        return Start(developer: true, executorMode: ExecutorMode.Inline);
    }

    /// <summary>
    /// A read in a transaction of its own, so repeated calls from a wait see what has been stored
    /// meanwhile. An account without a record breaks the caller.
    /// </summary>
    private static DailyLoginBonusRecord Streak(GameHost game, string accountId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(DailyLoginBonusModule.Streaks, accountId)!;
    }

    private static AccountRecord Account(GameHost game, string accountId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(AccountCollections.Accounts, accountId)!;
    }
}
