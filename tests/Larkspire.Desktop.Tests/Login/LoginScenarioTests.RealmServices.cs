/*
 * Walks one guest through scouting, a training camp, a voucher and a loan offer in a single run,
 * with the backend deciding on each request. Signals are dispatched on the context that binds
 * them, while the player, club and squad models come from the login context's binder and are
 * watched for the outcome. The steps share one account, so each takes its starting balances anew
 * before it pays or earns. Their order matters: the player signed first is later excluded from the
 * loan.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.scouting;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.FieldPlayers;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    // The game's own contexts against the embedded backend, which prices and checks each step itself.
    [Fact]
    public void AGuestScoutsAndSignsAPlayerBuysACampInsideItsWindowRedeemsAVoucherOnceAndOffersAPlayerForLoan()
    {
        // Developer mode is needed for the switch that later opens the camp window.
        using var game = Start(developer: true, executorMode: ExecutorMode.Inline);
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, GameSceneOpenedAfterTheSetup, "the game scene");
        var root = login.injectionBinder;
        var me = root.GetInstance<IPlayerModel>().MyPlayer!;
        var club = root.GetInstance<IClubModel>().MyClub!;
        var squad = root.GetInstance<ISquadModel>().MySquad!;
        // The camp and loan signals belong to the game scene's context, so its binder is kept next
        // to the root one.
        var gameContext = (GameContext)EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;
        var inGame = gameContext.injectionBinder;

        // The list loads when its screen opens; a run is finished at once for coins and the player signed.
        var scoutingScreen = new SceneObject("Scouting").AddComponent<ScoutingBootstrap>();
        var scouting = scoutingScreen.Context!.injectionBinder;
        var model = root.GetInstance<IScoutingModel>();
        RunUntil(game, () => model.Current is { scoutings.Count: > 0 }, "the scouting list");
        var entry = model.Current!.scoutings[0];
        var player = entry.fieldPlayer!;
        scouting.GetInstance<ScoutFieldPlayerSignal>().Dispatch(entry);
        RunUntil(game, () => entry.instance is not null, "the scouting run");
        // Read after the run has begun, so that only the price for finishing it counts as the drop
        // awaited below.
        var coins = me.currency2;
        scouting.GetInstance<FinishScoutingInstanceSignal>().Dispatch(entry.instance!);
        // Waits for both halves of the answer: coins were taken and the run's finish time no
        // longer lies ahead.
        RunUntil(game, () => me.currency2 < coins && entry.instance!.finishTimeStamp <= GameTimer.Now, "the finished run and its price");
        scouting.GetInstance<BuyScoutingFieldPlayerSignal>().Dispatch(entry);
        RunUntil(game, () => squad.fieldPlayers!.Any(each => each.id == player.id), "the signed player in the squad");
        // Removes the scouting screen before the next steps; the frame after it lets the removal
        // take effect.
        EngineObject.Destroy(scoutingScreen.SceneObject);
        game.RunFrame();

        // The window and the catalogue are the backend's; it refuses a camp outside the window and the time goes back.
        var window = inGame.GetInstance<IModel<TrainingsCampTimeSlotsVO>>();
        inGame.GetInstance<LoadTrainingsCampTimeSlotsSignal>().Dispatch();
        // The pattern demands exactly one entry, and one that has match days.
        RunUntil(game, () => window.GetAll() is [{ matchDays.Count: > 0 }], "the camp window");
        Assert.Equal(club.id, window.GetAll()[0].id);
        List<TrainingsCampVO>? camps = null;
        // Subscribed before the request goes out, so that even an immediate answer is caught;
        // AddOnce drops the listener after the first call.
        inGame.GetInstance<TrainingsCampLoadedSignal>().AddOnce(list => camps = list);
        inGame.GetInstance<LoadTrainingsCampsSignal>().Dispatch();
        RunUntil(game, () => camps is not null, "the camp catalogue");
        var city = camps!.Single(camp => camp.trainingsCampId == "camp_city");
        var before = me.lastTrainingsCamp;
        var budget = me.currency1;
        var asked = GameTimer.Now;
        inGame.GetInstance<BuyTrainingsCampSignal>().Dispatch(city);
        // The client sets the time during the dispatch, before the backend has answered. It must
        // lie between the moment noted above and now; a missing time counts as 0 and fails.
        Assert.InRange(me.lastTrainingsCamp ?? 0, asked, GameTimer.Now);
        // The backend's refusal makes the client put the earlier time back, and the budget must be
        // untouched as well.
        RunUntil(game, () => me.lastTrainingsCamp == before, "the refusal outside the window");
        Assert.Equal(budget, me.currency1);

        game.Backend.Host.Developer!.SetTrainingsCampWindowOpen(true);
        // Earlier messages, such as the refusal, may still be open, so the toast is recognised by
        // a higher count rather than by any message being present.
        var shown = EngineObject.FindObjectsOfType<UiModalMessage>().Length;
        inGame.GetInstance<BuyTrainingsCampSignal>().Dispatch(city);
        RunUntil(game, () => me.currency1 == budget - city.currency1 && EngineObject.FindObjectsOfType<UiModalMessage>().Length > shown, "the camp's price and toast");
        Assert.NotNull(me.lastTrainingsCamp);

        // A seed voucher pays once; the second try says it was used.
        var settings = new SceneObject("Settings").AddComponent<SettingsBootstrap>().Context!.injectionBinder;
        // Both balances are taken again, since the finished run and the camp have changed them.
        coins = me.currency2;
        budget = me.currency1;
        settings.GetInstance<ApplyVaucherSignal>().Dispatch("LARKSPIRE-KICKOFF");
        RunUntil(game, () => me.currency2 == coins + 25 && me.currency1 == budget + 500_000, "the voucher's payment");
        settings.GetInstance<ApplyVaucherSignal>().Dispatch("LARKSPIRE-KICKOFF");
        // The dialog shows its headline in capitals, so the localized text is converted before the
        // comparison.
        var used = Localization.Get("dialog_body_head_vaucher_yet_used")!.ToUpperInvariant();
        RunUntil(game, () => EngineObject.FindObjectsOfType<UiModalMessage>().Any(message => message.headline?.Text == used), "the used voucher's dialog");
        // The second try must pay nothing. Starting from 100 coins, the first use gives 125 and
        // the balance has to stay there.
        Assert.Equal((coins + 25, budget + 500_000), (me.currency2, me.currency1));

        // A squad player the loan rules allow is offered for loan: one try counted, the flag kept once the backend agreed.
        var loaned = squad.fieldPlayers!.First(each => each.id != player.id && each.age <= 23 && each.contractRemainingDuration >= 2);
        var tries = club.triesToLoanFp;
        var announced = 0;
        // Counts updates of this one player only; those of others add 0.
        inGame.GetInstance<FieldPlayerUpdatedSignal>().AddListener(each => announced += each.id == loaned.id ? 1 : 0);
        inGame.GetInstance<MarkFieldPlayerToLoanSignal>().Dispatch(loaned);
        // The first update comes during the dispatch itself, ahead of the backend's answer; the
        // second, awaited next, comes with that answer.
        Assert.Equal(1, announced);
        RunUntil(game, () => announced >= 2, "the loan marking's answer");
        Assert.True(loaned.inLoanProcess);
        Assert.Equal(tries + 1, club.triesToLoanFp);
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            // The stored record must carry the flag as well, which shows that the backend accepted
            // the offer and not only the client.
            Assert.True(transaction.Get(FieldPlayerCollections.FieldPlayers, loaned.id!.ToString())!.InLoanProcess);
        }

        Stop(game);
    }
}
