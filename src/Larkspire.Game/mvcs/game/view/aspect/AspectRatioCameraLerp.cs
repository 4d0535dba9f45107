using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Places a camera like <see cref="AspectRatioGameObjectLerp"/>; <see cref="ApplyRatio"/> also blends its field of view when both are set.</summary>
public class AspectRatioCameraLerp : AspectRatioGameObjectLerp
{
    /// <summary>Degrees; 1 or less means unset.</summary>
    public float fov16to9;
    public float fov4to3;

    public override void ApplyRatio(float ratio)
    {
        base.ApplyRatio(ratio);
        if (cam != null && fov16to9 > 1f && fov4to3 > 1f)
        {
            cam.FieldOfView = Mathf.Lerp(fov4to3, fov16to9, Mathf.Clamp01(ratio));
        }
    }
}
