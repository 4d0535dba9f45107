using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Lifts its object towards the camera by <see cref="move"/> while it follows the pointer: the pointer is projected at
/// the object's depth, and the depth changes at the speed that covers the lift in <see cref="duration"/>. The lift ends
/// once the end depth is reached.
/// </summary>
public class ScriptedAnimationUp : Behaviour
{
    public Vector3 move = new(0f, 0f, -1f);
    public float duration = 0.3f;
    public bool started;
    public Vector3 startPosition;
    public Vector3 endPosition;
    public Camera? perspectiveCamera;

    public Action? callback { get; set; }

    public void StartAnim()
    {
        started = true;
        startPosition = Transform.Position;
        endPosition = startPosition + move;
        perspectiveCamera = GetPerspectiveCamera();
    }

    public void FinishAnimation()
    {
        started = false;
        callback?.Invoke();
    }

    /// <summary>The last camera that is not orthographic; none when every camera is.</summary>
    public Camera? GetPerspectiveCamera() => Camera.AllCameras.LastOrDefault(camera => !camera.Orthographic);

    protected override void Update()
    {
        if (!started || perspectiveCamera == null || duration <= 0f)
        {
            return;
        }

        var position = Transform.Position;
        var pointer = Input.MousePosition;
        var world = perspectiveCamera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, position.Z - perspectiveCamera.Transform.Position.Z));
        var step = (endPosition.Z - startPosition.Z) / duration * EngineTime.DeltaTime;
        var z = position.Z + step;
        var reached = step >= 0f ? z >= endPosition.Z : z <= endPosition.Z;
        Transform.Position = new Vector3(world.X, world.Y, reached ? endPosition.Z : z);
        if (reached)
        {
            FinishAnimation();
        }
    }
}
