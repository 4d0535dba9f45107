using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch.view3d.ui;

/// <summary>The pressure bar built in code: a flat strip of the bar's own shader, its behaviour on the root.</summary>
public static class PressureBarTemplate
{
    public const string Name = "PressureBar";

    /// <summary>Makes the bar's objects under <paramref name="parent"/>, inside another template's builder; returns its display.</summary>
    public static MeshRenderer Create(SceneObject parent, Vector3 localPosition, Vector3 size)
    {
        var root = new SceneObject(Name);
        root.Transform.SetParent(parent.Transform, false);
        root.Transform.LocalPosition = localPosition;
        var strip = new SceneObject("Strip");
        strip.Transform.SetParent(root.Transform, false);
        strip.Transform.LocalScale = size;
        strip.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Quad();
        var display = strip.AddComponent<MeshRenderer>();
        display.SharedMaterial = new Material(PressureBarShader.Get());
        root.AddComponent<LiveMatchPressureBar3D>().meshRenderer = display;
        return display;
    }
}
