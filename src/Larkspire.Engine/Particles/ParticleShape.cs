namespace Larkspire.Engine;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of the shape's radius, outwards along the object's forward axis within the cone's angle.</summary>
    Cone,

    /// <summary>From inside a sphere of the shape's radius, outwards from its centre.</summary>
    Sphere,
}
