/*
 * Builds the shared skeleton of a dialog as scene objects. A template calls Root for the dialog
 * object, hangs Cover and Card under it, then adds texts and buttons, which need the finished card
 * because their edges are anchored to its transform. Stacking is by fixed widget depths: cover 0,
 * card 1, texts 2, button faces 3 and captions 4. Only the card's height comes from the caller,
 * and offsets from its edges use the shared paddings, so a change to a constant here moves the
 * parts of all dialogs built from them.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>The pieces every dialog template is made of, all from the style kit.</summary>
internal static class DialogParts
{
    public const int FirstDialogDepth = 1000;
    public const int CardWidth = UiSpacing.DialogWidth;
    public const int Padding = UiSpacing.XL;
    public const float OpenSeconds = UiSpacing.Fade;

    /// <summary>The dialog's own object: a panel of the dialog band that fades in when it opens and out when it closes.</summary>
    public static SceneObject Root(string name)
    {
        var dialog = new SceneObject(name);
        dialog.AddComponent<UiPanel>().Depth = FirstDialogDepth;
        var open = dialog.AddComponent<TweenAlpha>();
        open.From = 0f;
        open.To = 1f;
        open.Duration = OpenSeconds;
        open.Method = UiTweenMethod.EaseOut;
        return dialog;
    }

    /// <summary>The dimming cover over the whole screen; it takes every touch meant for what lies below.</summary>
    public static SceneObject Cover(SceneObject dialog, UiAtlas atlas)
    {
        // The sprite is taken out as dim because UiModalCover, added later in the same chain,
        // needs a reference to it.
        var cover = UiBuilder.Under(dialog, "Cover")
            .Add<UiSprite>(out var dim, sprite =>
            {
                sprite.Atlas = atlas;
                sprite.SpriteName = UiStyleAtlas.White;
                sprite.Color = UiPalette.Dim;
                sprite.Depth = 0;
                // Set for the object built here; ColliderFollowsWidget below sets it again on each
                // copy, since the flag does not survive cloning. Without both, the touch area
                // could stop matching the stretched cover.
                sprite.AutoResizeBoxCollider = true;
            })
            .Stretch()
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiModalCover>(c => c.cover = dim)
            .Add<TweenAlpha>(fade =>
            {
                // A widget's alpha is its colour's: the cover fades to the dimming colour's own opacity.
                fade.From = 0f;
                fade.To = UiPalette.Dim.A;
                // The same length as the root's fade, so that cover and dialog finish together.
                fade.Duration = OpenSeconds;
            });
        return cover;
    }

    /// <summary>
    /// The card has a fixed size and no anchors of its own; it is the frame that the texts and
    /// buttons measure from.
    /// </summary>
    public static UiSprite Card(SceneObject dialog, UiAtlas atlas, int height)
    {
        UiBuilder.Under(dialog, "Card").Add<UiSprite>(out var card, sprite =>
        {
            sprite.Atlas = atlas;
            sprite.SpriteName = UiStyleAtlas.Rounded20;
            sprite.Type = UiSpriteType.Sliced;
            sprite.Color = UiPalette.Surface;
            sprite.Depth = 1;
            sprite.SetDimensions(CardWidth, height);
        });
        return card;
    }

    /// <summary>
    /// The box starts one padding below the card's top and is one line of the headline style high.
    /// </summary>
    public static UiLabel Headline(UiSprite card) => Text(card, "Headline", UiTypeScale.H2, UiPalette.TextPrimary, top: -Padding, height: UiTypeScale.H2.Size + UiTypeScale.H2.SpacingY);

    /// <summary>
    /// Starts 72 below the headline's top edge to clear it. The height of 0 has no effect, because
    /// a given bottom takes its place; bottom counts upwards from the card's lower edge.
    /// </summary>
    public static UiLabel Message(UiSprite card, int bottom) =>
        Text(card, "Message", UiTypeScale.Body, UiPalette.TextSecondary, top: -Padding - 72, height: 0, bottom: bottom);

    /// <summary>A text line spanning the card between the paddings, from its top edge down.</summary>
    public static UiLabel Text(UiSprite card, string name, UiTextStyle style, Color colour, int top, int height, int? bottom = null)
    {
        UiBuilder.Under(card.SceneObject, name).Add<UiLabel>(out var label, text =>
        {
            style.ApplyTo(text);
            text.Color = colour;
            text.Depth = 2;
            text.Alignment = UiAlignment.Center;
            text.Overflow = UiOverflow.ShrinkContent;
            // Each anchor is a relative place on the card, 0 for left or bottom and 1 for right or
            // top, plus an offset. Offsets inwards from the right or top edge are therefore
            // negative.
            text.LeftAnchor.Set(card.Transform, 0f, Padding);
            text.RightAnchor.Set(card.Transform, 1f, -Padding);
            text.TopAnchor.Set(card.Transform, 1f, top);
            if (bottom is { } fromBottom)
            {
                text.BottomAnchor.Set(card.Transform, 0f, fromBottom);
            }
            else
            {
                // Without a bottom both edges hang from the card's top: a top of -40 and a height
                // of 50 put the lower edge at -90.
                text.BottomAnchor.Set(card.Transform, 1f, top - height);
            }
        });
        return label;
    }

    /// <summary>A button along the card's bottom edge between two relative places of its width.</summary>
    public static UiButton Button(SceneObject parent, UiSprite card, UiAtlas atlas, string name, bool primary, float from, float to, out UiLabel caption)
    {
        // A lambda cannot assign an out parameter, so the caption is caught in a local and handed
        // over after the chain has run.
        UiLabel? text = null;
        UiBuilder.Under(parent, name)
            .Add<UiSprite>(out var face, sprite =>
            {
                sprite.Atlas = atlas;
                sprite.SpriteName = UiStyleAtlas.Rounded12;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = primary ? UiPalette.Primary : UiPalette.SurfaceRaised;
                sprite.Depth = 3;
                sprite.AutoResizeBoxCollider = true;
                // A side on the card's edge gets the full padding, an inner side half of the M
                // spacing, so buttons at 0 to 0.5 and 0.5 to 1 share one M gap. The exact
                // comparison holds because callers pass the literals 0f and 1f.
                sprite.LeftAnchor.Set(card.Transform, from, from == 0f ? Padding : UiSpacing.M / 2);
                sprite.RightAnchor.Set(card.Transform, to, to == 1f ? -Padding : -UiSpacing.M / 2);
                sprite.BottomAnchor.Set(card.Transform, 0f, Padding);
                sprite.TopAnchor.Set(card.Transform, 0f, Padding + UiSpacing.PrimaryButtonHeight);
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiButton>(button =>
            {
                button.TweenTarget = face;
                // Reads the colour given to the face above, so the sprite has to be added before
                // the button.
                button.DefaultColor = face.Color;
                button.HoverColor = primary ? UiPalette.PrimaryHover : UiPalette.Stroke;
                button.PressedColor = primary ? UiPalette.PrimaryPressed : UiPalette.RowAlt;
                button.Duration = UiSpacing.ButtonTransition;
            })
            .Child("Caption", label => label.Add<UiLabel>(out text, caption =>
            {
                UiTypeScale.Button.ApplyTo(caption);
                caption.Color = primary ? UiPalette.TextOnPrimary : UiPalette.TextPrimary;
                caption.Depth = 4;
                caption.Alignment = UiAlignment.Center;
                caption.Overflow = UiOverflow.ShrinkContent;
            }).Stretch(UiSpacing.M, 0, -UiSpacing.M, 0));
        caption = text!;
        return face.GetComponent<UiButton>()!;
    }

    /// <summary>An empty object that holds one button, so a dialog can show or hide it as a group.</summary>
    public static SceneObject Container(SceneObject parent, string name) => UiBuilder.Under(parent, name);
}
