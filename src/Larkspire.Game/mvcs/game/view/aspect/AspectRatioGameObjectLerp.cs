using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// Places its object, once when created, between local positions authored for 4:3, 16:9 and 2:1 by the camera's
/// aspect: narrower than 4:3 stays at the 4:3 place, wider than 2:1 at the 2:1 place.
/// </summary>
public class AspectRatioGameObjectLerp : Behaviour
{
    public enum AspectRatios
    {
        _4x3 = 0,
        _16x9 = 1,
        _2x1 = 2,
    }

    public Vector3 pos2to1;
    public Vector3 pos16to9;
    public Vector3 pos4to3;
    public Camera? cam;
    public readonly float[] ratios = [4f / 3f, 16f / 9f, 2.0f];
    public readonly Dictionary<AspectRatios, Vector3> config = [];

    protected override void OnCreate()
    {
        if (cam == null)
        {
            cam = SceneObject.GetComponentInChildren<Camera>();
        }

        if (cam == null)
        {
            return;
        }

        config[AspectRatios._2x1] = pos2to1;
        config[AspectRatios._16x9] = pos16to9;
        config[AspectRatios._4x3] = pos4to3;
        var aspect = cam.Aspect;
        var narrow = ratios[(int)AspectRatios._4x3];
        var wide = ratios[(int)AspectRatios._16x9];
        var widest = ratios[(int)AspectRatios._2x1];
        if (aspect > wide)
        {
            Transform.LocalPosition = Vector3.Lerp(pos16to9, pos2to1, Mathf.Clamp01((aspect - wide) / (widest - wide)));
        }
        else if (aspect < wide)
        {
            Transform.LocalPosition = Vector3.Lerp(pos4to3, pos16to9, Mathf.Clamp01((aspect - narrow) / (wide - narrow)));
        }
        else
        {
            Transform.LocalPosition = pos16to9;
        }
    }

    /// <summary>For animations and scene bindings: 0 is the 4:3 place, 1 the 16:9 place.</summary>
    public virtual void ApplyRatio(float ratio) => Transform.LocalPosition = Vector3.Lerp(pos4to3, pos16to9, Mathf.Clamp01(ratio));
}
