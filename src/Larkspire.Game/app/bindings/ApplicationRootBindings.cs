/*
 * Fills the root binding table with what the application as a whole shares: the club setup model
 * and store, the signals that features use to reach each other, the Facebook service, and the
 * commands for logout, Facebook and event tracking. The unit holds no state; each override only
 * writes entries into the table it is given. Some signals declared here get their command from
 * another unit, so a signal and the work behind it can be in two classes. In a mock run the unit
 * also binds the sequence that loads the offline session.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.building.controller;
using com.quorvane.larkspire.mvcs.club.controller;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.impl;
using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.mvcs.facebook.service.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.controller;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.league.controller;

using com.quorvane.larkspire.mvcs.player.controller;
using com.quorvane.larkspire.mvcs.tutorial.controller;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the application contexts: the common signals and their commands.</summary>
public sealed class ApplicationRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IClubSetupModel, ClubSetupModel>();
        table.Model<IClubSetupStore, ClubSetupStore>();
    }

    /// <summary>
    /// A signal is declared once here and may be used by several units. This unit binds commands to
    /// five of them; LoadPlayerSignal and LoadClubSignal get theirs in CoreEntityRootBindings, and
    /// LeagueUpdatedSignal in CompetitionRootBindings. Search the other units before removing an
    /// entry.
    /// </summary>
    public override void Signals(RootBindingTable table)
    {
        table.Signal<LogoutSignal>();
        table.Signal<ReconnectSignal>();
        table.Signal<ConnectionStatusChangedSignal>();
        table.Signal<FacebookConnectSignal>();
        table.Signal<FacebookConnectFailedSignal>();
        table.Signal<FacebookInviteFriendSignal>();
        table.Signal<TrackDesignEventSignal>();
        table.Signal<TrackGameAnalyticsDesignEventSignal>();
        table.Signal<PlayerUpdatedSignal>();
        table.Signal<LoadPlayerSignal>();
        table.Signal<ClubUpdatedSignal>();
        table.Signal<LoadClubSignal>();
        table.Signal<FieldPlayerUpdatedSignal>();
        table.Signal<FieldPlayerRemovedFromClubSignal>();
        table.Signal<FieldPlayerJoinedSignal>();
        table.Signal<FieldPlayerSoldSignal>();
        table.Signal<UpdateFieldPlayerTransferListStatusSignal>();
        table.Signal<LoadTransfersSignal>();
        table.Signal<UnfinishedMatchesUpdatedSignal>();
        table.Signal<MatchResultAvailableSignal>();
        table.Signal<MatchStartedSignal>();
        table.Signal<StartMatchSignal>();
        table.Signal<CalculateForeignMatchSignal>();
        table.Signal<FinishMatchSignal>();
        table.Signal<MatchFinishedSignal>();
        table.Signal<MatchCreatedSignal>();
        table.Signal<MatchUpdatedSignal>();
        table.Signal<NotifyMatchStartSignal>();
        table.Signal<AllMatchesUpdatedSignal>();
        table.Signal<MatchSnapshotUpdatedSignal>();
        table.Signal<AllOpponentSquadRenderersFinishedSignal>();
        table.Signal<TutorialFinishedSignal>();
        table.Signal<CleanupTutorialSignal>();
        table.Signal<LeagueFinishedSignal>();
        table.Signal<SwitchMenuSignal>();
        table.Signal<SwitchMenuBackSignal>();
        table.Signal<QuitGameSignal>();
        table.Signal<SwitchMenuBackAsFarAsPossibleSignal>();
        table.Signal<MenuChangeStartedSignal>();
        table.Signal<MenuChangeFinishedSignal>();
        table.Signal<ScreenHeadlineChangedSignal>();
        table.Signal<ScreenHeadlineChangedDynamicSignal>();
        table.Signal<UpdateBuildingColorsSignal>();
        table.Signal<StartLeagueSignal>();
        table.Signal<LeagueUpdatedSignal>();
        table.Signal<LoadFormerFieldPlayersSignal>();
        table.Signal<OpenShopSignal>();
        // This signal and the next end in the same command, SaveManagerSeasonGoalCommand, and both
        // are bound in ManagerProgressionRootBindings; the next one runs a create step first.
        table.Signal<SaveManagerSeasonGoalSignal>();
        table.Signal<CreateAndSaveManagerSeasonGoalSignal>();
        table.Signal<InboxUpdatedSignal>();
        table.Signal<InboxUnreadCountChangedSignal>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        // Bound on the concrete side only: this unit does not override MockServices, so it gives a
        // mock run no Facebook service.
        table.Service<IFacebookService, FacebookService>();
    }

    public override void Commands(RootBindingTable table)
    {
        table.Commands<LogoutSignal>().To<LogoutCommand>();
        table.Commands<FacebookConnectSignal>().To<FacebookConnectCommand>();
        table.Commands<FacebookInviteFriendSignal>().To<FacebookInviteFriendCommand>();
        // Only a mock run gets this binding. InitMockSessionSignal starts nine load commands in
        // the order written: the player comes before the club, the skill balancing before the
        // field players, and the buildings and their skins before the building instances. Put a
        // new step after the loads whose data it reads.
        if (table.IsMock)
        {
            // The mock session's steps join this sequence as the features that load each part land.
            table.Commands<InitMockSessionSignal>().InSequence()
                .To<LoadPlayerCommand>()
                .To<LoadMyClubCommand>()
                .To<LoadTutorialInstanceCommand>()
                .To<LoadFieldPlayerSkillBalancingCommand>()
                .To<LoadFieldPlayerCommand>()
                .To<LoadLeagueCommand>()
                .To<LoadBuildingsCommand>()
                .To<LoadBuildingSkinsCommand>()
                .To<LoadBuildingInstancesCommand>();
        }

        // The two tracking signals have separate commands, so raising one does not run the other's
        // through these bindings.
        table.Commands<TrackGameAnalyticsDesignEventSignal>().To<TrackGameAnalyticsDesignEventCommand>();
        table.Commands<TrackDesignEventSignal>().To<TrackDesignEventCommand>();
    }
}
