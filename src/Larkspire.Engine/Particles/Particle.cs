using System.Numerics;

namespace Larkspire.Engine;

/// <summary>One live particle; its position is in the system's simulation space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
