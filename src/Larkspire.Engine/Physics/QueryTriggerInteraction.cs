namespace Larkspire.Engine;

/// <summary>Whether a ray cast hits colliders marked as triggers.</summary>
public enum QueryTriggerInteraction
{
    Collide,
    Ignore,
}
