/*
 * Checks small widgets in a headless scene: the tab bar, two-sided tooltip, slide-in container,
 * depth adjustment, first loading line, strength boost label and range annotation. The scene-based
 * tests build a fresh UiScene, wire the widget's fields by hand, run frames where start or tween
 * code needs them, and then read the widget's public state. Tests share no state. Tab and Variant
 * build the object trees that the tab bar and tooltip tests need, and Ranged only carries an
 * annotated field.
 */
using System.Numerics;
using Assets.Scripts.util.NGUI;
using Assets.Scripts.util.view;
using com.quorvane.larkspire.util.view.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.view.ui;

public sealed class SmallWidgetTests
{
    [Fact]
    public void A_tab_bar_selects_its_first_tab_at_start_and_a_tap_moves_the_selection()
    {
        using var scene = new UiScene();
        var bar = scene.Add<UITab>("Tabs");
        var shown = new List<string?>();
        // Set before the first frame so that the selection made at start is recorded as well.
        bar.onChangeTab = content => shown.Add(content?.Name);
        // ToArray runs the lazy query now. Without it no tab would be in bar.tabs when the bar
        // starts.
        var tabs = Enumerable.Range(1, 3).Select(i => Tab(scene, bar, i)).ToArray();

        scene.Frame();

        Assert.Same(tabs[0], bar.selected);
        Assert.Equal(["Content 1"], shown);
        // The selected tab's button is off while it is selected, and comes back on when another
        // tab takes over.
        Assert.False(tabs[0].GetComponent<UiButton>()!.Enabled);
        Assert.Equal(UiPalette.Primary, tabs[0].GetComponent<UiWidget>()!.Color);
        Assert.Equal(UiPalette.Surface, tabs[1].GetComponent<UiWidget>()!.Color);

        // Calls the tab directly, not through its button, so the result does not depend on click
        // handling.
        tabs[2].onSelect();

        Assert.Same(tabs[2], bar.selected);
        Assert.True(tabs[0].GetComponent<UiButton>()!.Enabled);
        Assert.Equal(UiPalette.Surface, tabs[0].GetComponent<UiWidget>()!.Color);
        Assert.False(tabs[2].GetComponent<UiButton>()!.Enabled);
        Assert.Equal(["Content 1", "Content 3"], shown);
    }

    /// <summary>
    /// The share is a fraction of the screen width. A pointer at 0.25 is on the left and opens the
    /// right variant; exactly 0.5 already counts as the right side and opens the left one.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "Right", UITooltipExtented.TouchLocationArea.Left)]
    [InlineData(0.5f, "Left", UITooltipExtented.TouchLocationArea.Right)]
    [InlineData(0.9f, "Left", UITooltipExtented.TouchLocationArea.Right)]
    public void The_tooltip_opens_toward_the_middle(float screenShare, string variant, UITooltipExtented.TouchLocationArea area)
    {
        using var scene = new UiScene();
        var tooltip = scene.Add<UITooltipExtented>("Tooltip");
        tooltip.SceneObject.AddComponent<UiPanel>();
        tooltip.tooltipLeft = Variant(tooltip, "Left");
        tooltip.tooltipRight = Variant(tooltip, "Right");
        scene.Frame();
        // The pointer is placed before SetText because the variant depends on where it is.
        scene.Input.MoveTo(scene.Host.Engine.ScreenWidth * screenShare, 500f);
        scene.Frame();

        tooltip.SetText("Form +3");

        Assert.Equal(area, tooltip.GetTouchLocationArea);
        Assert.Equal(variant, tooltip.activeTooltip!.Name);
        Assert.True(tooltip.activeTooltip.ActiveSelf);
        Assert.False((variant == "Left" ? tooltip.tooltipRight : tooltip.tooltipLeft)!.ActiveSelf);
        Assert.Equal("Form +3", tooltip.activeTooltip.GetComponentInChildren<UiLabel>()!.Text);
        Assert.False(tooltip.ScalingTransitions);
        Assert.Equal(1f, tooltip.TargetAlpha);

        // Empty text hides the tooltip: the target alpha drops to 0 and the tooltip object is
        // released.
        tooltip.SetText("");
        Assert.Equal(0f, tooltip.TargetAlpha);
        Assert.Null(tooltip.TooltipObject);
    }

    [Fact]
    public void The_slide_in_container_slides_in_then_out_and_stays_shown()
    {
        using var scene = new UiScene();
        var holder = UiScene.Child(scene.Root.SceneObject, "Presets");
        // The holder stays off until the container has its tween, so nothing wakes up half wired.
        holder.SetActive(false);
        var buttons = UiScene.Child(holder, "Buttons");
        var tween = buttons.AddComponent<TweenTransform>();
        tween.From = UiScene.Child(scene.Root.SceneObject, "Hidden place", new Vector3(-400f, 0f, 0f)).Transform;
        tween.To = UiScene.Child(scene.Root.SceneObject, "Shown place", new Vector3(0f, 0f, 0f)).Transform;
        tween.Duration = 0.2f;
        var container = holder.AddComponent<SlideInButtonContainer>();
        container.tweenTransform = tween;
        holder.SetActive(true);
        // No frame has run since activation, so the buttons are switched off by the activation
        // itself.
        Assert.False(buttons.ActiveSelf);

        container.Toggle();
        // Ten frames must outlast the 0.2 second tween, or the position would be read midway.
        scene.Frames(10);
        Assert.True(buttons.ActiveSelf);
        Assert.Equal(0f, buttons.Transform.LocalPosition.X, 2);
        Assert.False(container.isHidden);

        container.Toggle();
        scene.Frames(10);
        Assert.Equal(-400f, buttons.Transform.LocalPosition.X, 2);
        Assert.True(container.isHidden);
        // Hidden only means moved to the From place at -400; the object itself stays active.
        Assert.True(buttons.ActiveSelf);
    }

