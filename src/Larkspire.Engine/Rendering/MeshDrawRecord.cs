namespace Larkspire.Engine;

/// <summary>One draw of a camera render: who drew, with which material and sub-mesh, over which pixels (empty when off screen), of which mesh.</summary>
public sealed record MeshDrawRecord(string Source, Material Material, int SubMesh, PixelRect Pixels, Mesh Mesh)
{
    /// <summary>The names of the lights a lit shader was given, in the order it got them; empty for unlit draws.</summary>
    public IReadOnlyList<string> Lights { get; init; } = [];

    /// <summary>The live particles a particle system drew; 0 for other draws.</summary>
    public int ParticleCount { get; init; }
}
