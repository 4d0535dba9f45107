/*
 * Describes stored preferences as data and finds the description that fits a concrete key. The
 * entries are built once, when the class is first used, and each one prepares its own matcher from
 * its pattern. Find then walks the list from the top and returns the first entry whose pattern
 * covers the whole key, or null when none does. Nothing here touches the store: types, defaults,
 * writers and readers are descriptive text, so changing an entry changes what is documented and
 * matched, not how the game behaves. A key renamed in the code that uses it has to be renamed here
 * as well.
 */
namespace com.quorvane.larkspire.util;

/// <summary>
/// Every key the game's own code keeps in the local preference store, with its type, what a missing key means, who
/// writes and who reads it. Booleans are integers; the settings count exactly 1 as on. The backend client's session
/// token and user id are not kept here but in its session secret file; the authentication still deletes the two
/// keys when the session ends, so a store from an older install loses them too.
/// </summary>
public static class PreferenceKeyRegistry
{
    /// <summary>
    /// The six texts go in by position: pattern, type, when absent, writer, reader, meaning; all
    /// are strings, so swapped columns still compile. Each part in braces must stand for at least
    /// one character: "ManagerLevel{account id}" matches "ManagerLevel42" but not "ManagerLevel".
    /// Text outside braces matches literally, case included, and the whole key must fit, so
    /// "gamesparks.deviceid" does not claim "gamesparks.deviceid.debug.newdeviceid". Order matters
    /// where patterns overlap: "{folder and file}lastDownLoad" accepts any longer key with that
    /// ending, and an earlier entry that also matches wins. Pending marks entries whose key is not
    /// in use yet.
    /// </summary>
    public static IReadOnlyList<PreferenceKey> Keys { get; } =
    [
        // Player settings and language.
        new("MuteSounds", "int", "off", "settings screen", "sound player, vibration, settings screen", "1 = sound effects and vibration muted"),
        new("MuteMusic", "int", "off", "settings screen", "sound player, settings screen", "1 = music muted"),
        new("PushNotificationsActive", "int", "off", "push registration and unregistration", "notifications, push commands, settings screen, the home assistant's hint", "1 = notifications on"),
        new("Language", "string", "empty; the first context then sets \"English\"", "SettingsFacade.Language, the localisation table", "SettingsFacade.Language, the localisation table", "the current language name"),
        new("languageSet", "int", "not chosen yet", "login scene start after the first-start choice", "the same", "1 = the device language was applied once"),
        new("LANGUAGE_SELECTED", "int", "-", "login language selection, on confirm", "nothing", "1 = the player confirmed a language at login"),

        // Device, account and backend session.
        new("DeviceId", "string", "the device's id is read and stored", "device-id routine", "the same", "the device identifier of the device-id check"),
        new("DeviceAuthId", "string", "device not authenticated", "backend authentication, after a device authentication", "the same", "the device id the backend client authenticated with"),
        new("gamesparks.authtoken", "string", "no session", "nothing (the session secret file holds it)", "nothing", "deleted when the backend session shuts down"),
        new("gamesparks.userid", "string", "no session", "nothing (the session secret file holds it)", "nothing", "deleted when the backend session shuts down"),
        new("gamesparks.deviceid", "string", "empty", "the backend client library", "device-id check", "the device id known to the backend client"),
        new("gamesparks.deviceid.debug.newdeviceid", "string", "the value of \"gamesparks.deviceid\"", "device-id check", "the same", "the last device id reported as changed"),
        new("GSCache:myClubs:byPlayerId", "string (JSON object)", "no cached clubs", "own-club loading", "cached-club listing", "account id to the own club's cached data"),
        new("GSCache:myPlayers:byPlayerId", "string (JSON object)", "no cached accounts", "account loading", "cached-account listing", "account id to the cached account details"),
        new("clubSetupData:{account id}", "string (JSON object)", "no club set up on this device", "club setup", "club setup validation at login", "the club setup a new account chose, kept until the backend has it"),
        new("{folder and file}lastDownLoad", "string (date-time)", "1970-01-01", "downloader of backend files", "the same", "last-modified date of a downloaded file"),

        // Push notifications.
        new("pushRegistrationId", "string", "empty", "device registration, unregistration", "notification service", "last push token, or \"denied\""),
        new("askIOSUserAgainForPushRegistrationAfter", "string (Unix ms)", "never denied", "first denial", "notification service", "when the player may be asked again"),
        new("iOSUserSecondPushDenied", "presence", "-", "nothing", "first denial", "when present, no re-ask time is stored"),

        // Analytics and progress reports.
        new("analyticsMetric_{metric}_{period}", "int", "never reported", "periodic analytics", "the same", "day number of the metric's last report"),
        new("lastReportedLeagueStep", "int", "the entry league step", "own-club loading", "the same", "lowest league step reported as reached"),
        new("lastDailyGiftAvailableTracking", "int", "-1", "daily gift loading", "the same", "the day the gift's availability was last reported (the prefix of the gift's id, which gift records do not carry)"),
        new("FieldPlayerStrength{field player id}", "int", "the current strength, rounded down", "field-player level-up check", "the same", "strength last seen; a higher one shows the level-up overlay"),
        new("FieldPlayerStarStatus{field player id}", "int", "read as 1", "field-player star check", "the same", "0 = could not be a star at the last check"),
        new("ManagerLevel{account id}", "int", "the current level", "manager level check", "the same", "manager level last seen; another one shows the level-up overlay"),

        // Inbox and news.
        new("LastSystemMessage", "string", "none seen", "system message and update dialogs, on confirm", "system message", "text and headline of the last confirmed system message"),
        new("latestReadSystemMessage", "string", "none", "offline inbox service", "the same", "id of the last offline system message marked read"),
        new("lastConsolationLetterSeasonId_{check type}", "string", "none", "consolation letter checks", "the same", "the season in which that check last ran"),

        // Shop, features and screens.
        new("lastRatingTime", "string (date-time, local)", "never asked", "app-rating check", "the same", "when the rating dialog was shown"),
        new("PurchaseFailedFeedbackCollected", "int (presence)", "poll not shown yet", "purchase-failure feedback", "the same", "the poll was shown once"),
        new("currency1OfferAddSeen", "string (Unix ms)", "not seen", "home offer advert, when shown", "the same, once per home screen", "when the budget offer was last seen"),
        new("currency2OfferAddSeen", "string (Unix ms)", "not seen", "home offer advert, when shown", "the same, once per home screen", "when the coin offer was last seen"),
        new("lastFreindsPermissionCheck", "string (date-time, local)", "never asked", "leaderboard", "the same", "the permission is not asked again within 24 hours"),
        new("{leaderboard id}{user id}rankBefore", "int", "0", "leaderboard rank renderer", "the same", "the rank shown as the earlier rank"),
        new("{leaderboard id}{user id}rankBeforeUpdate", "int", "0", "leaderboard rank renderer", "the same", "Unix seconds of the earlier rank's last update"),
        new("TRAINING_SLOT_PAID{account id}", "string (Unix ms)", "slot not paid", "paid fourth training slot", "training slot display and loading", "until when the paid slot stays open"),
        new("PREMIUM_PERK_PAID", "string (Unix ms)", "no premium perk", "youth academy", "youth academy screen and perk list", "end time of the bought premium perk"),
        new("fieldPlayerSearchSlider{slider}Value", "float 0 to 1", "0", "player search screen", "the same", "positions of the five search sliders", Pending: true),

        // Developer switches.
        new("FORCE_CONTEXT_TUTORIAL_ON", "int", "-1", "developer options", "context tutorials", "on above 0"),
        new("FORCE_CONTEXT_TUTORIAL_OFF", "int", "-1", "developer options", "context tutorials", "on above 0"),
        new("TOGGLE_TUTORIAL_FAST_MODE", "int", "-1", "developer options", "tutorial", "on above 0"),
        new("UNLIMITED_FRIENDLIES_ON", "int", "-1", "developer options", "friendly creation", "on above 0"),
        new("FORCE_CAN_SHOW_RATING_DIALOG", "int", "-1", "developer options", "app-rating check", "on above 0"),
        new("FORCE_SEASON_SUMMARY_ON", "int", "0", "developer options", "the season summary's home tile", "on at 1"),
        new("FORCE_TRAINING_CAMP_ON", "int", "0", "developer options", "trainings camp", "on at 1"),
        new("FORCE_SPECIAL_OFFER_ON", "int", "0", "developer options", "special offers", "on at 1", Pending: true),
        new("FORCE_SEGMENTS", "string", "none", "developer options", "segment selection", "\"a\", \"b\" or \"c\""),
    ];

    /// <summary>The registered entry a stored key belongs to, if any.</summary>
    public static PreferenceKey? Find(string key) => Keys.FirstOrDefault(entry => entry.Matches(key));
}