    [Fact]
    public void Depths_go_down_the_tree_by_child_index()
    {
        using var scene = new UiScene();
        var root = scene.Add<UiColorRect>("Root");
        var a = scene.Add<UiColorRect>("a", root.SceneObject);
        var aChild = scene.Add<UiColorRect>("a child", a.SceneObject);
        var plain = UiScene.Child(root.SceneObject, "b");
        var b = plain.AddComponent<UiColorRect>();

        // A child's depth is its parent's depth plus 1 plus its child index. From 10, a gets
        // 10+1+0 = 11, its child 11+1+0 = 12, and b, the second child of the root, 10+1+1 = 12.
        UITools.AdjustDepth(root.SceneObject, 10, true);

        Assert.Equal([10, 11, 12, 12], new[] { root.Depth, a.Depth, aChild.Depth, b.Depth });
        // With false only the given object changes, so a keeps 11 from the call before.
        UITools.AdjustDepth(root.SceneObject, 3, false);
        Assert.Equal([3, 11], new[] { root.Depth, a.Depth });
    }

    [Theory]
    [InlineData(SystemLanguage.German, "starte Verbindung ...")]
    [InlineData(SystemLanguage.English, "initialize Connection ...")]
    [InlineData(SystemLanguage.French, "initialize Connection ...")]
    public void The_first_connection_line_follows_the_system_language(SystemLanguage language, string text)
    {
        // The language must be set before the component is added, because the text is already
        // there without a frame having run.
        using var host = new HeadlessEngine(new EngineOptions { LogToConsole = false, SystemLanguage = language });
        var label = new SceneObject("Message").AddComponent<UiLabel>();

        label.SceneObject.AddComponent<UISimpleDefaultLoadingMessage>();

        Assert.Equal(text, label.Text);
    }

    [Theory]
    [InlineData(3, "+3", true)]
    [InlineData(-2, "-2", false)]
    public void A_strength_boost_shows_its_sign_in_its_colour_and_zero_shows_nothing(int boost, string text, bool positive)
    {
        using var scene = new UiScene();
        var boostLabel = scene.Add<UIStrengthBoost>("Boost");
        boostLabel.label = boostLabel.SceneObject.AddComponent<UiLabel>();

        boostLabel.SetValue(boost);
        Assert.Equal(text, boostLabel.label.Text);
        Assert.Equal(positive ? boostLabel.positiveColor : boostLabel.negativeColor, boostLabel.label.Color);

        // Zero clears the text but leaves the colour of the previous value, which is why the same
        // colour is expected again.
        boostLabel.SetValue(0);
        Assert.Equal(string.Empty, boostLabel.label.Text);
        Assert.Equal(positive ? boostLabel.positiveColor : boostLabel.negativeColor, boostLabel.label.Color);
    }

    [Fact]
    public void The_range_annotation_keeps_its_limits()
    {
        // Reads the annotation by reflection, so no scene is needed.
        var attribute = typeof(Ranged).GetField(nameof(Ranged.spread))!.GetCustomAttributes(typeof(MinMaxRangeAttribute), false).Cast<MinMaxRangeAttribute>().Single();

        Assert.Equal((0.5f, 4f), (attribute.minLimit, attribute.maxLimit));
    }

    /// <summary>
    /// Builds a tab whose face, button, selection and element share one object. The order of calls
    /// fixes the order in bar.tabs, and so which tab is first.
    /// </summary>
    private static UITabElement Tab(UiScene scene, UITab bar, int index)
    {
        var face = scene.Add<UiColorRect>("Tab " + index, bar.SceneObject);
        face.Color = UiPalette.Surface;
        var button = face.SceneObject.AddComponent<UiButton>();
        var selection = face.SceneObject.AddComponent<UISelection>();
        selection.selectedColor = UiPalette.Primary;
        var tab = face.SceneObject.AddComponent<UITabElement>();
        // The name given here is what the test later reads from onChangeTab.
        tab.content = UiScene.Child(scene.Root.SceneObject, "Content " + index);
        button.OnClick.Add(() => tab.onSelect());
        bar.tabs.Add(tab);
        return tab;
    }

    /// <summary>
    /// Gives the variant a label in a child, where the test looks for the shown text.
    /// </summary>
    private static SceneObject Variant(UITooltipExtented tooltip, string name)
    {
        var variant = UiScene.Child(tooltip.SceneObject, name);
        UiScene.Child(variant, "Text").AddComponent<UiLabel>();
        return variant;
    }

    private sealed class Ranged
    {
        [MinMaxRange(0.5f, 4f)]
        public Vector2 spread = new(1f, 2f);
    }
}
