using System.Numerics;

namespace Larkspire.Engine;

/// <summary>One named blend shape of a mesh: per-vertex position, normal and tangent deltas at full weight (100).</summary>
internal sealed record BlendShape(string Name, Vector3[] DeltaVertices, Vector3[] DeltaNormals, Vector3[] DeltaTangents);
