/*
 * Moves the ball along a timed flight and keeps its size and shadow in step with its position.
 * PassToPlayer and ShotToGoal only record the flight (start, target, times, height); Update then
 * places the ball by the share of time gone. When the time is over, reachedTarget turns true,
 * which is what the receiving figure waits for before it takes the ball. A shot sets
 * hasGoalTarget, which refuses further passes until Reset.
 */
using System.Numerics;
using Assets.Scripts.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d;

/// <summary>
/// The pitch's ball: it flies on timed arcs on the engine clock (a flat pass eases out, a high one flies
/// linearly, its height a parabola over the flight), grows toward the camera, and drags a shadow. A shot's end
/// asks for the goal or miss sound.
/// </summary>
public class LiveMatchBall3DNew : Behaviour
{
    public const string EffectsObjectName = "MatchEventAnimations";
    public const float FlatFlightHeight = 0.1f;

    public SceneObject? shadow;
    public Vector3? target;
    public bool hasGoalTarget;
    public bool reachedTarget;
    public float startTime;
    public float endTime;
    public float shotHeight;
    public Vector3 startPosition;

    /// <summary>The ball's uniform scale at a depth z across the pitch.</summary>
    public static float ScaleAt(float z) => 0.4f - (0.03f * z);

    /// <summary>Where a flight stands at its share b of the time (0 to 1).</summary>
    public static Vector3 FlightPoint(Vector3 start, Vector3 target, float height, float b)
    {
        // Half way through the time a flat pass has covered 1 - 0.5 * 0.5 = 0.75 of the way, a
        // high one 0.5.
        var e = height < FlatFlightHeight ? 1f - ((1f - b) * (1f - b)) : b;
        // Runs from -1 to 1, so the height is 0 at both ends and full in the middle; at b = 0.25
        // it is 0.75 of the peak.
        var arc = 2f * (b - 0.5f);
        return new Vector3(start.X + (e * (target.X - start.X)), (1f - (arc * arc)) * height, start.Z + (e * (target.Z - start.Z)));
    }

    public bool PassToPlayer(LiveMatchFieldPlayer3DNew fieldPlayer, Vector3? targetPosition, float duration)
    {
        if (hasGoalTarget)
        {
            return false;
        }

        // Without an explicit point the ball goes where the receiver is already heading; if that
        // is unset too, it stays put and counts as arrived.
        var landing = targetPosition ?? fieldPlayer.target;
        if (landing is { } point)
        {
            target = point;
            reachedTarget = false;
            startTime = EngineTime.Time;
            endTime = startTime + duration;
            startPosition = Transform.LocalPosition;
        }
        else
        {
            target = Transform.LocalPosition;
            reachedTarget = true;
        }

        // A tenth of the distance, so a pass under 1 unit stays below FlatFlightHeight and eases
        // out, while one of 3 units peaks at 0.3.
        shotHeight = Vector3.Distance(target!.Value, startPosition) / 10f;
        // Comes after the target is set, because the receiver works out its running speed from it.
        fieldPlayer.RecievePass(this, false);
        return true;
    }

    public void ShotToGoal(Vector3 goalPosition, float duration)
    {
        hasGoalTarget = true;
        target = new Vector3(goalPosition.X, 0f, goalPosition.Z);
        reachedTarget = false;
        startTime = EngineTime.Time;
        endTime = startTime + duration;
        startPosition = Transform.LocalPosition;
        shotHeight = Vector3.Distance(target.Value, startPosition) / 15f;
    }

    public void Reset()
    {
        hasGoalTarget = false;
        reachedTarget = false;
        target = null;
    }

    protected override void OnCreate()
    {
        shadow?.SetActive(false);
    }

    protected override void OnEnable() => shadow?.SetActive(true);

    protected override void OnDisable()
    {
        if (Exists(shadow))
        {
            shadow.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (target is { } landing && !reachedTarget)
        {
            var b = (EngineTime.Time - startTime) / (endTime - startTime);
            // A zero duration divides by zero and gives NaN or infinity; both end the flight here.
            if (b > 1f || float.IsNaN(b))
            {
                reachedTarget = true;
                if (hasGoalTarget)
                {
                    // Runs once per shot, since reachedTarget now keeps later frames out of this
                    // branch.
                    AskForGoalSound();
                    return;
                }

                b = 1f;
            }

            Transform.LocalPosition = FlightPoint(startPosition, landing, shotHeight, b);
        }

        var position = Transform.LocalPosition;
        // The scale is 0.4 at z = 0, 0.505 at z = -3.5 and 0.295 at z = 3.5.
        var scale = ScaleAt(position.Z);
        Transform.LocalScale = new Vector3(scale, scale, scale);
        if (Exists(shadow))
        {
            shadow.Transform.LocalPosition = new Vector3(position.X + 0.02f, 0f, position.Z);
            var shadowScale = scale / 1.8f;
            shadow.Transform.LocalScale = new Vector3(shadowScale, shadowScale, shadowScale);
        }
    }

    private static void AskForGoalSound()
    {
        if (SceneObject.Find(EffectsObjectName)?.GetComponent<UIGoalSounds>() is { } sounds)
        {
            sounds.GoalSound();
            return;
        }

        GameLog.Error("Could not find UIGoalSounds component");
    }
}
