using System.Runtime.CompilerServices;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>The local preference store of each engine, opened on first use; one run has one engine and so one store.</summary>
public static class LocalPreferences
{
    private static readonly ConditionalWeakTable<Engine, PreferenceStore> stores = new();

    public static PreferenceStore Store => For(Engine.Current);

    public static PreferenceStore For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return stores.GetValue(engine, PreferenceStore.Open);
    }
}
