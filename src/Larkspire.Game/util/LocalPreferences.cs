using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>The engine's one local preference store; game code and the backend client share it.</summary>
public static class LocalPreferences
{
    public static PreferenceStore Store => For(Engine.Current);

    public static PreferenceStore For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Preferences;
    }
}
