namespace Larkspire.Engine;

/// <summary>
/// A light for lit shaders. It lights the renderers on layers its culling mask holds, so stages on layers of
/// their own never light each other. A directional light shines along its object's forward axis.
/// </summary>
public sealed class Light : Behaviour
{
    [field: Authored]
    public LightType Type { get; set; } = LightType.Directional;

    [field: Authored]
    public Color Color { get; set; } = Color.White;

    [field: Authored]
    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point light reaches, in world units.</summary>
    [field: Authored]
    public float Range { get; set; } = 10f;

    [field: Authored]
    public int CullingMask { get; set; } = -1;

    /// <summary>How strongly a point light lights a point: its intensity fading smoothly to 0 at its range; directional lights everywhere alike.</summary>
    public float StrengthAt(System.Numerics.Vector3 point)
    {
        if (Type == LightType.Directional)
        {
            return Intensity;
        }

        var distance = System.Numerics.Vector3.Distance(Transform.Position, point);
        return distance > Range ? 0f : Intensity * Attenuation(distance, Range);
    }

    /// <summary>The fall-off the lit shader applies too: (1 − (d / range)²)², 0 at and beyond the range.</summary>
    internal static float Attenuation(float distance, float range)
    {
        if (range <= 0f)
        {
            return 0f;
        }

        var ratio = distance / range;
        var falloff = Math.Clamp(1f - ratio * ratio, 0f, 1f);
        return falloff * falloff;
    }
}
