/*
 * Makes the widgets of the money screens, each method building on a simpler one: Link extends
 * Button, Button carries a Caption, and a Caption is a Label with a localisation key. Each creates
 * its object under the given parent and places it by local position. Button faces have depth 4 and
 * labels depth 6, so text stays above the faces and above panels at their default depth of 1.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>The labels, captions and buttons the budget, sponsoring and fans templates are made of.</summary>
internal static class MoneyScreenParts
{
    public static UiLabel Label(SceneObject parent, string name, UiTextStyle style, Vector3 position, int width, UiAlignment alignment = UiAlignment.Center, Color? color = null)
    {
        var label = UiBuilder.Under(parent, name).Add<UiLabel>(l =>
        {
            style.ApplyTo(l);
            // Null stands for the primary text colour.
            l.Color = color ?? UiPalette.TextPrimary;
            l.Depth = 6;
            l.Alignment = alignment;
            l.Overflow = UiOverflow.ShrinkContent;
            // The box is 1.4 times the font size high, cut to a whole number: size 28 gives 39.
            // Text that does not fit is shrunk, not wrapped into a taller box.
            l.SetDimensions(width, (int)(style.Size * 1.4f));
        }).Object;
        label.Transform.LocalPosition = position;
        return label.GetComponent<UiLabel>()!;
    }

    /// <summary>A label whose text is the localised text of a key.</summary>
    public static UIExtendedLocalize Caption(SceneObject parent, string name, string key, UiTextStyle style, Vector3 position, int width, UiAlignment alignment = UiAlignment.Center, Color? color = null)
    {
        var localize = Label(parent, name, style, position, width, alignment, color).SceneObject.AddComponent<UIExtendedLocalize>();
        localize.Key = key;
        return localize;
    }

    /// <summary>A rounded panel of the surface colour.</summary>
    public static SceneObject Panel(SceneObject parent, UiAtlas atlas, string name, Vector3 position, int width, int height, int depth = 1)
    {
        // Raise the depth for a panel laid on another one, but keep it below 4 if buttons are to
        // stay visible on it.
        var panel = UiBuilder.Under(parent, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, depth, width, height)).Object;
        panel.Transform.LocalPosition = position;
        return panel;
    }

    /// <summary>A pill button with a localised caption; the caller adds what it does.</summary>
    public static SceneObject Button(SceneObject parent, UiAtlas atlas, string name, string key, Vector3 position, int width, int height = 88)
    {
        var button = UiBuilder.Under(parent, name).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Primary, 4, width, height);
            sprite.AutoResizeBoxCollider = true;
        }).Object;
        // The collider makes the face touchable, but no component that reacts to a press is added
        // here; Link, for instance, adds MenuLinkView.
        button.AddComponent<BoxCollider>();
        button.Transform.LocalPosition = position;
        // Leaves 16 free on either side, so a width of 300 gives the caption 268. A width of 32 or
        // less leaves no room for text.
        Caption(button, "Caption", key, UiTypeScale.Button, Vector3.Zero, width - 32, color: UiPalette.TextOnPrimary);
        return button;
    }

    /// <summary>A button that opens a screen template.</summary>
    public static MenuLinkView Link(SceneObject parent, UiAtlas atlas, string name, string key, string targetPath, Vector3 position, int width, int height = 72)
    {
        var link = Button(parent, atlas, name, key, position, width, height).AddComponent<MenuLinkView>();
        // The target is loaded while the link is being built, so its path must already be loadable
        // at that moment.
        link.target = UiTemplates.Load(targetPath);
        return link;
    }
}
