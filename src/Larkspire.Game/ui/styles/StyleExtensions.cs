/*
 * Writes catalogue values straight into live UI components, with one overload per style part.
 * WidgetStyle.Apply calls the label, button and sprite overloads with whatever GetComponent
 * returned, so a missing component is a normal case. Each overload checks the style before the
 * target, so a null style throws even when there is nothing to change.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.r7k.ui.styles;

/// <summary>Copies one part of a style onto a label, a button, a widget or a sprite; an absent target is left alone.</summary>
public static class StyleExtensions
{
    public static void Apply(this UiLabel? label, StyleSettings.FontStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        if (!EngineObject.Exists(label))
        {
            return;
        }

        // Only the font can be left out: null keeps the label's own, while the values below
        // overwrite even when they are defaults, such as a size of 0.
        if (style.font is not null)
        {
            label.Font = style.font;
        }

        label.FontSize = style.fontSize;
        label.Color = style.color;
        label.Alignment = style.alignment;
        label.FontStyle = style.fontStyle;
        label.Modifier = style.modifier;
        label.Overflow = style.overflow;
        label.SpacingY = style.spacingY;
    }

    /// <summary>The button's look is not refreshed: the colours show from its next state change.</summary>
    public static void Apply(this UiButton? button, StyleSettings.ButtonStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        if (!EngineObject.Exists(button))
        {
            return;
        }

        button.HoverColor = style.hover;
        button.PressedColor = style.pressed;
        button.DisabledColor = style.disabled;
    }

    public static void Apply(this UiWidget? widget, StyleSettings.UIWidgetStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        if (!EngineObject.Exists(widget))
        {
            return;
        }

        // Pivot and depth change only when their flag is set, so a default widget style alters
        // nothing.
        if (style.overridePivot)
        {
            widget.Pivot = style.pivot;
        }

        if (style.overrideDepth)
        {
            widget.Depth = style.depth;
        }
    }

    public static void Apply(this UiSprite? sprite, StyleSettings.SpriteStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        if (!EngineObject.Exists(sprite))
        {
            return;
        }

        // Unlike a label's font, a null atlas or sprite name is copied too and replaces what the
        // sprite had.
        sprite.Atlas = style.atlas;
        sprite.SpriteName = style.spriteName;
        sprite.Color = style.colorTint;
    }
}
