/*
 * Eases the camera in LateUpdate, after the ball has moved in Update, towards a goal that follows
 * only part of the ball's travel.
 */
using System.Numerics;

namespace Larkspire.Engine.Bench;

/// <summary>Keeps the match camera behind and above the ball, easing after it.</summary>
internal sealed class CameraFollower : Behaviour
{
    /// <summary>
    /// Carried from frame to frame by SmoothDamp; resetting it would make the motion jerk.
    /// </summary>
    private Vector3 velocity;

    public Transform? Ball { get; set; }

    protected override void LateUpdate()
    {
        if (Ball is null)
        {
            return;
        }

        var goal = new Vector3(Ball.Position.X * 0.8f, 22f, Ball.Position.Z * 0.5f - 38f);
        Transform.Position = VectorMath.SmoothDamp(Transform.Position, goal, ref velocity, 0.5f);
        Transform.LookAt(new Vector3(Ball.Position.X * 0.9f, 0f, Ball.Position.Z * 0.7f));
    }
}
