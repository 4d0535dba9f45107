using com.quorvane.larkspire.mvcs.achievements.controller;
using com.quorvane.larkspire.mvcs.budget.controller;
using com.quorvane.larkspire.mvcs.club.controller;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.fans.controller;
using com.quorvane.larkspire.mvcs.fieldPlayer.controller;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.league.controller;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.player.controller;
using com.quorvane.larkspire.mvcs.season.controller;
using com.quorvane.larkspire.mvcs.staff.controller;
using com.quorvane.larkspire.mvcs.timer.controller;
using com.quorvane.larkspire.mvcs.tournament.controller;
using com.quorvane.larkspire.mvcs.transfer.controller;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>
/// What a reconnection reloads, in its fixed order; the login steps among the members send their positions here.
/// The caching information comes first so no later member reads a stale cache; during the tutorial's offline data
/// the sequence stops after the server time.
/// </summary>
public static class GameReloadSequence
{
    public const int Length = 22;

    public static CommandBinding Bind(CommandBinding binding) => binding
            .To<LoadCachingInformationCommand>()
            .To<LoadServerTimeCommand>()
            .To<FailInMockModeCommand>()
            .To<LoadPlayerCommand>()
            .To<LoadFriendsCommand>()
            .To<LoadMyClubCommand>()
            .To<LoadFieldPlayerCommand>()
            .To<LoadMyLineupCommand>()
            .To<UnsetCurrentLeagueCommand>()
            .To<LoadCurrentSeasonCommand>()
            .To<LoadLeagueCommand>()
            .To<LoadCurrentTournamentCommand>()
            .To<LoadMyClubTournamentStatisticsCommand>()
            .To<LoadEmployeeInstancesCommand>()
            .To<LoadCurrentBudgetCommand>()
            .To<LoadIngameNewsCommand>()
            .To<LoadSystemMessageCommand>()
            .To<LoadTransfersCommand>()
            .To<LoadAchievementsCommand>()
            .To<LoadInboxCommand>()
            .To<LoadFanBonusCommand>()
            .To<ShowUnlockedAchievementOverlaysCommand>()
            .InSequence();
}
