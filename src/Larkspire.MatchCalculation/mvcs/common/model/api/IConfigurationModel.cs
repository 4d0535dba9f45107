/*
 * Declares the store that login steps fill and that other code reads for balancing, seasons,
 * notifications and game speed. The documents are nullable, so a reader must cope with one that is
 * not stored yet. Notification settings go in as a list and come out by type through the lookup
 * methods.
 */
using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.common.model.api;

/// <summary>The configuration documents loaded at login, and the one rule that scales durations by the game speed.</summary>
public interface IConfigurationModel
{
    GameConfigurationVO? GameConfiguration { get; set; }

    NpcConfigurationVO? NpcConfiguration { get; set; }

    SeasonPropertyVO? SeasonConfiguration { get; set; }

    TransferPropertyVO? TransferConfiguration { get; set; }

    AnalyticsConfigurationVO? AnalyticsConfiguration { get; set; }

    List<LeagueStepPropertyVO>? leagueStepConfiguration { get; set; }

    FPLoanConfigurationVO? FPLoanConfiguration { get; set; }

    /// <summary>
    /// Write only: the list is read back through GetNotificationConfigurationByType and
    /// IsNotificationEnabled.
    /// </summary>
    List<NotificationConfigurationVO>? notificationConfiguration { set; }

    SquadDynamicConfigurationVO? SquadDynamicConfiguration { get; set; }

    RelationshipConfigurationVO? RelationshipConfiguration { get; set; }

    StaffPropertiesVO? StaffProperties { get; set; }

    DailyLoginBonusConfigurationVO? DailyLoginBonusConfiguration { get; set; }

    /// <summary>
    /// The step that has no previous step, or null when there is none.
    /// </summary>
    LeagueStepPropertyVO? GetEntryLeagueStep();

    /// <summary>
    /// Divides the duration by the game speed, so a faster game gives shorter times.
    /// </summary>
    double ApplyGameSpeed(long time);

    List<double> ApplyGameSpeed(List<int> times);

    NotificationConfigurationVO? GetNotificationConfigurationByType(NotificationType type);

    TimeConfiguration? GetNotificationConfigurationByType(NotificationType type, int subId);

    /// <summary>
    /// A type without a configuration counts as enabled.
    /// </summary>
    bool IsNotificationEnabled(NotificationType type);
}
