/*
 * Starts a game context by itself and fires the three camp signals at it to show that the commands
 * end quietly when no ITrainingsCampService is bound. Listeners on the two loaded signals write to
 * a list that must stay empty, and the player's last camp time must survive the purchase. The
 * static GameTimer is reset before and after, and the shared test collection keeps such tests from
 * running side by side.
 */
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.trainingsCamp;

/// <summary>A game scene started on its own binds no camp service: the camp commands fail without announcing anything.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class TrainingsCampOfflineTests : IDisposable
{
    private const long Earlier = 1_767_139_200_000;

    private readonly RootRun run = new();

    public TrainingsCampOfflineTests() => GameTimer.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void BothLoadsFailAndAPurchaseFailsWithItsTimePutBack()
    {
        var game = new GameContext(RootRun.View("game"));
        var heard = new List<string>();
        var player = game.injectionBinder.GetInstance<IPlayerModel>();
        // The known earlier time makes a leftover purchase time visible, because the final check
        // expects exactly this value again.
        player.MyPlayer = new PlayerVO { lastTrainingsCamp = Earlier };
        game.injectionBinder.GetInstance<TrainingsCampTimeSlotsLoadedSignal>().AddListener(_ => heard.Add("slots"));
        game.injectionBinder.GetInstance<TrainingsCampLoadedSignal>().AddListener(_ => heard.Add("camps"));

        game.injectionBinder.GetInstance<LoadTrainingsCampTimeSlotsSignal>().Dispatch();
        game.injectionBinder.GetInstance<LoadTrainingsCampsSignal>().Dispatch();
        game.injectionBinder.GetInstance<BuyTrainingsCampSignal>().Dispatch(new TrainingsCampVO { id = "camp_city", trainingsCampId = "camp_city", currency2 = 30 });

        // Proves the premise, without which the silence below could have another cause.
        Assert.Null(game.injectionBinder.GetBinding<ITrainingsCampService>());
        Assert.Equal(Earlier, player.MyPlayer.lastTrainingsCamp);
        Assert.Empty(heard);
    }
}
