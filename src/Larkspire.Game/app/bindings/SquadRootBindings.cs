/*
 * Registers the shared state of field players, squad, squad dynamics and training, together with
 * the signals that announce changes to it. Each model is one instance for the whole run, so a
 * change made through one context is seen by the others. The squad dynamics and training services
 * have an offline and a backend implementation under the same interfaces. Only two signals start
 * commands here, and both of those commands load data.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.controller;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.impl;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.controller;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.impl;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;
using com.quorvane.larkspire.mvcs.playerTraining.service.gs;
using com.quorvane.larkspire.mvcs.playerTraining.service.mock;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.service.api;
using com.quorvane.larkspire.mvcs.squadDynamic.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.squadDynamic.service.impl.mock;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the field players, the squad and player training.</summary>
public sealed class SquadRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IFieldPlayerModel, FieldPlayerModel>();
        table.Model<ISquadModel, SquadModel>();
        table.Model<ISquadDynamicModel, SquadDynamicModel>();
        table.Model<IFieldPlayerNameModel, FieldPlayerNameModel>();
        table.Model<ITrainingModel, TrainingModel>();
        // The tiers need no class of their own: the generic BaseModel is bound directly under its
        // IModel key. The closed generic type is the key, so each record type gets a separate
        // binding and a separate instance.
        table.Model<IModel<TrainingsTierVO>, BaseModel<TrainingsTierVO>>();
        table.Model<ITrainingSlotModel, TrainingSlotModel>();
        table.Model<ITrainingInstanceModel, TrainingInstanceModel>();
    }

    /// <summary>
    /// Of these signals only LoadFieldPlayerTrainingInstancesSignal starts a command in this unit.
    /// The others have no command row here and serve code that listens to them.
    /// </summary>
    public override void Signals(RootBindingTable table)
    {
        table.Signal<SquadUpdatedSignal>();
        table.Signal<SquadDynamicsUpdatedSignal>();
        table.Signal<LoadFieldPlayerTrainingInstancesSignal>();
        table.Signal<TiersUpdatedSignal>();
        table.Signal<TrainingsUpdatedSignal>();
        table.Signal<TrainingInstanceUpdatedSignal>();
        // A signal despite its name, as the BaseSignal constraint on Signal requires. It is a
        // different type from TrainingInstanceUpdatedSignal above, so a listener on one does not
        // hear the other.
        table.Signal<TrainingInstancesUpdated>();
        table.Signal<TrainingSlotUpdatedSignal>();
        table.Signal<UnlockTrainingSlotSignal>();
        table.Signal<TrainingInstanceAbortedSignal>();
    }

    public override void MockServices(RootBindingTable table)
    {
        table.Service<ISquadDynamicService, MockSquadDynamicService>();
        table.Service<IFieldPlayerTrainingService, MockFieldPlayerTrainingService>();
    }

    /// <summary>
    /// Covers the same two keys as MockServices. A service added to one group only leaves its key
    /// unbound by this unit in the other mode.
    /// </summary>
    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<ISquadDynamicService, GameSparksSquadDynamicService>();
        table.Service<IFieldPlayerTrainingService, GameSparksFieldPlayerTrainingService>();
    }

    public override void Commands(RootBindingTable table)
    {
        // LoadFormerFieldPlayersSignal gets its command here but no row in this unit's Signals,
        // unlike the training signal below.
        table.Commands<LoadFormerFieldPlayersSignal>().To<LoadFormerFieldPlayersCommand>();
        table.Commands<LoadFieldPlayerTrainingInstancesSignal>().To<LoadFieldPlayerTrainingInstancesCommand>();
    }
}
