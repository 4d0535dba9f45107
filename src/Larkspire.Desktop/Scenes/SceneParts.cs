using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Scenes;

/// <summary>The small builders the desktop's own screens share: children, widgets, labels and sprites of the style atlas.</summary>
internal static class SceneParts
{
    /// <summary>A UI root fitted to the window by its aspect, with its camera; in a window it reads the real pointer.</summary>
    public static UiRoot DemoRoot(Engine.Engine engine)
    {
        if (engine.Mode == EngineMode.Window)
        {
            UiSystem.Current.Input = new EngineUiInput(() => Raylib_cs.Raylib.GetClipboardText_() ?? string.Empty, Raylib_cs.Raylib.SetClipboardText);
        }

        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        var aspect = (float)engine.ScreenWidth / engine.ScreenHeight;
        root.FitWidth = aspect < 1.8f;
        root.FitHeight = !root.FitWidth;
        Child(root.SceneObject, "UI Camera").AddComponent<UiCamera>();
        return root;
    }

    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    public static T Widget<T>(SceneObject parent, string name, int depth, Color colour)
        where T : UiWidget, new()
    {
        var widget = Child(parent, name).AddComponent<T>();
        widget.Depth = depth;
        widget.Color = colour;
        return widget;
    }

    /// <summary>A sprite whose frame has borders is sliced, so rounded frames keep their corners at any size.</summary>
    public static UiSprite Sprite(SceneObject parent, string name, UiAtlas atlas, string sprite, int width, int height, Vector2 position, int depth, Color colour)
    {
        var widget = Widget<UiSprite>(parent, name, depth, colour);
        widget.Atlas = atlas;
        widget.SpriteName = sprite;
        widget.Type = atlas.GetSprite(sprite)?.HasBorder == true ? UiSpriteType.Sliced : UiSpriteType.Simple;
        widget.SetDimensions(width, height);
        widget.Transform.LocalPosition = new Vector3(position, 0f);
        return widget;
    }

    /// <summary>A top-left anchored label of one text style, shrinking its text to the given width.</summary>
    public static UiLabel Label(SceneObject parent, string name, string text, UiTextStyle style, Vector2 topLeft, int width, Color colour, int depth = 2)
    {
        var label = Widget<UiLabel>(parent, name, depth, colour);
        style.ApplyTo(label);
        label.Pivot = UiPivot.TopLeft;
        label.Overflow = UiOverflow.ShrinkContent;
        label.SetDimensions(width, style.Size + style.SpacingY);
        label.Transform.LocalPosition = new Vector3(topLeft, 0f);
        label.Text = text;
        return label;
    }

    /// <summary>A rounded button of the secondary height with a centred caption; the caption is returned to be changed later.</summary>
    public static UiLabel Button(SceneObject parent, UiAtlas atlas, string name, string caption, Vector2 position, int width, Action raise)
    {
        var height = UiSpacing.SecondaryButtonHeight;
        var face = Sprite(parent, name, atlas, UiStyleAtlas.Rounded12, width, height, position, 1, UiPalette.SurfaceRaised);
        face.AutoResizeBoxCollider = true;
        face.SceneObject.AddComponent<BoxCollider>();
        var label = Label(face.SceneObject, "Caption", caption, UiTypeScale.Button, new Vector2(-width / 2f + UiSpacing.M, UiTypeScale.Button.Size / 2f + 4), width - 2 * UiSpacing.M, UiPalette.TextPrimary, 2);
        label.Alignment = UiAlignment.Center;
        var button = face.SceneObject.AddComponent<UiButton>();
        button.TweenTarget = face;
        button.DefaultColor = face.Color;
        button.HoverColor = UiPalette.Stroke;
        button.PressedColor = UiPalette.RowAlt;
        button.OnClick.Add(raise);
        return label;
    }
}
