/*
 * Begin aims a spring on an object and switches it on; Update then covers part of the remaining
 * distance each time, and on arrival disables the component and runs OnFinished.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Glides its transform to a target position (local, or world with <see cref="WorldSpace"/>) the way the spring panel does.</summary>
public sealed class UiSpringPosition : Behaviour
{
    private const float SnapDistance = 0.5f;

    public UiSpringPosition()
    {
        OnFinished = new UiEventDelegateList(this);
    }

    [field: Authored]
    public Vector3 Target { get; set; }

    [field: Authored]
    public bool WorldSpace { get; set; }

    [field: Authored]
    public float Strength { get; set; } = 8f;

    [field: Authored]
    public UiEventDelegateList OnFinished { get; }

    public static UiSpringPosition? Begin(SceneObject target, Vector3 position, float strength)
    {
        if (!EngineObject.Exists(target))
        {
            return null;
        }

        // A reused spring turns towards the new target from wherever it is, keeping its WorldSpace
        // setting and its OnFinished listeners.
        var spring = target.GetComponent<UiSpringPosition>() ?? target.AddComponent<UiSpringPosition>();
        spring.Target = position;
        spring.Strength = strength;
        spring.Enabled = true;
        return spring;
    }

    protected override void Update()
    {
        var current = WorldSpace ? Transform.Position : Transform.LocalPosition;
        // The step depends on elapsed time, not frame count: strength 8 over 0.1 s covers 1 −
        // e^(−0.8), about 55% of what remains.
        var next = Vector3.Lerp(current, Target, 1f - MathF.Exp(-Strength * EngineTime.UnscaledDeltaTime));
        var done = Vector3.Distance(next, Target) < SnapDistance;
        if (done)
        {
            next = Target;
        }

        if (WorldSpace)
        {
            Transform.Position = next;
        }
        else
        {
            Transform.LocalPosition = next;
        }

        if (!done)
        {
            return;
        }

        // Switched off before the callbacks, so a listener that calls Begin again leaves the
        // spring running.
        Enabled = false;
        OnFinished.Execute();
    }
}
