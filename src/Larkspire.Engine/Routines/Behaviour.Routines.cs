using System.Collections;

namespace Larkspire.Engine;

public abstract partial class Behaviour
{
    internal List<Routine> RoutinesCore { get; } = [];

    /// <summary>
    /// Starts a routine owned by this behaviour; its first step runs inside the call. It stops when the object
    /// becomes inactive or this behaviour is destroyed, not when the behaviour is only disabled. On an inactive
    /// object nothing runs: an error is logged and an empty handle returned.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var owner = SceneObject;
        owner.Engine.CheckThread();
        if (!owner.IsActiveInHierarchy || owner.BeingDestroyed || BeingDestroyed)
        {
            Log.Error($"A routine cannot start on {GetType().Name} of '{owner.Path}': the object is inactive or being destroyed.");
            return new Routine(this, false) { IsEmpty = true };
        }

        return owner.Engine.Routines.Start(this, routine);
    }

    /// <summary>Stops one of this behaviour's routines with the routines it runs nested; ended or empty handles: nothing.</summary>
    public void StopRoutine(Routine? routine)
    {
        ThrowIfDestroyed();
        if (routine is null || routine.Owner != this)
        {
            return;
        }

        SceneObject.Engine.Routines.Stop(routine);
    }

    public void StopAllRoutines()
    {
        ThrowIfDestroyed();
        SceneObject.Engine.Routines.StopAll(this);
    }
}
