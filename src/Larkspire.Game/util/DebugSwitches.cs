using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The developer options' switches in the local preferences, read only here. A release build reads every switch
/// as off, whatever the preference file holds, so a player who edits it changes nothing.
/// Sign switches are on above 0 (−1 when absent); zero-one switches are on at 1 (0 when absent).
/// </summary>
public static class DebugSwitches
{
    public const string ContextTutorialOff = "FORCE_CONTEXT_TUTORIAL_OFF";
    public const string ContextTutorialOn = "FORCE_CONTEXT_TUTORIAL_ON";
    public const string TutorialFastMode = "TOGGLE_TUTORIAL_FAST_MODE";
    public const string UnlimitedFriendlies = "UNLIMITED_FRIENDLIES_ON";
    public const string CanShowRatingDialog = "FORCE_CAN_SHOW_RATING_DIALOG";
    public const string SeasonSummaryOn = "FORCE_SEASON_SUMMARY_ON";
    public const string TrainingCampOn = "FORCE_TRAINING_CAMP_ON";
    public const string SpecialOfferOn = "FORCE_SPECIAL_OFFER_ON";
    public const string Segments = "FORCE_SEGMENTS";

    private const int SignDefault = -1;
    private const int ZeroOneDefault = 0;

    /// <summary>A sign switch: on above 0.</summary>
    public static bool IsOn(string key) => Preferences() is { } store && store.GetInt(key, SignDefault) > 0;

    /// <summary>A zero-one switch: on at exactly 1.</summary>
    public static bool IsOneSet(string key) => Preferences() is { } store && store.GetInt(key, ZeroOneDefault) == 1;

    /// <summary>
    /// The forced state of every context tutorial: false when forced off (which wins when both are on), true when
    /// forced on, null when neither.
    /// </summary>
    public static bool? ForcedContextTutorial()
    {
        if (IsOn(ContextTutorialOff))
            return false;
        return IsOn(ContextTutorialOn) ? true : null;
    }

    /// <summary>Flips a sign switch: the first use stores 1, the next −1, and so on. Returns the stored value.</summary>
    public static int FlipSign(PreferenceStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        var value = -store.GetInt(key, SignDefault);
        store.SetInt(key, value);
        return value;
    }

    /// <summary>Flips a zero-one switch: 1 when it held less than 1, else 0. Returns the stored value.</summary>
    public static int FlipZeroOne(PreferenceStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        var value = store.GetInt(key, ZeroOneDefault) < 1 ? 1 : 0;
        store.SetInt(key, value);
        return value;
    }

    private static PreferenceStore? Preferences() =>
        BuildInfo.IsDebugBuild && Engine.CurrentOrNull is { } engine ? LocalPreferences.For(engine) : null;
}
