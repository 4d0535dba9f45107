using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Drops its object onto the scene's drop target in a straight line over <see cref="duration"/> seconds; the frame
/// that reaches the duration ends the drop with its callback and does not move the object.
/// </summary>
public class ScriptedAnimationDown : Behaviour
{
    public float duration = 0.3f;
    public float currentTime;
    public bool started;
    public Vector3 startPosition;
    public Transform? endPosition;

    public Action? callback { get; set; }

    public void StartAnim()
    {
        started = true;
        currentTime = 0f;
        startPosition = Transform.Position;
        endPosition = ScriptedAnimationStaticEndposition.GetEndposition();
    }

    public void FinishAnimation()
    {
        started = false;
        callback?.Invoke();
    }

    protected override void Update()
    {
        if (!started)
        {
            return;
        }

        currentTime += EngineTime.DeltaTime;
        if (currentTime >= duration)
        {
            FinishAnimation();
            return;
        }

        var end = Exists(endPosition) ? endPosition.Position : startPosition;
        Transform.Position = Vector3.Lerp(startPosition, end, currentTime / duration);
    }
}
