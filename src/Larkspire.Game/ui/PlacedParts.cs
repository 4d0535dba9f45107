/*
 * Builds a named child under a parent, sets its look and size, then moves it so that x and y are
 * its offset from the parent's origin. Panel and Label stand alone, and Button joins them: a Panel
 * as the face, which also carries the collider and click, and a Label inside it as the caption.
 */
using System.Numerics;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>Template pieces placed by centre and size in the parent's space, from the style kit.</summary>
internal static class PlacedParts
{
    public static UiSprite Panel(SceneObject parent, UiAtlas atlas, string name, Color colour, int depth, float x, float y, int width, int height)
    {
        var sprite = UiBuilder.Under(parent, name).Add<UiSprite>(face => ScreenParts.Fill(face, atlas, UiStyleAtlas.Rounded20, colour, depth, width, height)).Object
            .GetComponent<UiSprite>()!;
        sprite.Transform.LocalPosition = new Vector3(x, y, 0);
        return sprite;
    }

    public static UiLabel Label(SceneObject parent, string name, UiTextStyle style, float x, float y, int width, int height, int depth,
        UiAlignment alignment = UiAlignment.Center, string? key = null)
    {
        UiBuilder.Under(parent, name).Add<UiLabel>(out var label, text =>
        {
            style.ApplyTo(text);
            text.Color = UiPalette.TextPrimary;
            text.Depth = depth;
            text.Alignment = alignment;
            text.Overflow = UiOverflow.ShrinkContent;
            text.SetDimensions(width, height);
        });
        label.Transform.LocalPosition = new Vector3(x, y, 0);
        // Without a key no localising component is added and the label's text is left to the
        // caller.
        if (key is not null)
        {
            label.SceneObject.AddComponent<UIExtendedLocalize>().Key = key;
        }
        return label;
    }

    public static SceneObject Button<T>(SceneObject parent, UiAtlas atlas, string name, string key, float x, float y, int width, int height, int depth,
        T target, Action<T> click)
        where T : Behaviour
    {
        var face = Panel(parent, atlas, name, UiPalette.Primary, depth, x, y, width, height);
        face.AutoResizeBoxCollider = true;
        face.SceneObject.AddComponent<BoxCollider>();
        face.SceneObject.AddComponent<ColliderFollowsWidget>();
        var button = face.SceneObject.AddComponent<UiButton>();
        button.TweenTarget = face;
        button.DefaultColor = UiPalette.Primary;
        button.HoverColor = UiPalette.PrimaryHover;
        button.PressedColor = UiPalette.PrimaryPressed;
        // The name serves twice, as the object's name and as the name given to the event binding,
        // so renaming a button changes both.
        button.OnClick.Add(UiEventDelegate.Bind(target, name, click));
        // The caption sits at the face's own centre, one depth above it, and leaves 10 units free
        // at each side and 5 above and below: a 200 by 60 button gets a 180 by 50 caption.
        var caption = Label(face.SceneObject, "Caption", UiTypeScale.Button, 0, 0, width - 20, height - 10, depth + 1, key: key);
        caption.Color = UiPalette.TextOnPrimary;
        return face.SceneObject;
    }
}
