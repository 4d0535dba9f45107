/*
 * Keeps the login documents in plain properties and adds logic in three places. Notification
 * settings are indexed by type when they are set, and the lookups and the enabled test read that
 * index. ApplyGameSpeed reads the speed from GameConfiguration at each call, so a newly stored
 * document takes effect at once.
 */
using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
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
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.common.model.impl;

/// <summary>
/// Holds each configuration document as its login step stored it. A game speed of 0 or below (a configuration
/// that does not carry it) counts as normal speed, with a warning, rather than dividing by zero.
/// </summary>
public class ConfigurationModel : IConfigurationModel
{
    private readonly Dictionary<NotificationType, NotificationConfigurationVO> _notificationConfiguration = [];
    /// <summary>
    /// The document WarnOnce last warned about, compared by reference.
    /// </summary>
    private GameConfigurationVO? warnedConfiguration;

    public GameConfigurationVO? GameConfiguration { get; set; }

    public NpcConfigurationVO? NpcConfiguration { get; set; }

    public SeasonPropertyVO? SeasonConfiguration { get; set; }

    public TransferPropertyVO? TransferConfiguration { get; set; }

    public AnalyticsConfigurationVO? AnalyticsConfiguration { get; set; }

    public List<LeagueStepPropertyVO>? leagueStepConfiguration { get; set; }

    public FPLoanConfigurationVO? FPLoanConfiguration { get; set; }

    public List<NotificationConfigurationVO>? notificationConfiguration
    {
        set
        {
            // A null list leaves the settings already held in place, while an empty list clears
            // them.
            if (value is null)
            {
                return;
            }

            _notificationConfiguration.Clear();
            foreach (var configuration in value)
            {
                if (configuration is null || configuration.notificationType == NotificationType.NONE)
                {
                    continue;
                }
                // The indexer overwrites, so of two entries with the same type the later one wins,
                // where Add would throw.
                _notificationConfiguration[configuration.notificationType] = configuration;
            }
        }
    }

    public SquadDynamicConfigurationVO? SquadDynamicConfiguration { get; set; }

    public RelationshipConfigurationVO? RelationshipConfiguration { get; set; }

    public StaffPropertiesVO? StaffProperties { get; set; }

    public DailyLoginBonusConfigurationVO? DailyLoginBonusConfiguration { get; set; }

    /// <summary>
    /// The entry step is recognised by its missing previousStep; the first such step in list order
    /// is taken.
    /// </summary>
    public LeagueStepPropertyVO? GetEntryLeagueStep() =>
        leagueStepConfiguration?.FirstOrDefault(step => step is not null && !step.previousStep.HasValue);

    public double ApplyGameSpeed(long time)
    {
        // Before a game configuration is stored the speed counts as 1, so durations pass through
        // unchanged.
        var speed = GameConfiguration?.gameSpeed ?? 1;
        if (speed == 1)
        {
            return time;
        }

        if (speed <= 0)
        {
            WarnOnce(speed);
            return time;
        }

        // 1.0 forces floating-point division; in integers 1 / speed would be 0 for speeds above 1.
        // At speed 4, 86,400,000 ms become 0.25 * 86,400,000 = 21,600,000 ms.
        return 1.0 / speed * time;
    }

    // Durations are scaled all the time; one warning per configuration document is enough.
    private void WarnOnce(int speed)
    {
        // GameConfiguration is not null here, because without one the speed is 1 and no warning is
        // reached. The initial null therefore never suppresses the first warning.
        if (ReferenceEquals(warnedConfiguration, GameConfiguration))
        {
            return;
        }
        warnedConfiguration = GameConfiguration;
        GameLog.Warning($"Game speed {speed} is not positive; durations are not scaled");
    }

    public List<double> ApplyGameSpeed(List<int> times)
    {
        ArgumentNullException.ThrowIfNull(times);
        // Scales each entry on its own, keeping the order; an empty list gives an empty list.
        return times.Select(time => ApplyGameSpeed(time)).ToList();
    }

    public NotificationConfigurationVO? GetNotificationConfigurationByType(NotificationType type) =>
        _notificationConfiguration.GetValueOrDefault(type);

    /// <summary>
    /// Gives null when the type has no configuration, the configuration has no time list, or no
    /// entry carries the subId.
    /// </summary>
    public TimeConfiguration? GetNotificationConfigurationByType(NotificationType type, int subId) =>
        GetNotificationConfigurationByType(type)?.timeConfigurations?.FirstOrDefault(entry => entry is not null && entry.subId == subId);

    /// <summary>
    /// Only a stored configuration can switch a type off; an unknown type is enabled.
    /// </summary>
    public bool IsNotificationEnabled(NotificationType type) =>
        GetNotificationConfigurationByType(type)?.enabled ?? true;
}
