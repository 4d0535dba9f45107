using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>The winner of a hit test: its object, its collider, the world point and the camera that found it.</summary>
public readonly record struct UiHit(SceneObject Target, BoxCollider Collider, Vector3 Point, float Distance, UiCamera Camera);
