using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering;

/// <summary>
/// A group of renderers and lights that follows one layer: shown on <see cref="Layer"/>, hidden on layer 0,
/// the lights lighting that layer only.
/// </summary>
public class Renderable : Behaviour
{
    [Authored]
    private bool isVisible = true;

    [Authored]
    private int layer;

    public List<Renderer?> Renderers = [];

    public List<Light?> Lights = [];

    public bool IsVisible
    {
        get => isVisible;
        set
        {
            isVisible = value;
            Apply();
        }
    }

    public int Layer
    {
        get => layer;
        set
        {
            layer = value;
            Apply();
        }
    }

    private void Apply()
    {
        var target = isVisible ? layer : 0;
        foreach (var renderer in Renderers)
        {
            if (!Exists(renderer))
            {
                GameLog.Warning("Null Reference in " + Name + "/Renderable");
                continue;
            }

            renderer.SceneObject.Layer = target;
        }

        foreach (var light in Lights)
        {
            if (Exists(light))
            {
                light.CullingMask = 1 << target;
            }
        }
    }
}
