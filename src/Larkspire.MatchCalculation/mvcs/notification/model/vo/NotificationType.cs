namespace com.quorvane.larkspire.mvcs.notification.model.vo;

/// <summary>Kinds of local notification; the number is part of the notification id.</summary>
public enum NotificationType
{
    NONE = 0,
    LEAGUE_MATCH_START = 1,
    TOURNAMENT_MATCH_START = 2,
    BUILDING_UPGRADE_FINISHED = 3,
    STARTER_PACK_EXPIRES_SOON = 4,
    FRINDLY_MATCH_REMINDER = 5,
    DAILY_LOGIN_REMINDER = 6,
    SPONSORING_EXPIRED = 7,
    EMPLOYEE_EXPIRED = 8,
    SPECIAL_OFFER_STARTS = 9,
    SPECIAL_OFFER_EXPIRES_SOON = 10,
}
