/*
 * Drives a guest's second day from login through the home screen to the daily login overlay, picks
 * one of its prizes and closes it. The overlay's own data object supplies the expected streak, day
 * and reward, while Streak reads the backend's record by account id, so screen and store are
 * checked against each other. Each step waits on a condition through RunUntil, because the game
 * moves on as the test runs its frames.
 */
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.view;
using com.quorvane.larkspire.mvcs.overlays.view.dailyLogin;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    [Fact]
    public void OnTheSecondDayTheDailyLoginOverlayOpensInTheGameSceneAndAChosenPrizeIsCollectedOnTheBackendOnce()
    {
        using var game = StartTheSecondDayOfANewGuest();
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        // A view that exists but holds no bonuses yet does not end the wait, so its parameter and
        // prizes are read after it has been filled.
        RunUntil(game, () => EngineObject.FindObjectOfType<DailyLoginOverlayView>() is { _bonuses.Count: > 0 }, "the daily login overlay");
        var view = EngineObject.FindObjectOfType<DailyLoginOverlayView>()!;
        var instance = view.Parameter!.OverlayDataVO!;
        var accountId = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
        Assert.Equal(2, instance.streak);
        Assert.True(view.questionMark!.ActiveSelf);

        var prizes = view.GetComponentsInChildren<DailyLoginBonusButtonParameter>(true);
        prizes[0].selectedHiddenPrizeContainer!.GetComponentInChildren<UiButton>()!.OnClick.Execute();
        // The other prize can no longer be tapped.
        Assert.False(prizes[1].selectedHiddenPrizeContainer!.GetComponentInChildren<UiButton>()!.IsEnabled);

        RunUntil(game, () => Streak(game, accountId).LastRewardCollectedDay == instance.lastLoginDay, "the collected bonus");
        RunUntil(game, () => !view.IsRevealRunning, "the reveal");
        Assert.False(prizes[0].selectedHiddenPrizeContainer!.ActiveSelf);
        // The amount is compared for a Currency2 reward alone; with another reward type the test
        // goes straight on to the close.
        if (instance.nextReward!.type == DailyLoginBonusPotRewardType.Currency2)
        {
            Assert.Equal(instance.nextReward.reward.currency2.ToString(System.Globalization.CultureInfo.InvariantCulture), prizes[0].coinAmount!.Text);
        }

        // The overlay closes with its button; the day stays collected.
        view.closeButton!.OnClick.Execute();
        RunUntil(game, () => EngineObject.FindObjectOfType<DailyLoginOverlayView>() is null, "the overlay's close");
        Assert.Equal(instance.lastLoginDay, Streak(game, accountId).LastRewardCollectedDay);
        Stop(game);
    }
}
