namespace Larkspire.Engine;

public enum LightType
{
    /// <summary>Light from far away along the object's forward axis; no range.</summary>
    Directional,

    /// <summary>Light from the object's position, fading to nothing at its range.</summary>
    Point,
}
