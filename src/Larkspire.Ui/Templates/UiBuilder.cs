using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Writes a widget tree in one readable expression: objects with names, components set up by
/// initialisers, anchors to the parent in one call, nested children. Sets nothing it is not told.
/// </summary>
public sealed class UiBuilder
{
    private UiBuilder(SceneObject target)
    {
        Object = target;
    }

    /// <summary>The object being built.</summary>
    public SceneObject Object { get; }

    /// <summary>A new root object (inside a template builder it stays dormant).</summary>
    public static UiBuilder Create(string name) => new(new SceneObject(name));

    /// <summary>A new child of an existing object, with its local placement at the origin.</summary>
    public static UiBuilder Under(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return new UiBuilder(child);
    }

    public UiBuilder Add<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        // Added first: inside a null-conditional call the component would only be made when there is a set-up.
        var component = Object.AddComponent<T>();
        setUp?.Invoke(component);
        return this;
    }

    /// <summary>Adds a component and hands it out, for the fields code needs later.</summary>
    public UiBuilder Add<T>(out T component, Action<T>? setUp = null)
        where T : Component, new()
    {
        component = Object.AddComponent<T>();
        setUp?.Invoke(component);
        return this;
    }

    public UiBuilder At(float x, float y, float z = 0f)
    {
        Object.Transform.LocalPosition = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Anchors every rect on the object to its parent, spanning it with these offsets.</summary>
    public UiBuilder Stretch(int left = 0, int bottom = 0, int right = 0, int top = 0)
    {
        foreach (var rect in Object.GetComponents<UiRect>())
        {
            rect.SetAnchor(Object.Transform.Parent, left, bottom, right, top);
        }

        return this;
    }

    public UiBuilder Child(string name, Action<UiBuilder> build)
    {
        build(Under(Object, name));
        return this;
    }

    public static implicit operator SceneObject(UiBuilder builder) => builder.Object;
}
