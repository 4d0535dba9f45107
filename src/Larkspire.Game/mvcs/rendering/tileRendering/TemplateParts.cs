/*
 * Creates the named child objects from which StadiumInsideTemplate is assembled. Box and Light
 * both start with Child, then place the object in its parent's space and add their components.
 */
using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>The pieces the code-built 3D templates are made of: children, boxes and lights aimed at their parent.</summary>
internal static class TemplateParts
{
    public static MeshRenderer Box(SceneObject parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        var box = Child(parent, name);
        box.Transform.LocalPosition = centre;
        box.Transform.LocalScale = size;
        box.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Cube();
        var renderer = box.AddComponent<MeshRenderer>();
        // The caller's material is assigned as the shared one, so several boxes can be given the
        // same instance.
        renderer.SharedMaterial = material;
        return renderer;
    }

    public static Light Light(SceneObject parent, string name, Vector3 localPosition, float intensity)
    {
        var lightObject = Child(parent, name);
        lightObject.Transform.LocalPosition = localPosition;
        // Aiming depends on where the light stands, so the position has to be set before this
        // call.
        lightObject.Transform.LookAt(parent.Transform.Position);
        var light = lightObject.AddComponent<Light>();
        light.Intensity = intensity;
        return light;
    }

    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
