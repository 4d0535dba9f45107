/*
 * Tests the search sliders and the renderers that turn a choice into text or stars, without the
 * screen around them. Input builds a row with a slider, a label and the renderer under test, and
 * returns the slider input with the label. Some tests move the slider and read the chosen value;
 * others set the renderer's Data directly and read the label. The expected texts come from the
 * small table loaded in the constructor.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.fieldPlayerSearch;

/// <summary>The search's sliders over their choices and the renderers of a choice.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class SearchChoicesTests : LocalizationFixture
{
    /// <summary>
    /// A field initialiser runs before the base constructor, so the engine exists before the
    /// fixture is set up and the table is loaded.
    /// </summary>
    private readonly HeadlessEngine engine = EngineAt.Millis(1_760_000_000_000);

    /// <summary>
    /// Holds just the keys these tests read; the spelling differs between fieldPlayer and
    /// fieldplayer, and the renderers' prefixes must match it.
    /// </summary>
    public SearchChoicesTests() => LoadTable(
        "KEY,English\nproperty_fieldPlayer_position_all,Any position\nproperty_fieldPlayer_age_all,Any age\n"
        + "property_fieldplayer_position_center_back_short,CB\nproperty_fieldPlayer_potential_all,Any potential\n");

    /// <summary>
    /// The engine goes first and the fixture's own clean-up follows, the reverse of their set-up.
    /// </summary>
    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The ends of the slider give the first and last choice. Thirteen choices spread evenly lie
    /// 1/12, about 0.083, apart, so 0.08 is just short of the second one and must still pick
    /// striker instead of none.
    /// </summary>
    [Theory]
    [InlineData(0f, FieldPlayerPosition.none)]
    [InlineData(1f, FieldPlayerPosition.goalkeeper)]
    [InlineData(0.5f, FieldPlayerPosition.centerDefensiveMidfielder)]
    [InlineData(0.08f, FieldPlayerPosition.striker)]
    public void ASliderPositionPicksItsChoice(float position, FieldPlayerPosition choice)
    {
        var (input, _) = Input<PositionRenderer>();
        input.SetValues(FieldPlayerSearchView.PositionChoices);
        input.Restore(position);

        Assert.Equal(13, input.values.Count);
        // bench is a value of the enum but not a position one can search for, so it must be
        // missing from the choices.
        Assert.DoesNotContain(FieldPlayerPosition.bench, input.values.Cast<FieldPlayerPosition>());
        Assert.Equal(choice, input.GetValue<FieldPlayerPosition>());
    }

    [Fact]
    public void SettingAChoiceMovesTheSliderThereAndAValueOutsideTheChoicesChangesNothing()
    {
        var (input, label) = Input<RangeRenderer>(renderer => renderer.propertyName = "strength");
        input.SetValues(FieldPlayerSearchView.StrengthChoices);

        input.SetValue(new RangeVO<int>(50, 69));
        Assert.Equal(new RangeVO<int>(50, 69), input.GetValue<RangeVO<int>>());
        Assert.Equal("50-69", label.Text);
        var position = input.SliderValue;

        // 60 to 61 lies inside the choice 50 to 69 but equals none of the choices, and a position
        // is of another type; both calls must leave slider and label alone.
        input.SetValue(new RangeVO<int>(60, 61));
        input.SetValue(FieldPlayerPosition.striker);
        Assert.Equal(position, input.SliderValue);
        Assert.Equal("50-69", label.Text);
    }

    /// <summary>
    /// A lower bound alone reads as 30+, an upper bound alone as -20 and both as 21-25; with
    /// neither, the text comes from the table entry for the renderer's property name.
    /// </summary>
    [Theory]
    [InlineData(30, null, "30+")]
    [InlineData(null, 20, "-20")]
    [InlineData(21, 25, "21-25")]
    [InlineData(null, null, "Any age")]
    public void ARangeReadsByItsBounds(int? min, int? max, string shown)
    {
        var (_, label) = Input<RangeRenderer>(renderer => renderer.propertyName = "age");
        label.GetComponent<RangeRenderer>()!.Data = new RangeVO<int>(min, max);

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void AMarketValueRangeReadsInMillionsAndOtherDataIsRefused()
    {
        var (_, label) = Input<RangeRenderer>(renderer => renderer.propertyName = "marketValue");
        var renderer = label.GetComponent<RangeRenderer>()!;
        // Market values use long bounds where ages and strengths use int, so the renderer has to
        // accept both range types.
        renderer.Data = new RangeVO<long>(2_000_000, null);

        Assert.Equal(com.quorvane.larkspire.util.CurrencyFormatter.FormatRounded(2_000_000) + "+", label.Text);
        Assert.Throws<NotImplementedException>(() => renderer.Data = "30");
    }

    /// <summary>
    /// The table's "Any position" is shown in capitals. centerBack becomes the key part center_back
    /// between the prefix and _short, which finds CB.
    /// </summary>
    [Theory]
    [InlineData(FieldPlayerPosition.none, "ANY POSITION")]
    [InlineData(FieldPlayerPosition.centerBack, "CB")]
    public void APositionReadsByItsShortNameAndAnyPositionHasItsOwnText(FieldPlayerPosition position, string shown)
    {
        var (_, label) = Input<PositionRenderer>(renderer =>
        {
            renderer.localozationPrefix = "property_fieldplayer_position_";
            renderer.useShort = true;
        });
        label.GetComponent<PositionRenderer>()!.Data = position;

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void PotentialShowsItsStarsOnlyWithBothBounds()
    {
        var holder = new SceneObject("Potential");
        var sprite = Child(holder, "Stars").AddComponent<UiSprite>();
        var label = Child(holder, "All").AddComponent<UiLabel>();
        var renderer = holder.AddComponent<PotentialRangeRenderer>();
        // The sprite is deliberately left unset, because the renderer must find the one among its
        // children itself.
        renderer.label = label;

        renderer.Data = new RangeVO<int>(2, 4);
        Assert.Same(sprite, renderer.sprite);
        // The upper bound picks the sprite: the range 2 to 4 shows ClubStar4.
        Assert.Equal("ClubStar4", sprite.SpriteName);
        Assert.True(sprite.SceneObject.ActiveSelf);
        Assert.False(label.SceneObject.ActiveSelf);

        // With one bound missing there is no star range to show, so the sprite is hidden and the
        // label takes its place.
        renderer.Data = new RangeVO<int>(null, 4);
        Assert.False(sprite.SceneObject.ActiveSelf);
        Assert.True(label.SceneObject.ActiveSelf);
        // Potential is a range of int; a range of long is refused instead of being converted.
        Assert.Throws<NotImplementedException>(() => renderer.Data = new RangeVO<long>(1, 2));
    }

    /// <summary>
    /// The renderer is configured before the input is attached, so its property name or prefix is
    /// set before a value reaches it. It sits on the same object as the label, which is how tests
    /// find it again from the label.
    /// </summary>
    private static (UISearchSliderInput Input, UiLabel Label) Input<TRenderer>(Action<TRenderer>? configure = null)
        where TRenderer : Behaviour, new()
    {
        var row = new SceneObject("Row");
        var slider = Child(row, "Slider").AddComponent<UiSlider>();
        var value = Child(row, "Value");
        var label = value.AddComponent<UiLabel>();
        var renderer = value.AddComponent<TRenderer>();
        configure?.Invoke(renderer);
        var input = row.AddComponent<UISearchSliderInput>();
        input.slider = slider;
        input.optionRenderer = value;
        return (input, label);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
