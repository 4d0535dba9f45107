using System.Numerics;

namespace Larkspire.Engine;

/// <summary>A local rotation at a time of a clip; rotations between keys are joined by spherical interpolation.</summary>
public readonly record struct RotationKey(float Time, Quaternion Value);
