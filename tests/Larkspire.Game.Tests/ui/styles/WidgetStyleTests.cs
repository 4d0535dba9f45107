/*
 * Covers the style catalogue and the WidgetStyle component that copies a named style onto the
 * widgets of its object. StyleSettings.Instance is the state they share: a test sets its own
 * catalogue there, or leaves it null so that the next read provides one, and WidgetStyle.Apply
 * then looks its style up in it. Because that property is static, it is cleared before and after
 * each test, and the collection keeps the class from running in parallel with others that belong
 * to it.
 */
using com.quorvane.larkspire.ui.styles;
using com.quorvane.r7k.ui.styles;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.ui.styles;

[Collection(nameof(PeripheryStaticsCollection))]
public sealed class WidgetStyleTests : IDisposable
{
    public WidgetStyleTests() => StyleSettings.Instance = null;

    public void Dispose() => StyleSettings.Instance = null;

    /// <summary>
    /// Reading Instance while it is null creates an empty catalogue and keeps it, so later reads
    /// return the same object. A name that is not in it gives null and no exception.
    /// </summary>
    [Fact]
    public void Without_a_catalogue_resource_the_catalogue_is_an_empty_one_and_stays_the_same()
    {
        using var scene = new UiScene();

        var first = StyleSettings.Instance;

        Assert.NotNull(first);
        Assert.Empty(first.styles);
        Assert.Same(first, StyleSettings.Instance);
        Assert.Null(first.GetStyleByName("Title"));
    }

    [Fact]
    public void Every_read_sorts_the_styles_by_name()
    {
        using var scene = new UiScene();
        var catalogue = new StyleSettings();
        catalogue.styles.AddRange([Named("Title"), Named("Button"), Named("Caption")]);
        StyleSettings.Instance = catalogue;
        Assert.Equal(["Button", "Caption", "Title"], StyleSettings.Instance!.styles.Select(s => s.name));

        // The name is added behind Title, at the end of the list; the next read of Instance moves
        // it to the front. The sorting happens in the list itself, so positions may change with a
        // read.
        catalogue.styles.Add(Named("Alpha"));

        Assert.Equal(["Alpha", "Button", "Caption", "Title"], StyleSettings.Instance!.styles.Select(s => s.name));
    }

    [Fact]
    public void The_style_of_the_objects_own_name_is_taken_by_exact_name_and_only_the_label_changes()
    {
        using var scene = new UiScene();
        var catalogue = new StyleSettings();
        var title = Named("Title");
        title.fontStyle = new StyleSettings.FontStyle { fontSize = 44, color = UiPalette.Gold, alignment = UiAlignment.Right, overflow = UiOverflow.ClampContent, modifier = UiTextModifier.ToUppercase, fontStyle = UiFontStyle.Bold, spacingY = 9 };
        // The lower-case twin stands first in the list with size 12, so a lookup that ignored case
        // could pick it and the expected 44 would fail.
        var lower = Named("title");
        lower.fontStyle = new StyleSettings.FontStyle { fontSize = 12 };
        catalogue.styles.AddRange([lower, title]);
        StyleSettings.Instance = catalogue;
        var label = scene.Add<UiLabel>("Title");
        // No styleName is set, so the object's own name, Title, selects the style. The object
        // carries just a label, which is why button and sprite stay null after Apply.
        var style = label.SceneObject.AddComponent<WidgetStyle>();

        style.Apply();

        Assert.Same(title, style.Style);
        Assert.Equal((44, UiAlignment.Right, UiOverflow.ClampContent, UiTextModifier.ToUppercase, UiFontStyle.Bold, 9),
            (label.FontSize, label.Alignment, label.Overflow, label.Modifier, label.FontStyle, label.SpacingY));
        Assert.Equal(UiPalette.Gold, label.Color);
        Assert.Null(style.button);
        Assert.Null(style.sprite);
    }

