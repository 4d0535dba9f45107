namespace Larkspire.Engine;

/// <summary>One draw of a camera render: who drew, with which material and sub-mesh, over which pixels (empty when off screen), of which mesh.</summary>
public sealed record MeshDrawRecord(string Source, Material Material, int SubMesh, PixelRect Pixels, Mesh Mesh);
