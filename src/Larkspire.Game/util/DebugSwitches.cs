using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The developer options' switches in the local preferences: on when the stored integer is above 0 (−1 when
/// absent), and only in development builds, so a player's edited preferences change nothing in a release.
/// </summary>
public static class DebugSwitches
{
    public const string TutorialFastMode = "TOGGLE_TUTORIAL_FAST_MODE";

    public static bool IsOn(string key) =>
        BuildInfo.IsDebugBuild && Engine.CurrentOrNull is { } engine && LocalPreferences.For(engine).GetInt(key, -1) > 0;
}
