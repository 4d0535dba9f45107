/*
 * Turns an existing framed sprite into a text field by adding the touch area and the text and
 * caret children through the builder, then an input on the sprite's object that is wired to them.
 * Pass the builder and sprite of the same object, so that touch area and input sit together.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>The touch area, text, caret and input that make a framed sprite a one-line text field.</summary>
public static class TextFieldParts
{
    public static UiInput Complete(UiBuilder field, UiSprite frame, string hintKey, int characterLimit)
    {
        // Filled by the callbacks in the chain below, which must therefore run before the input is
        // wired.
        UiLabel? text = null;
        UiColorRect? caret = null;
        field
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Child("Text", label => label.Add<UiLabel>(out text, line =>
            {
                UiTypeScale.Body.ApplyTo(line);
                line.Color = UiPalette.TextPrimary;
                line.Depth = 5;
                line.Alignment = UiAlignment.Left;
                line.Overflow = UiOverflow.ClampContent;
            }).Stretch(UiSpacing.M, UiSpacing.S, -UiSpacing.M, -UiSpacing.S))
            .Child("Caret", mark => mark.Add<UiColorRect>(out caret, rect =>
            {
                rect.Depth = 6;
                rect.Color = UiPalette.Accent;
                rect.SetDimensions(3, 40);
            }));
        var input = frame.SceneObject.AddComponent<UiInput>();
        input.Label = text;
        input.Caret = caret;
        // The hint is looked up once, here, and a missing translation gives an empty hint.
        input.DefaultText = Localization.Get(hintKey) ?? "";
        input.DefaultColor = UiPalette.TextDisabled;
        input.ActiveTextColor = UiPalette.TextPrimary;
        input.CharacterLimit = characterLimit;
        return input;
    }
}
