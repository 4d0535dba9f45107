/*
 * Binds the manager's progress: skills and season goals, achievements and the daily login bonus.
 * Season goals come in six kinds, and each kind has a factory and a deserializer stored under the
 * kind's class name, so that code holding a type name can find the right one. Creating a goal runs
 * as a sequence that ends in the save command, which can also be started alone. Skills and the
 * login bonus have a mock and a concrete service; achievements have a concrete one only.
 */
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.controller;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.achievements.service.api;
using com.quorvane.larkspire.mvcs.achievements.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.achievements.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.impl;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.service.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.service.impl.mock;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.mock;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the manager's progression: levels, manager points, season goals, the daily login bonus and the achievements.</summary>
public sealed class ManagerProgressionRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IManagerSkillsModel, ManagerSkillsModel>();
        table.Model<ISeasonGoalPropertyModel, SeasonGoalPropertyModel>();
        // Achievements are held in the generic BaseModel; their categories have a model class of
        // their own.
        table.Model<IModel<AchievementVO>, BaseModel<AchievementVO>>();
        table.Model<IAchievementCategoryModel, AchievementCategoryModel>();
        table.Model<IDailyLoginBonusModel, DailyLoginBonusModel>();
        // Each goal kind's factory and record reader, under the kind's class name, where a catalogue entry's or a record's type finds them.
        table.Named<ISeasonGoalFactory, AverageSquadAgeSeasonGoalFactory>(nameof(AverageSquadAgeSeasonGoalVO));
        // nameof gives the bare class name without its namespace, here the key
        // "LeagueRankSeasonGoalVO". Renaming a goal class therefore changes its key with no
        // compile error, and a catalogue entry or record that still carries the old name no longer
        // finds its factory or reader.
        table.Named<ISeasonGoalFactory, LeagueRankSeasonGoalFactory>(nameof(LeagueRankSeasonGoalVO));
        table.Named<ISeasonGoalFactory, MaxAgeMatchParticipationsSeasonGoalFactory>(nameof(MaxAgeMatchParticipationsSeasonGoalVO));
        table.Named<ISeasonGoalFactory, PlayMatchesWithFormationSeasonGoalFactory>(nameof(PlayMatchesWithFormationSeasonGoalVO));
        table.Named<ISeasonGoalFactory, RaiseT22StrengthSeasonGoalFactory>(nameof(RaiseT22StrengthSeasonGoalVO));
        table.Named<ISeasonGoalFactory, UpgradeBuildingSeasonGoalFactory>(nameof(UpgradeBuildingSeasonGoalVO));
        // The readers use the same six keys as the factories above; the two sets stay apart
        // because each entry also names its interface. A new goal kind needs a line in both sets:
        // with a factory alone, its records would find no reader.
        table.Named<IDeserializer<BackendData, AbstractSeasonGoalVO>, AverageSquadAgeSeasonGoalDeserializer>(nameof(AverageSquadAgeSeasonGoalVO));
        table.Named<IDeserializer<BackendData, AbstractSeasonGoalVO>, LeagueRankSeasonGoalDeserializer>(nameof(LeagueRankSeasonGoalVO));
        table.Named<IDeserializer<BackendData, AbstractSeasonGoalVO>, MaxAgeMatchParticipationsSeasonGoalDeserializer>(nameof(MaxAgeMatchParticipationsSeasonGoalVO));
        table.Named<IDeserializer<BackendData, AbstractSeasonGoalVO>, PlayMatchesWithFormationSeasonGoalDeserializer>(nameof(PlayMatchesWithFormationSeasonGoalVO));
        table.Named<IDeserializer<BackendData, AbstractSeasonGoalVO>, RaiseT22StrengthSeasonGoalDeserializer>(nameof(RaiseT22StrengthSeasonGoalVO));
        table.Named<IDeserializer<BackendData, AbstractSeasonGoalVO>, UpgradeBuildingSeasonGoalDeserializer>(nameof(UpgradeBuildingSeasonGoalVO));
    }

    public override void MockServices(RootBindingTable table)
    {
        table.Service<IManagerSkillsService, MockManagerSkillsService>();
        table.Service<IDailyLoginBonusService, MockDailyLoginBonusService>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<IManagerSkillsService, GameSparksManagerSkillsService>();
        table.Service<IDailyLoginBonusService, GameSparksDailyLoginBonusService>();
        // Offline no achievements service is bound: their load ends with nothing.
        table.Service<IAchievementsService, GameSparksAchievementsService>();
    }

    /// <summary>
    /// The signals that save a season goal, with or without creating it first, are declared in
    /// ApplicationRootBindings.
    /// </summary>
    public override void Signals(RootBindingTable table)
    {
        table.Signal<SeasonGoalUpdatedSignal>();
        table.Signal<LoadManagerSeasonGoalsSignal>();
        table.Signal<AchievementCategoriesUpdatedSignal>();
        table.Signal<AchievementProgressUpdatedSignal>();
        table.Signal<UnlockAchievementSignal>();
        table.Signal<AchievementUnlockedSignal>();
        table.Signal<AchievementEarnedSignal>();
    }

    public override void Commands(RootBindingTable table)
    {
        table.Commands<LoadManagerSeasonGoalsSignal>().To<LoadManagerSeasonGoalsCommand>();
        // A sequence, so that creating comes before saving. SaveManagerSeasonGoalCommand is bound
        // twice in this method, here as the second step and below on its own signal, so a change
        // to it must hold both with and without a create step before it.
        table.Commands<CreateAndSaveManagerSeasonGoalSignal>().InSequence()
            .To<CreateManagerSeasonGoalCommand>()
            .To<SaveManagerSeasonGoalCommand>();
        // No create step runs here, so the goal must already exist when this signal is raised.
        table.Commands<SaveManagerSeasonGoalSignal>().To<SaveManagerSeasonGoalCommand>();
        // Two commands on every unlock, not a sequence: the overlays are asked for whatever the first one did.
        table.Commands<UnlockAchievementSignal>().To<UnlockAchievementCommand>().To<ShowUnlockedAchievementOverlaysCommand>();
    }
}
