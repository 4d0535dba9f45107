/*
 * Plays one training through the game's own services, commands and models against an embedded
 * backend whose clock the test moves by hand. The data is loaded first, tiers before trainings,
 * because a training looks up its tiers in the tier model while it is read. After that the test
 * only dispatches signals: a command answers, a service sends the request, and the reply changes
 * the models and the shared slot. Pump runs the rig until a given condition holds, so each step
 * waits for the effect the next one needs.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.controller;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.impl;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;
using com.quorvane.larkspire.mvcs.playerTraining.service.gs;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Clubs;

namespace Larkspire.Game.Tests.mvcs.playerTraining;

/// <summary>
/// A whole training on the embedded backend through the game's services and commands: it starts, the backend clock
/// passes its end, the finish raises the player's progress, and once its cool-down has passed a reload frees the slot.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class TrainingScenarioTests : IDisposable
{
    /// <summary>
    /// Handed to the rig at construction. The test moves the backend clock by differences from its
    /// current time, so no assertion depends on this value.
    /// </summary>
    private const long Now = 1_772_366_400_000;

    private readonly EmbeddedBackendRig rig = new(Now);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ATrainingStartsFinishesAfterItsEndRaisesThePlayersProgressAndItsSlotUnlocks()
    {
        var userId = rig.SignUp();
        string clubId;
        // The later loads need a club, so its id is looked up by player directly in the store.
        // Single also demands that sign-up left exactly one club. The transaction is closed before
        // any request is made.
        using (var transaction = rig.Host.Store.Begin())
        {
            clubId = transaction.FindBy(ClubModule.Clubs, "playerId", userId).Single().Record.Id;
        }

        var clubs = new ClubModel();
        // The club model is the same object that goes to the binder, so both sides see MyClub. The
        // configuration model is not: the binder makes its own singleton.
        var fieldPlayers = new FieldPlayerModel { loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs, configurationModel = new ConfigurationModel() };
        clubs.MyClub = clubs.GetById(clubId);
        var binder = Binder(clubs, fieldPlayers);
        var players = binder.GetInstance<IFieldPlayerService>();
        var trainingService = binder.GetInstance<IFieldPlayerTrainingService>();
        players.LoadSkillPointsBalancing(balancing => fieldPlayers.balancing = balancing, EmbeddedBackendRig.Fail);
        rig.Pump(() => fieldPlayers.balancing is not null);
        List<FieldPlayerVO>? squad = null;
        players.LoadFieldPlayers(clubs.MyClub, list => squad = list, EmbeddedBackendRig.Fail);
        rig.Pump(() => squad is not null);
        // The model is bound as a singleton, so filling this one also fills the one the training
        // service reads from.
        var tiers = binder.GetInstance<IModel<TrainingsTierVO>>();
        trainingService.LoadTiers(tiers.Add, EmbeddedBackendRig.Fail);
        rig.Pump(() => tiers.GetAll().Count > 0);
        var trainings = binder.GetInstance<ITrainingModel>();
        trainingService.LoadTrainings((list, _) => trainings.Add(list), EmbeddedBackendRig.Fail);
        rig.Pump(() => trainings.GetAllTrainings().Count > 0);

        var slots = binder.GetInstance<ITrainingSlotModel>();
        var slot = slots.GetTrainingSlot(0);
        var player = squad![0];
        var before = player.strengthProgress;
        // The signal carries only the slot and the training, so the player must already be on the
        // slot when it is dispatched.
        slot.fieldPlayer = player;
        binder.GetInstance<StartTrainingSignal>().Dispatch(slot, trainings.GetByName("Stretching")!);
        rig.Pump(() => slot.trainingInstance is not null);
        var instance = slot.trainingInstance!;
        Assert.False(instance.isFinished);
        Assert.True(instance.trainingsEffect > 0);
        // Only slot 0 was given a training, yet the flag is expected on every slot: one running
        // training marks them all.
        Assert.All(slots.GetTrainingSlots(), each => Assert.True(each.trainingInstanceIsActive));

        // Moves the clock by exactly the time left, so the finish is asked for at the end time
        // itself and with a price of 0.
        rig.BackendClock.Advance(instance.endTime - rig.BackendClock.NowMs);
        binder.GetInstance<FinishTrainingInstanceSignal>().Dispatch(instance, 0);
        // Waits for both effects, the finished flag and the raised progress, so that the
        // comparison below does not read one of them too early.
        rig.Pump(() => instance.isFinished && player.strengthProgress > before);
        Assert.Equal(before + instance.trainingsEffect, player.strengthProgress, 5);
        // Finishing does not empty the slot. The instance stays on it, no longer active, until its
        // unlock time.
        Assert.Same(instance, slot.trainingInstance);
        Assert.All(slots.GetTrainingSlots(), each => Assert.False(each.trainingInstanceIsActive));

        rig.BackendClock.Advance(instance.unlockTime - rig.BackendClock.NowMs);
        var reloaded = false;
        // The listener is added before the dispatch so the announcement cannot be missed. It marks
        // the moment when the reload has been worked into the models.
        binder.GetInstance<TrainingInstancesUpdated>().AddListener(_ => reloaded = true);
        binder.GetInstance<LoadFieldPlayerTrainingInstancesSignal>().Dispatch();
        rig.Pump(() => reloaded);
        Assert.Null(slot.trainingInstance);
        Assert.Null(player.trainingInstance);
    }

    /// <summary>
    /// Models, services and signals are singletons here because the test and the commands must meet
    /// on the same objects: a signal fetched by the test has to be the one its command is bound to.
    /// </summary>
    private InjectionBinder Binder(ClubModel clubs, FieldPlayerModel fieldPlayers)
    {
        var binder = rig.ServiceBinder(clubs, fieldPlayers);
        binder.Bind<OpenShopSignal>().ToValue(new OpenShopSignal());
        binder.Bind<IConfigurationModel>().To<ConfigurationModel>().ToSingleton();
        binder.Bind<IEmployeeInstanceModel>().To<EmployerInstanceModel>().ToSingleton();
        binder.Bind<IEmployeeModel>().To<EmployeeModel>().ToSingleton();
        binder.Bind<ITrainingModel>().To<TrainingModel>().ToSingleton();
        binder.Bind<IModel<TrainingsTierVO>>().To<BaseModel<TrainingsTierVO>>().ToSingleton();
        binder.Bind<ITrainingSlotModel>().To<TrainingSlotModel>().ToSingleton();
        binder.Bind<ITrainingInstanceModel>().To<TrainingInstanceModel>().ToSingleton();
        binder.Bind<LoadFieldPlayerTrainingInstancesSignal>().ToSingleton();
        binder.Bind<TrainingInstancesUpdated>().ToSingleton();
        binder.Bind<TrainingInstanceUpdatedSignal>().ToSingleton();
        binder.Bind<TrainingSlotUpdatedSignal>().ToSingleton();
        binder.Bind<UnlockTrainingSlotSignal>().ToSingleton();
        binder.Bind<TrainingInstanceAbortedSignal>().ToSingleton();
        binder.Bind<StartTrainingSignal>().ToSingleton();
        binder.Bind<FinishTrainingInstanceSignal>().ToSingleton();
        binder.Bind<IFieldPlayerService>().To<FieldPlayerService>().ToSingleton();
        binder.Bind<IFieldPlayerTrainingService>().To<GameSparksFieldPlayerTrainingService>().ToSingleton();
        // Four signals start a command when dispatched. The updated and aborted signals get none,
        // so they reach only listeners that are added to them.
        var commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<LoadFieldPlayerTrainingInstancesSignal>().To<LoadFieldPlayerTrainingInstancesCommand>();
        commands.Bind<StartTrainingSignal>().To<StartTrainingCommand>();
        commands.Bind<FinishTrainingInstanceSignal>().To<FinishFieldPlayerTrainingInstanceCommand>();
        commands.Bind<UnlockTrainingSlotSignal>().To<UnlockTrainingSlotCommand>();
        return binder;
    }
}
