/*
 * Runs the static NGUIUtils helpers against a live UiScene: localising and unlocalising labels,
 * picking text variants, building object paths, and setting, swapping and refreshing anchors. The
 * constructor loads one small table into the shared localisation state, and Dispose takes the
 * scene down before the fixture cleans up. Tests that depend on work done during a frame call
 * scene.Frame() first; the others read the result as soon as the helper returns. The collection
 * attribute keeps xUnit from running this class in parallel with others that use the same static
 * language data.
 */
using System.Numerics;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.ngui;

[Collection(nameof(LocalizationFixture))]
public sealed class NGUIUtilsTests : LocalizationFixture
{
    /// <summary>
    /// {0} is filled by position and %club% by name. The row "blank Mobile" has an empty cell,
    /// which is what makes the key "blank" come out empty although its own row holds "Text".
    /// "cheer" has two bars in a row, so one of its variants is the empty string.
    /// </summary>
    private const string Table =
        "KEY,English\n" +
        "goals,{0} goals\n" +
        "wins,%club% wins\n" +
        "blank,Text\n" +
        "blank Mobile,\n" +
        "cheer,Go|Run||Win\n" +
        "plain,Just one\n";

    private readonly UiScene scene = new();

    public NGUIUtilsTests() => LoadTable(Table);

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    [Fact]
    public void LocalizeLabelReplacesAPlainLocaliseComponentWithOneExtendedComponentAndReusesIt()
    {
        var label = scene.Add<UiLabel>("Label");
        label.SceneObject.AddComponent<UiLocalize>().Key = "plain";

        var first = NGUIUtils.LocalizeLabel(label, "goals", 2);
        // A frame passes between the calls so that a removal deferred to the end of the frame is
        // complete before components are counted.
        scene.Frame();
        var second = NGUIUtils.LocalizeLabel(label, "wins", new Dictionary<string, string> { ["club"] = "Lions" });
        scene.Frame();

        Assert.Same(first, second);
        // Single fails on none and on two, so this shows both that the plain component is gone and
        // that the second call added no other.
        Assert.Same(first, Assert.Single(label.GetComponents<UiLocalize>()));
        Assert.Equal("Lions wins", label.Text);
    }

    [Fact]
    public void LocalizeLabelWithoutParametersKeepsTheEarlierOnes()
    {
        var label = scene.Add<UiLabel>("Label");
        NGUIUtils.LocalizeLabel(label, "goals", 5);
        // Overwriting the text forces the next call to write the label again. Had the 5 been lost,
        // the label would show the raw placeholder instead of "5 goals".
        label.Text = "changed";

        NGUIUtils.LocalizeLabel(label, "goals");

        Assert.Equal("5 goals", label.Text);
    }

    [Fact]
    public void LocalizeLabelWithAnEmptyTextLeavesTheLabelEmpty()
    {
        var label = scene.Add<UiLabel>("Label");
        label.Text = "old";

        NGUIUtils.LocalizeLabel(label, "blank");

        Assert.Equal(string.Empty, label.Text);
    }

