using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Glides a panel to a wanted local position, scrolling it the way a scroll view does (position and
/// clip offset together); snaps, switches itself off and reports once it is within half a unit.
/// </summary>
public sealed class UiSpringPanel : Behaviour
{
    private const float SnapDistance = 0.5f;

    public UiSpringPanel()
    {
        OnFinished = new UiEventDelegateList(this);
    }

    /// <summary>The panel's wanted local position.</summary>
    [field: Authored]
    public Vector3 Target { get; set; }

    [field: Authored]
    public float Strength { get; set; } = 8f;

    [field: Authored]
    public UiEventDelegateList OnFinished { get; }

    /// <summary>Adds or reuses the spring on the panel's object, aims it and switches it on.</summary>
    public static UiSpringPanel? Begin(SceneObject panelObject, Vector3 target, float strength)
    {
        if (!EngineObject.Exists(panelObject))
        {
            return null;
        }

        var spring = panelObject.GetComponent<UiSpringPanel>() ?? panelObject.AddComponent<UiSpringPanel>();
        spring.Target = target;
        spring.Strength = strength;
        spring.Enabled = true;
        return spring;
    }

    protected override void Update()
    {
        var current = Transform.LocalPosition;
        var next = Vector3.Lerp(current, Target, 1f - MathF.Exp(-Strength * EngineTime.UnscaledDeltaTime));
        var done = Vector3.Distance(next, Target) < SnapDistance;
        if (done)
        {
            next = Target;
        }

        var delta = next - current;
        if (GetComponent<UiScrollView>() is { } view)
        {
            view.MoveRelative(delta);
        }
        else
        {
            UiPanelMover.Move(SceneObject, delta);
        }

        if (!done)
        {
            return;
        }

        Enabled = false;
        OnFinished.Execute();
    }
}
