using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// One draw call: a sub-mesh with a material and the model, view and projection matrices (row vectors,
/// applied in that order) that take its vertices to clip space. <paramref name="Source"/> names the drawer;
/// <paramref name="Lighting"/> is set for lit shaders, <paramref name="ParticleCount"/> for particle systems.
/// </summary>
public readonly record struct MeshDraw(Mesh Mesh, int SubMesh, Matrix4x4 Model, Matrix4x4 View, Matrix4x4 Projection, Material Material, string Source, DrawLighting? Lighting = null, int ParticleCount = 0);
