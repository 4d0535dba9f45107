using System.Runtime.CompilerServices;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>
/// Lifts the frame pacing while the loading line shows: the start-up's steps each wait a frame or more for a reply
/// and the squad's portraits take a few frames each, so at 30 frames a second the wait is mostly pacing. The screen
/// is still drawn at the game's rate (the engine skips it on the frames between). Other owners (the login while its
/// steps run before the line shows) lift it through <see cref="Lift"/>; the game's pacing returns once none holds
/// it, which the game scene's start brings about.
/// </summary>
public class LoadingScreenPacing : Behaviour
{
    public const int FrameRate = 1000;

    private static readonly ConditionalWeakTable<Engine, HashSet<object>> Owners = new();

    /// <summary>Lifts the pacing of the current engine until <paramref name="owner"/> releases it.</summary>
    public static void Lift(object owner)
    {
        var engine = Engine.Current;
        Owners.GetOrCreateValue(engine).Add(owner);
        engine.LoadingFrameRate = FrameRate;
    }

    /// <summary>Gives up the owner's lift; nothing when it holds none.</summary>
    public static void Release(object owner)
    {
        if (Engine.CurrentOrNull is { } engine && Owners.TryGetValue(engine, out var owners) && owners.Remove(owner) && owners.Count == 0)
        {
            engine.LoadingFrameRate = null;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Lift(this);
    }

    protected override void OnDisable()
    {
        Release(this);
        base.OnDisable();
    }
}
