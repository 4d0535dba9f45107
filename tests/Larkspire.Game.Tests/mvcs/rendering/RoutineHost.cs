using System.Collections;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.rendering;

/// <summary>Runs a task as the engine's routines do: the task is yielded, and runs its own routine nested.</summary>
internal sealed class RoutineHost : Behaviour
{
    public Exception? Failure { get; private set; }

    public static RoutineHost Create() => new SceneObject("Routines").AddComponent<RoutineHost>();

    public Routine Run(IEnumerator task) => StartRoutine(Wrap(task));

    private static IEnumerator Wrap(IEnumerator task)
    {
        yield return task;
    }
}