    [Fact]
    public void A_style_not_found_is_found_on_a_later_apply_once_it_is_in_the_catalogue()
    {
        using var scene = new UiScene();
        StyleSettings.Instance = new StyleSettings();
        var sprite = scene.Add<UiSprite>("Card");
        var style = sprite.SceneObject.AddComponent<WidgetStyle>();
        // An explicit styleName wins over the object's name, which is Card here.
        style.styleName = "Surface";
        style.Apply();
        Assert.Null(style.Style);

        var surface = Named("Surface");
        surface.spriteStyle = new StyleSettings.SpriteStyle { spriteName = UiStyleAtlas.Rounded20, colorTint = UiPalette.Surface };
        // A failed lookup is not remembered: the second Apply searches again and finds the style
        // added in between.
        StyleSettings.Instance!.styles.Add(surface);
        style.Apply();

        Assert.Equal((UiStyleAtlas.Rounded20, UiPalette.Surface), (sprite.SpriteName, sprite.Color));
    }

    [Fact]
    public void The_widget_part_changes_only_what_it_overrides_and_the_button_part_sets_the_three_colours()
    {
        using var scene = new UiScene();
        var widget = scene.Add<UiColorRect>("Box");
        widget.Pivot = UiPivot.Left;
        var button = widget.SceneObject.AddComponent<UiButton>();

        // A value counts only with its override flag: the pivot stays Left because overridePivot
        // is false, while the depth becomes 7.
        widget.Apply(new StyleSettings.UIWidgetStyle { overridePivot = false, pivot = UiPivot.Top, overrideDepth = true, depth = 7 });
        // The button part has no such flags, so all three colours are copied. The call on a null
        // label after it must simply return without throwing.
        button.Apply(new StyleSettings.ButtonStyle { hover = UiPalette.PrimaryHover, pressed = UiPalette.PrimaryPressed, disabled = UiPalette.TextDisabled });
        ((UiLabel?)null).Apply(new StyleSettings.FontStyle());

        Assert.Equal((UiPivot.Left, 7), (widget.Pivot, widget.Depth));
        Assert.Equal((UiPalette.PrimaryHover, UiPalette.PrimaryPressed, UiPalette.TextDisabled), (button.HoverColor, button.PressedColor, button.DisabledColor));
    }

    /// <summary>
    /// Adding the component and letting it start must leave the label at 30 although a style of its
    /// name says 99. In a running scene a style therefore takes effect through an explicit Apply.
    /// </summary>
    [Fact]
    public void While_the_game_runs_a_style_does_nothing_when_it_starts()
    {
        using var scene = new UiScene();
        var catalogue = new StyleSettings();
        catalogue.styles.Add(Named("Title"));
        catalogue.styles[0].fontStyle.fontSize = 99;
        StyleSettings.Instance = catalogue;
        var label = scene.Add<UiLabel>("Title");
        label.FontSize = 30;
        label.SceneObject.AddComponent<WidgetStyle>();

        scene.Frames(2);

        Assert.Equal(30, label.FontSize);
    }

    [Fact]
    public void The_shipped_catalogue_loads_by_its_resource_name_with_a_style_per_type_step()
    {
        using var scene = new UiScene();
        var atlas = UiStyleAtlas.Build();
        // Registering has to come before the first read of Instance, because a read that finds no
        // resource would create an empty catalogue and keep it.
        StyleCatalogue.Register(() => atlas);

        var catalogue = StyleSettings.Instance!;

        Assert.Equal(UiTypeScale.H1.Size, catalogue.GetStyleByName("H1")!.fontStyle.fontSize);
        Assert.Equal(UiTextModifier.ToUppercase, catalogue.GetStyleByName("Button")!.fontStyle.modifier);
        Assert.Equal(UiPalette.PrimaryHover, catalogue.GetStyleByName(StyleCatalogue.PrimaryButton)!.buttonStyle.hover);
        Assert.Same(atlas, catalogue.GetStyleByName(StyleCatalogue.Card)!.spriteStyle.atlas);
        // The expected order uses the current culture's comparison, so the catalogue's sorting has
        // to follow the same rule and not an ordinal one.
        Assert.Equal(catalogue.styles.Select(s => s.name).Order(StringComparer.CurrentCulture), catalogue.styles.Select(s => s.name));
    }

    /// <summary>
    /// The new style already has a font part, which lets a test set a single value such as fontSize
    /// on it directly.
    /// </summary>
    private static StyleSettings.Style Named(string name) => new() { name = name };
}
