using System.Runtime.CompilerServices;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The web session of each engine: the engine's own, with its asset bundle registry, unless a test or the host put
/// another one in place.
/// </summary>
public static class GameWeb
{
    private static readonly ConditionalWeakTable<Engine, WebSession> sessions = new();

    public static WebSession Session => For(Engine.Current);

    public static WebSession For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return sessions.GetValue(engine, static created => created.Web);
    }

    public static void Use(Engine engine, WebSession session)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(session);
        sessions.AddOrUpdate(engine, session);
    }
}