    [Fact]
    public void LocalizeLabelOfNoLabelWarnsAndGivesNone()
    {
        using var log = new LogCapture();

        Assert.Null(NGUIUtils.LocalizeLabel(null, "goals", 1));
        Assert.Null(NGUIUtils.LocalizeLabel(null, "wins", new Dictionary<string, string>()));

        // One warning comes from each overload, the positional and the named one. The text is
        // compared word for word, so a change of wording in NGUIUtils has to be made here too.
        Assert.Equal(["Cannot ad localization to null label", "Cannot ad localization to null label"], log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void UnLocalizeLabelRemovesEveryLocaliseComponentAndSetsTheText()
    {
        var label = scene.Add<UiLabel>("Label");
        NGUIUtils.LocalizeLabel(label, "goals", 1);
        // A second component is added by hand, so removal has to go through the whole set and not
        // stop at the first.
        label.SceneObject.AddComponent<UiLocalize>().Key = "plain";

        NGUIUtils.UnLocalizeLabel(label, "Free text");
        // A language change makes live localise components write their text again; one left behind
        // would overwrite "Free text".
        Localization.language = "English";
        scene.Frame();

        Assert.Empty(label.GetComponents<UiLocalize>());
        Assert.Equal("Free text", label.Text);
    }

    [Theory]
    [InlineData("cheer", "|", new[] { "Go", "Run", "", "Win" })]
    [InlineData("plain", "|", new[] { "Just one" })]
    public void AMultiVariantTextGivesOneOfItsVariants(string key, string delimiter, string[] variants)
    {
        // Fixed seeds make the picks repeatable. Comparing the whole set proves that each variant
        // can be reached, the empty one included, and that nothing else is returned. Without a
        // delimiter in the text, the only variant is the full text.
        var seen = Enumerable.Range(0, 200).Select(seed => NGUIUtils.LocalizeMultiVariantKey(key, delimiter, new SeededRandom(seed))).ToHashSet();

        Assert.Equal(variants.ToHashSet(), seen);
    }

    [Fact]
    public void APathStartsAtTheSceneRoot()
    {
        var root = new SceneObject("Root");
        var panel = UiScene.Child(root, "Panel");
        var item = UiScene.Child(panel, "Item");

        // A root on its own has no leading slash; the slash appears once there is a parent.
        Assert.Equal("Root", NGUIUtils.GetGameObjectPath(root));
        Assert.Equal("/Root/Panel", NGUIUtils.GetGameObjectPath(panel));
        Assert.Equal("/Root/Panel/Item", NGUIUtils.GetGameObjectPath(item));
        Assert.Null(NGUIUtils.GetGameObjectPath(null));
    }

    [Fact]
    public void FullAnchorsSpanTheTargetWithTheSideMargin()
    {
        var target = Widget("Target", 800, 400);
        var screen = Widget("Screen", 10, 10);

        NGUIUtils.SetFullAnchors(screen.SceneObject, target.SceneObject, 40);

        // The margin goes inwards on the left and right only: 800 - 2 * 40 = 720 wide, while the
        // height stays at the target's 400. No frame is run, so the new size has to be applied
        // within the call.
        Assert.Equal([40, -40, 0, 0], Absolutes(screen));
        Assert.All(Anchors(screen), a => Assert.Same(target.Transform, a.Target));
        Assert.Equal(UiAnchorUpdate.OnStart, screen.AnchorUpdate);
        Assert.Equal(720, screen.Width);
        Assert.Equal(400, screen.Height);
    }

    [Fact]
    public void AnchoringWithoutARectLogsAnErrorAndChangesNothing()
    {
        using var log = new LogCapture();
        var screen = Widget("Screen", 10, 10);
        var bare = new SceneObject("Bare");

        NGUIUtils.SetFullAnchors(screen.SceneObject, bare, 40);
        NGUIUtils.CopyAnchors(bare, screen.SceneObject);
        NGUIUtils.SwapAnchors(screen.SceneObject, bare);

        // Three calls, three errors: each helper checks for a missing rect, whichever side it is
        // on, before it touches an anchor.
        Assert.Equal(3, log.At(GameLogLevel.Error).Count(e => e == "Trying to anchor a gameobject on no rect"));
        Assert.False(screen.IsAnchored);
    }

    [Fact]
    public void SwappingTwiceRestoresBothRects()
    {
        var target = Widget("Target", 800, 400);
        var first = Widget("First", 10, 10);
        var second = Widget("Second", 10, 10);
        // The two rects differ in edge, fraction, offset and update mode, so a swap that forgot
        // one of these would show up below.
        first.LeftAnchor.Set(target.Transform, 0.25f, 5);
        first.AnchorUpdate = UiAnchorUpdate.OnEnable;
        second.TopAnchor.Set(target.Transform, 0.75f, -7);
        second.AnchorUpdate = UiAnchorUpdate.OnUpdate;

        NGUIUtils.SwapAnchors(first.SceneObject, second.SceneObject);
        Assert.Equal((0.75f, -7), (first.TopAnchor.Relative, first.TopAnchor.Absolute));
        Assert.Equal(UiAnchorUpdate.OnUpdate, first.AnchorUpdate);
        NGUIUtils.SwapAnchors(first.SceneObject, second.SceneObject);

        Assert.Equal((target.Transform, 0.25f, 5), (first.LeftAnchor.Target, first.LeftAnchor.Relative, first.LeftAnchor.Absolute));
        // An edge without a target must be carried over as well, otherwise the top anchor received
        // in the first swap would stay behind.
        Assert.Null(first.TopAnchor.Target);
        Assert.Equal(UiAnchorUpdate.OnEnable, first.AnchorUpdate);
        Assert.Equal((target.Transform, 0.75f, -7), (second.TopAnchor.Target, second.TopAnchor.Relative, second.TopAnchor.Absolute));
        Assert.Equal(UiAnchorUpdate.OnUpdate, second.AnchorUpdate);
    }

    [Fact]
    public void TheRecursiveRefreshSkipsDisabledRectsButVisitsTheirChildren()
    {
        var target = Widget("Target", 400, 400);
        var outer = Widget("Outer", 10, 10);
        var inner = scene.Add<UiColorRect>("Inner", outer.SceneObject);
        foreach (var rect in new UiRect[] { outer, inner })
        {
            rect.SetAnchor(target.Transform, 0, 0, 0, 0);
            rect.AnchorUpdate = UiAnchorUpdate.OnStart;
        }

        // This frame applies the OnStart anchors, giving both rects a width of 400. Afterwards the
        // target grows to 600, and only an explicit refresh can bring them along.
        scene.Frame();
        target.SetDimensions(600, 600);
        outer.Enabled = false;

        NGUIUtils.UpdateAnchorRecursive(outer, false);
        // With false, the disabled outer rect keeps 400 while its enabled child reaches 600. With
        // true, the disabled rect is refreshed too.
        Assert.Equal((400, 600), (outer.Width, inner.Width));

        NGUIUtils.UpdateAnchorRecursive(outer, true);
        Assert.Equal(600, outer.Width);
    }

    private UiColorRect Widget(string name, int width, int height)
    {
        var widget = scene.Add<UiColorRect>(name);
        widget.SetDimensions(width, height);
        return widget;
    }

    /// <summary>
    /// The order left, right, top, bottom is the one the expected offsets are written in.
    /// </summary>
    private static UiAnchorPoint[] Anchors(UiRect rect) => [rect.LeftAnchor, rect.RightAnchor, rect.TopAnchor, rect.BottomAnchor];

    private static int[] Absolutes(UiRect rect) => Anchors(rect).Select(a => a.Absolute).ToArray();
}
