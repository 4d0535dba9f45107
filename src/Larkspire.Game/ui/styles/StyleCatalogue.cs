/*
 * Supplies the looks that WidgetStyle later finds by exact, case-sensitive name. Register stores a
 * factory under the asset name, and the first read of StyleSettings.Instance loads that asset and
 * keeps the result. Build adds the text styles, then the buttons and surfaces, through helpers
 * that fill only the parts each kind needs. Register has to run before that first read, because a
 * load that finds nothing leaves an empty catalogue in place.
 */
using com.quorvane.r7k.ui.styles;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui.styles;

/// <summary>
/// The widget style catalogue made from the style kit's tokens: one text style per step of the type scale, and the
/// button and surface styles of the screens. Registered as the resource "StyleSettings".
/// </summary>
public static class StyleCatalogue
{
    public const string PrimaryButton = "PrimaryButton";
    public const string SecondaryButton = "SecondaryButton";
    public const string Card = "Card";
    public const string Chip = "Chip";

    /// <summary>
    /// Each step's name must differ from the others and from the four constants above: Instance
    /// sorts with an unstable sort, so which of two namesakes GetStyleByName returns is not fixed.
    /// </summary>
    private static readonly UiTextStyle[] TypeScale =
    [
        UiTypeScale.Display, UiTypeScale.H1, UiTypeScale.H2, UiTypeScale.Body, UiTypeScale.BodyStrong,
        UiTypeScale.Small, UiTypeScale.Caption, UiTypeScale.Number, UiTypeScale.Button,
    ];

    /// <summary>
    /// Taking a function delays fetching the atlas until the factory runs; a null function fails
    /// here rather than at load time.
    /// </summary>
    public static void Register(Func<UiAtlas> atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        Engine.Current.Resources.Register(StyleSettings.ASSET_NAME, () => Build(atlas()));
    }

    public static StyleSettings Build(UiAtlas atlas)
    {
        var settings = new StyleSettings();
        foreach (var text in TypeScale)
        {
            // Size alone picks the ink: steps no larger than Small get the secondary colour. The
            // sprite part keeps its null atlas, which WidgetStyle.Apply would copy onto a sprite
            // on the same object.
            settings.styles.Add(new StyleSettings.Style
            {
                name = text.Name,
                fontStyle = Font(text, text.Size <= UiTypeScale.Small.Size ? UiPalette.TextSecondary : UiPalette.TextPrimary, UiAlignment.Left),
            });
        }

        settings.styles.Add(Button(PrimaryButton, atlas, UiPalette.Primary, UiPalette.PrimaryHover, UiPalette.PrimaryPressed, UiPalette.TextOnPrimary));
        settings.styles.Add(Button(SecondaryButton, atlas, UiPalette.Accent, UiPalette.Accent, UiPalette.Stroke, UiPalette.TextPrimary));
        settings.styles.Add(Surface(Card, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface));
        settings.styles.Add(Surface(Chip, atlas, UiStyleAtlas.Pill, UiPalette.SurfaceRaised));
        return settings;
    }

    private static StyleSettings.FontStyle Font(UiTextStyle text, Color colour, UiAlignment alignment) => new()
    {
        font = UiFont.Default,
        fontSize = text.Size,
        color = colour,
        alignment = alignment,
        modifier = text.Uppercase ? UiTextModifier.ToUppercase : UiTextModifier.None,
        overflow = UiOverflow.ShrinkContent,
        fontStyle = text.Weight,
        spacingY = text.SpacingY,
    };

    private static StyleSettings.Style Button(string name, UiAtlas atlas, Color face, Color hover, Color pressed, Color ink) => new()
    {
        name = name,
        buttonStyle = new StyleSettings.ButtonStyle { hover = hover, pressed = pressed, disabled = UiPalette.TextDisabled },
        fontStyle = Font(UiTypeScale.Button, ink, UiAlignment.Center),
        spriteStyle = new StyleSettings.SpriteStyle { atlas = atlas, spriteName = UiStyleAtlas.Rounded12, colorTint = face },
    };

    /// <summary>
    /// The font part stays at its default size of 0, which WidgetStyle.Apply would copy onto a
    /// label sharing the object.
    /// </summary>
    private static StyleSettings.Style Surface(string name, UiAtlas atlas, string sprite, Color colour) => new()
    {
        name = name,
        spriteStyle = new StyleSettings.SpriteStyle { atlas = atlas, spriteName = sprite, colorTint = colour },
    };
}
