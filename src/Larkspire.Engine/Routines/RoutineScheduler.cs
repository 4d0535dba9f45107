namespace Larkspire.Engine;

/// <summary>The routines of one engine.</summary>
internal sealed class RoutineScheduler
{
    public void StopAll(Behaviour owner)
    {
    }
}
