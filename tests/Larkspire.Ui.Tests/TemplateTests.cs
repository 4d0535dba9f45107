/*
 * Checks three ways of making UI objects: templates registered under a path, the fluent builder,
 * and cloning with EngineObject.Instantiate. The template and builder tests look at names, parents
 * and the components added. The clone tests set up an original, copy it under the root and compare
 * the two: settings and shared assets must carry over, while running state must not, and
 * references into the original must point into the copy.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class TemplateTests
{
    [Fact]
    public void ATemplateRegisteredByPathLoadsAndItsInstancesCarryTheLastSegmentAsName()
    {
        using var ui = new UiFixture();
        // The factory names its object "Built", so the assertions below can only pass if the name
        // is taken from the path's last segment.
        UiTemplates.Register("Prefabs/Menus/SquadScreen", () => UiBuilder.Create("Built")
            .Add<UiPanel>(p => p.Depth = 5)
            .Child("Title", title => title.Add<UiColorRect>(r => r.SetDimensions(300, 40)).At(0, 400))
            .Object);

        var template = UiTemplates.Load("Prefabs/Menus/SquadScreen");
        var instance = UiTemplates.Instantiate("Prefabs/Menus/SquadScreen", ui.Root.Transform);

        Assert.NotNull(template);
        Assert.Equal("SquadScreen", template.Name);
        Assert.NotNull(instance);
        Assert.Equal("SquadScreen", instance.Name);
        Assert.Equal(ui.Root.Transform, instance.Transform.Parent);
        // At(0, 400) must survive as a local position, and Title must be found as a direct child
        // of the instance.
        Assert.Equal(new Vector3(0, 400, 0), instance.Transform.Find("Title")!.LocalPosition);
    }

    [Fact]
    public void ABuilderAddsAComponentAlsoWithoutASetUp()
    {
        using var ui = new UiFixture();

        var built = UiBuilder.Under(ui.Root.SceneObject, "Plain").Add<UiColorRect>();

        Assert.NotNull(built.Object.GetComponent<UiColorRect>());
    }

    /// <summary>
    /// The cases are a path that was never registered, an empty path, and a path that does hold a
    /// resource, but a text. Both Load and Instantiate answer null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Menus/Nowhere")]
    [InlineData("")]
    [InlineData("Prefabs/Menus/Note")]
    public void AnUnknownPathOrOneWithoutATemplateLoadsAsNone(string path)
    {
        using var ui = new UiFixture();
        ui.Host.Engine.Resources.RegisterText("Prefabs/Menus/Note", "not a template");

        Assert.Null(UiTemplates.Load(path));
        Assert.Null(UiTemplates.Instantiate(path));
    }

    [Fact]
    public void AComponentAddedWithoutASetUpIsStillAdded()
    {
        using var ui = new UiFixture();

        // Add returns the builder, so an Add without a set-up must still add its component and let
        // the chain go on.
        var built = UiBuilder.Under(ui.Root.SceneObject, "Marker").Add<UiPanel>().Add<UiColorRect>(r => r.SetDimensions(10, 10)).Object;

        Assert.NotNull(built.GetComponent<UiPanel>());
        Assert.NotNull(built.GetComponent<UiColorRect>());
    }

    [Fact]
    public void StretchAnchorsEveryRectOnTheObjectToItsParent()
    {
        using var ui = new UiFixture();

        // The first and third numbers act on the width, the second and fourth on the height. In
        // the 1920 × 1080 root this leaves 1920 - 10 - 30 = 1880 by 1080 - 20 - 40 = 1020. The out
        // parameter hands back the new component without a lookup.
        var built = UiBuilder.Under(ui.Root.SceneObject, "Cover").Add<UiColorRect>(out var cover).Stretch(10, 20, -30, -40);
        // The size follows from the anchors, so a frame has to run before Width and Height are
        // compared.
        ui.Frame();

        Assert.Equal("Cover", built.Object.Name);
        Assert.Equal(ui.Root.Transform, cover.LeftAnchor.Target);
        Assert.Equal((1920 - 40, 1080 - 60), (cover.Width, cover.Height));
    }

    [Fact]
    public void ACloneRemapsBoundCallbacksIntoTheCopyAndDropsPlainOnes()
    {
        using var ui = new UiFixture();
        var original = UiFixture.Child(ui.Root.SceneObject, "Row");
        var counter = original.AddComponent<ClickCounter>();
        var button = original.AddComponent<UiButton>();
        // A bound callback records its target component and gets it passed as an argument, so a
        // clone can swap in its own ClickCounter. The lambda must use c and not capture counter,
        // or the copy's clicks would be counted on the original.
        button.OnClick.Add(UiEventDelegate.Bind(counter, nameof(ClickCounter.Count), c => c.Count()));
        var plainCalls = 0;
        // A plain closure names no component that could be remapped, so the copy goes without it.
        button.OnClick.Add(() => plainCalls++);

        var copy = EngineObject.Instantiate(original, ui.Root.Transform);
        var copiedButton = copy.GetComponent<UiButton>()!;
        // Only the copy is clicked. Its own counter reads 1, while the original's counter and the
        // closure stay at 0.
        UiMessages.SendClick(copy);

        Assert.Equal(1, copiedButton.OnClick.Count);
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(0, counter.Clicks);
        Assert.Equal(0, plainCalls);
        // Cloning must not take callbacks away from the original's list.
        Assert.Equal(2, button.OnClick.Count);
    }

    [Fact]
    public void AClonedToolkitComponentKeepsItsSettingsAndStartsWithFreshState()
    {
        using var ui = new UiFixture();
        var panel = ui.Add<UiPanel>("List");
        var view = panel.SceneObject.AddComponent<UiScrollView>();
        view.Movement = UiScrollMovement.Vertical;
        view.DragEffect = UiDragEffect.Momentum;
        var content = UiFixture.Child(panel.SceneObject, "Content");
        var grid = content.AddComponent<UiGrid>();
        grid.CellHeight = 77;
        var item = UiFixture.Child(content, "Item").AddComponent<UiDragDropItem>();
        item.Restriction = UiDragRestriction.Vertical;
        // Set by hand to stand for a drag in progress. Unlike Restriction it is state and not a
        // setting, so the copy must start with false.
        item.IsDragging = true;
        var tween = content.AddComponent<TweenAlpha>();
        tween.Duration = 0.4f;
        tween.To = 0.25f;

        var copy = EngineObject.Instantiate(panel.SceneObject, ui.Root.Transform);

        var copiedView = copy.GetComponent<UiScrollView>()!;
        Assert.Equal((UiScrollMovement.Vertical, UiDragEffect.Momentum), (copiedView.Movement, copiedView.DragEffect));
        Assert.Equal(77f, copy.GetComponentInChildren<UiGrid>(true)!.CellHeight);
        var copiedItem = copy.GetComponentInChildren<UiDragDropItem>(true)!;
        Assert.Equal(UiDragRestriction.Vertical, copiedItem.Restriction);
        Assert.False(copiedItem.IsDragging);
        var copiedTween = copy.GetComponentInChildren<TweenAlpha>(true)!;
        Assert.Equal((0.4f, 0.25f, 0f), (copiedTween.Duration, copiedTween.To, copiedTween.Factor));
    }

    [Fact]
    public void AClonedWidgetKeepsItsGeometryLookAnchorsAndTouchArea()
    {
        using var ui = new UiFixture();
        var atlas = UiStyleAtlas.Build();
        // Touchable supplies the collider but also a UiColorRect. That one is destroyed at once,
        // which leaves the sprite as the object's only widget before it is copied.
        var sprite = ui.Touchable("Badge", null, 10, 10, 1).SceneObject.AddComponent<UiSprite>();
        EngineObject.DestroyImmediate(sprite.GetComponent<UiColorRect>()!);
        (sprite.Atlas, sprite.SpriteName, sprite.Type, sprite.Pivot, sprite.Depth, sprite.Color) = (atlas, UiStyleAtlas.Star, UiSpriteType.Simple, UiPivot.TopLeft, 7, UiPalette.Gold);
        sprite.SetDimensions(120, 64);
        sprite.LeftAnchor.Set(ui.Root.Transform, 0f, 40);
        var label = ui.Add<UiLabel>("Caption", sprite.SceneObject);
        (label.Text, label.FontSize, label.SupportMarkup) = ("[FF0000]Ten", 24, false);
        var collider = sprite.GetComponent<BoxCollider>()!;
        // No frame runs in this test, so the collider gets its size directly.
        collider.Size = new Vector3(120, 64, 0);

        var copy = EngineObject.Instantiate(sprite.SceneObject, ui.Root.Transform);

        var copied = copy.GetComponent<UiSprite>()!;
        Assert.Same(atlas, copied.Atlas);
        Assert.Equal((UiStyleAtlas.Star, UiSpriteType.Simple, UiPivot.TopLeft, 7, UiPalette.Gold), (copied.SpriteName, copied.Type, copied.Pivot, copied.Depth, copied.Color));
        Assert.Equal((120, 64), (copied.Width, copied.Height));
        Assert.Equal((ui.Root.Transform, 40), (copied.LeftAnchor.Target, copied.LeftAnchor.Absolute));
        // Target and offset are equal, but the anchor object must be the copy's own, or changing
        // one widget's anchor would move the other as well.
        Assert.NotSame(sprite.LeftAnchor, copied.LeftAnchor);
        Assert.Equal(new Vector3(120, 64, 0), copy.GetComponent<BoxCollider>()!.Size);
        var copiedLabel = copy.GetComponentInChildren<UiLabel>(true)!;
        // With markup off, the bracketed code is ordinary text and must arrive unchanged.
        Assert.Equal(("[FF0000]Ten", 24, false), (copiedLabel.Text, copiedLabel.FontSize, copiedLabel.SupportMarkup));
        Assert.Same(label.Font, copiedLabel.Font);
    }

    /// <summary>
    /// Counts per instance, which shows whether a click reached the original's component or the
    /// copy's.
    /// </summary>
    private sealed class ClickCounter : Behaviour
    {
        public int Clicks { get; private set; }

        public void Count() => Clicks++;
    }
}
