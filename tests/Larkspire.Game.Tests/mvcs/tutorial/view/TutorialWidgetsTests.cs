/*
 * Exercises the tutorial widgets against a small live scene, not mocks. Each test gets a new
 * fixture, builds its targets by name under the UI root, hands the widget a record or calls a
 * static registry, and runs frames where the widget finishes its work later. Targets are found by
 * slash-separated paths such as "UI Root/A", so the object names in a test are part of its input.
 * Pointer ids and indicators are held in static registries, which is why they are reset around
 * every test.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.tutorial.view;

/// <summary>The pointer, the text background, the screen changer and the pointer and indicator registries.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TutorialWidgetsTests : IDisposable
{
    private readonly TutorialWidgetFixture ui = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, but the two registries are static. They are
    /// cleared here in case something else left ids behind, and again in Dispose so that nothing of
    /// this test carries over.
    /// </summary>
    public TutorialWidgetsTests()
    {
        UiTutorialPointer.ResetForTests();
        UITutorialIndicator.ResetForTests();
    }

    public void Dispose()
    {
        // The registries are reset while the engine still exists; the fixture, which shuts the
        // engine down, goes last.
        UiTutorialPointer.ResetForTests();
        UITutorialIndicator.ResetForTests();
        ui.Dispose();
    }

    /// <summary>
    /// Offsets from the centre of a 200 by 100 target with y pointing up, so each value is half the
    /// size or zero. TopLeft, for example, is -200 / 2 = -100 and 100 / 2 = 50. Changing the widget
    /// size in the test means changing this table.
    /// </summary>
    public static TheoryData<UiPivot, float, float> Pivots => new()
    {
        { UiPivot.TopLeft, -100, 50 }, { UiPivot.Top, 0, 50 }, { UiPivot.TopRight, 100, 50 },
        { UiPivot.Left, -100, 0 }, { UiPivot.Center, 0, 0 }, { UiPivot.Right, 100, 0 },
        { UiPivot.BottomLeft, -100, -50 }, { UiPivot.Bottom, 0, -50 }, { UiPivot.BottomRight, 100, -50 },
    };

    [Theory]
    [MemberData(nameof(Pivots))]
    public void APivotNamesItsPointOfTheTargetsRectangle(UiPivot pivot, float x, float y)
    {
        var target = ui.Widget("A", null, 200, 100, new Vector3(300, 200, 0));
        var pointer = Pointer();

        Assert.True(pointer.GetCoordinates("UI Root/A", pivot, out var at));
        // The table's offset is local to the target, so it goes through the target's transform to
        // be compared with the world position that GetCoordinates returns. For TopLeft, with the
        // target at (300, 200), that is the root-space point (200, 250).
        var expected = target.Transform.TransformPoint(new Vector3(x, y, 0));
        Assert.Equal(expected.X, at.X, 2);
        Assert.Equal(expected.Y, at.Y, 2);
    }

    [Fact]
    public void APivotOutsideTheTableIsLoggedAndHidesThePointer()
    {
        ui.Widget("A", null, 200, 100);
        var pointer = Pointer();

        // The path is valid and only the pivot is not, so the hidden pointer and the error can
        // only come from the pivot.
        pointer.PointTo(Record(((UiPivot)42, "UI Root/A")));

        Assert.False(pointer.IsShown);
        Assert.Contains(ui.Log, entry => entry.Level == GameLogLevel.Error && entry.Text.StartsWith(UIDynamicPointer.UnknownPivotMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void OneTargetRestsThereTwoOfThreeMoveBetweenTheFirstTwoAndAMissingSecondHides()
    {
        var a = ui.Widget("A", null, 100, 100, new Vector3(-400, 0, 0));
        var b = ui.Widget("B", null, 100, 100, new Vector3(400, 0, 0));
        ui.Widget("C", null, 100, 100, new Vector3(0, 300, 0));
        var pointer = Pointer();

        pointer.PointTo(Record((UiPivot.Center, "UI Root/A")));
        Assert.True(pointer.IsShown);
        Assert.False(pointer.IsMoving);
        Assert.Equal(a.Transform.Position, pointer.Transform.Position);

        // C exists and can be found, yet the tween must run from A to B: targets after the second
        // have no effect on the movement.
        pointer.PointTo(Record((UiPivot.Center, "UI Root/A"), (UiPivot.Center, "UI Root/B"), (UiPivot.Center, "UI Root/C")));
        Assert.True(pointer.IsMoving);
        Assert.Equal(a.Transform.Position, pointer.Tween!.From);
        Assert.Equal(b.Transform.Position, pointer.Tween.To);

        // A can still be found here, so this shows that the pointer does not fall back to resting
        // on the first target when the second is missing.
        pointer.PointTo(Record((UiPivot.Center, "UI Root/A"), (UiPivot.Center, "UI Root/Gone")));
        Assert.False(pointer.IsShown);
        Assert.False(pointer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARecordWithoutColourShowsTheDefaultColourAgain()
    {
        ui.Widget("A", null, 100, 100);
        var pointer = Pointer();
        // Read before the first record is applied, because the red record overwrites the texture's
        // colour.
        var original = pointer.GetComponent<UiTexture>()!.Color;

        var red = Record((UiPivot.Center, "UI Root/A"));
        red.color = new Color(1f, 0f, 0f, 1f);
        pointer.PointTo(red);
        Assert.Equal(1f, pointer.GetComponent<UiTexture>()!.Color.R);

        pointer.PointTo(Record((UiPivot.Center, "UI Root/A")));
        var shown = pointer.GetComponent<UiTexture>()!.Color;
        // Only red, green and blue are compared; alpha is deliberately outside what this test
        // promises.
        Assert.Equal((original.R, original.G, original.B), (shown.R, shown.G, shown.B));
    }

    [Fact]
    public void AnchorOnUpdateFollowsAMovingTarget()
    {
        var a = ui.Widget("A", null, 100, 100);
        var pointer = Pointer();
        var record = Record((UiPivot.Center, "UI Root/A"));
        record.anchorOnUpdate = true;
        pointer.PointTo(record);

        // The target moves after PointTo has placed the pointer, so the positions can only agree
        // if the pointer is placed again during the frame.
        a.Transform.LocalPosition = new Vector3(250, -80, 0);
        ui.Frames(1);

        Assert.Equal(a.Transform.Position, pointer.Transform.Position);
    }

    [Fact]
    public void AGrowingLabelGrowsTheBackgroundDownwardsWithItsTopKept()
    {
        var (label, background, widget) = TextBackground();
        label.Text = "One line";
        var calls = 0;
        background.Layout(() => calls++);
        ui.Frames(3);
        // Corner 1 supplies the top edge. Both values are taken after the first layout has
        // finished, as the baseline for the longer text.
        var (top, height) = (widget.WorldCorners[1].Y, widget.Height);

        label.Text = "One line\nTwo lines\nThree lines";
        background.Layout(() => calls++);
        ui.Frames(3);

        Assert.Equal(2, calls);
        Assert.Equal(top, widget.WorldCorners[1].Y, 1);
        // The 80 is the top margin of 40 plus the bottom margin of 40 set in TextBackground, so
        // the height must follow the printed text and not the label's own 40 units.
        Assert.Equal(label.PrintedSize.Y + 80, widget.Height, 1);
        Assert.True(widget.Height > height);
    }

    [Fact]
    public void TwoLayoutsInAFrameRunOnceAfterTwoEndsOfFrameAndCallOnlyTheSecondCallback()
    {
        var (_, background, _) = TextBackground();
        ui.Frames(3);
        var calls = new List<string>();
        // Both requests fall in the same frame. The second replaces the callback of the first, so
        // "first" must never appear in the list.
        background.Layout(() => calls.Add("first"));
        background.Layout(() => calls.Add("second"));

        ui.Frames(1);
        // One frame brings only one end of frame, and the layout waits for two. Tests that need a
        // finished layout therefore run three frames.
        Assert.Empty(calls);
        ui.Frames(2);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void ABackgroundThatCannotLayOutKeepsItsRectangleLogsAndStillCallsBack()
    {
        var (label, background, widget) = TextBackground();
        ui.Frames(3);
        var before = (widget.Width, widget.Height);
        // Takes the label out of the bubble it shares with the background. With different parents
        // the layout has no way to convert between their spaces, logs the error and leaves the
        // rectangle alone, but a caller waiting on the callback must still be released.
        label.Transform.SetParent(ui.Root.Transform, false);
        var calls = 0;
        background.Layout(() => calls++);
        ui.Frames(3);

        Assert.Equal(1, calls);
        Assert.Equal(before, (widget.Width, widget.Height));
        Assert.Contains(ui.Log, entry => entry.Level == GameLogLevel.Error && entry.Text.Contains("target space conversion is not implemented", StringComparison.Ordinal));
    }

    /// <summary>
    /// The step carries only the last segment of the path, so the changer has to find the folder
    /// itself. The first case is found directly under the menus folder, the second only in the
    /// fallback folder.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Menus/TestScreen", "TestScreen")]
    [InlineData("Prefabs/Menus/HomeContext/R7K/TestFallback", "TestFallback")]
    public void TheScreenChangerOpensTheTemplateFromTheMenusOrTheFallbackFolder(string path, string name)
    {
        UiTemplates.Register(path, () => new SceneObject("x"));
        var changer = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Changer").AddComponent<UITutorialContentChanger>();

        var content = changer.ChangeContentToStep(new TutorialStepVO { contextName = name, subScreen = "Tab" }, out var handed);

        // The screen content comes back twice, as return value and as out argument, and both must
        // be the same object.
        Assert.Same(content, handed);
        Assert.Same(UiTemplates.Load(path), content!.prefab);
        // The step sets no queue option, so addToQueue being true is the changer's own doing.
        Assert.Equal(("Tab", true), (content.subScreen, content.addToQueue));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData(null)]
    public void ABlankScreenNameOpensNothing(string? name)
    {
        var changer = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Changer").AddComponent<UITutorialContentChanger>();

        Assert.Null(changer.ChangeContentToStep(new TutorialStepVO { contextName = name }, out var handed));
        Assert.Null(handed);
        Assert.Null(changer.linkView);
    }

    [Fact]
    public void APointerIdSwitchedOnBeforeItsScreenExistsShowsWhenTheScreenIsCreatedAndHidesWhenSwitchedOff()
    {
        // No pointer with this id exists yet. The registry has to remember the id so that the
        // pointer created on the next line finds it switched on.
        UiTutorialPointer.SetIndicatorActive("shop", true);
        var pointer = PointerGraphic("shop");
        var other = PointerGraphic("other");

        Assert.True(pointer.SceneObject.ActiveSelf);
        Assert.False(other.SceneObject.ActiveSelf);

        UiTutorialPointer.SetIndicatorActive("shop", false);
        Assert.False(pointer.SceneObject.ActiveSelf);
        Assert.False(UiTutorialPointer.IsIndicatorActive("shop"));
    }

    /// <summary>
    /// The limit is exclusive: 1.5 keeps the normal offsets and 1.49 already takes the tablet ones.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(1.49f, true)]
    public void CustomAnchoringTakesTheTabletOffsetsOnlyBelowAspectOnePointFiveAndOnlyOnce(float aspect, bool tablet)
    {
        TutorialWidgetFixture.Child(ui.Root.SceneObject, "Main").AddComponent<Camera>().Aspect = aspect;
        UiTutorialPointer.SetIndicatorActive("id", true);
        var parent = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Holder");
        // The holder stays inactive until the id, the flag and the four offsets are set, so the
        // pointer first becomes active with its settings complete.
        parent.SetActive(false);
        var widget = TutorialWidgetFixture.Child(parent, "Pointer").AddComponent<UiSprite>();
        widget.SetAnchor(ui.Root.Transform, 1, 2, 3, 4);
        var pointer = widget.SceneObject.AddComponent<UiTutorialPointer>();
        (pointer.indicatorId, pointer.useCustomAnchoring, pointer.tabletAbsoluteLeft, pointer.tabletAbsoluteBottom, pointer.tabletAbsoluteRight, pointer.tabletAbsoluteTop) = ("id", true, 10, 20, 30, 40);
        parent.SetActive(true);
        UiTutorialPointer.SetIndicatorActive("id", true);

        var offsets = (widget.LeftAnchor.Absolute, widget.BottomAnchor.Absolute, widget.RightAnchor.Absolute, widget.TopAnchor.Absolute);
        Assert.Equal(tablet ? (10, 20, 30, 40) : (1, 2, 3, 4), offsets);
        // Holds for both aspects: the flag records that the check was made, not that tablet
        // offsets were applied.
        Assert.True(pointer.wasAnchored);

        // A value found in neither set of offsets. If anchoring ran a second time, the tablet case
        // would put the left offset back to 10.
        widget.LeftAnchor.Absolute = 99;
        UiTutorialPointer.SetIndicatorActive("id", true);
        Assert.Equal(99, widget.LeftAnchor.Absolute);
    }

    [Fact]
    public void AnIdHighlightedTwiceAndClearedOnceMovesTheIndicatorBackAndClearsTheId()
    {
        var root = TutorialWidgetFixture.Child(ui.Root.SceneObject, "TutorialRoot");
        root.AddComponent<UiPanel>();
        root.AddComponent<ActivateTutorialRoot>();
        var screen = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Screen");
        var marked = ui.Widget("Marked", screen, 100, 100);
        var indicator = marked.SceneObject.AddComponent<UITutorialIndicator>();
        indicator.id = "lineup";
        ui.Frames(1);

        // Highlights are not counted. The second call must not take the tutorial root for the
        // original parent, or the single switch-off below would leave the widget there and not
        // under its screen.
        UITutorialIndicator.Highlight("lineup", true);
        UITutorialIndicator.Highlight("lineup", true);
        Assert.Same(root.Transform, marked.Transform.Parent);
        Assert.True(indicator.isActive);

        UITutorialIndicator.Highlight("lineup", false);
        Assert.Same(screen.Transform, marked.Transform.Parent);
        Assert.False(indicator.isActive);
    }

    /// <summary>
    /// The texture and the tween are added before the pointer component, so they are in place when
    /// it is. The colour has three different channels, none of them 1, so the red record visibly
    /// changes it.
    /// </summary>
    private UIDynamicPointer Pointer()
    {
        var obj = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Pointer");
        var texture = obj.AddComponent<UiTexture>();
        texture.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        obj.AddComponent<TweenPosition>();
        return obj.AddComponent<UIDynamicPointer>();
    }

    /// <summary>
    /// The id is assigned while the holder is inactive, so the pointer already has it when
    /// activating the holder brings it into the scene. The caller's registry state then decides
    /// whether it shows.
    /// </summary>
    private UiTutorialPointer PointerGraphic(string id)
    {
        var holder = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Holder" + id);
        holder.SetActive(false);
        var pointer = TutorialWidgetFixture.Child(holder, "Pointer").AddComponent<UiTutorialPointer>();
        pointer.indicatorId = id;
        holder.SetActive(true);
        return pointer;
    }

    /// <summary>
    /// Label and background are siblings under one bubble, which the layout depends on. The
    /// background's holder is inactive until the label and margins are assigned, so the component
    /// never becomes active half configured. The label's Top pivot keeps its upper edge in place
    /// while longer text extends downwards.
    /// </summary>
    private (UiLabel Label, UIDynamicTextBackground Background, UiSprite Widget) TextBackground()
    {
        var bubble = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Bubble");
        var label = TutorialWidgetFixture.Child(bubble, "Label", new Vector3(0, 200, 0)).AddComponent<UiLabel>();
        label.Pivot = UiPivot.Top;
        label.SetDimensions(600, 40);
        var holder = TutorialWidgetFixture.Child(bubble, "Background");
        holder.SetActive(false);
        var widget = holder.AddComponent<UiSprite>();
        var background = holder.AddComponent<UIDynamicTextBackground>();
        background.label = label;
        (background.topMargin, background.bottomMargin) = (40, 40);
        holder.SetActive(true);
        return (label, background, widget);
    }

    /// <summary>
    /// Target order is kept, and it matters: the first two entries are the ends of the pointer's
    /// movement.
    /// </summary>
    private static PointerVO Record(params (UiPivot Pivot, string Path)[] targets) =>
        new() { targets = [.. targets.Select(t => new PointerTargetVO { path = t.Path, pivot = t.Pivot })] };
}
