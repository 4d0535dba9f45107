using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.components;

/// <summary>Slides the pitch's camera sideways after the ball, and back to the middle when no ball is shown.</summary>
public class BallFallowingCamera : Behaviour
{
    public SceneObject? ball;
    public float maxSpeed = 1f;
    public float acc = 1f;
    public float dampFactor = 0.5f;
    public Vector3 velocity;

    protected override void LateUpdate()
    {
        var position = Transform.LocalPosition;
        var desired = new Vector3(0f, position.Y, position.Z);
        if (Exists(ball) && ball.ActiveInHierarchy)
        {
            desired.X = -(ball.Transform.LocalPosition.X * dampFactor);
        }

        Transform.LocalPosition = VectorMath.SmoothDamp(position, desired, ref velocity, acc, Mathf.Infinity, EngineTime.DeltaTime);
    }
}
