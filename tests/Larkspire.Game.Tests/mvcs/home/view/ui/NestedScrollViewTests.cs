/*
 * Exercises a pager nested in an outer scroll view as its pages are switched on and off. The pager
 * counts its active pages and retargets the drags below them: with fewer than two there is nothing
 * to turn, so drags go to the outer view. It also keeps the right page centred when the set
 * changes, and re-anchors widgets after a slide-in. It reacts during frames, so a test changes
 * pages, runs a frame and then looks.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home.view.ui;

/// <summary>An inner pager of 800 wide pages inside an outer horizontal scroll view.</summary>
public sealed class NestedScrollViewTests : IDisposable
{
    private const int PageWidth = 800;
    private readonly UiScene scene = new();
    private readonly UiScrollView outer;
    private readonly NestedScrollView pager;
    /// <summary>
    /// Indexed by creation order, inactive pages included, unlike Drags().
    /// </summary>
    private readonly List<SceneObject> pages = [];

    public NestedScrollViewTests()
    {
        var outerPanel = scene.Add<UiPanel>("Outer");
        outerPanel.Clipping = UiClipping.SoftClip;
        outerPanel.BaseClipRegion = new Vector4(0, 0, 1600, 800);
        outer = outerPanel.SceneObject.AddComponent<UiScrollView>();
        var panel = scene.Add<UiPanel>("Pager", outerPanel.SceneObject);
        panel.Clipping = UiClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0, 0, PageWidth, 600);
        panel.SceneObject.AddComponent<UiScrollView>().Movement = UiScrollMovement.Horizontal;
        panel.SceneObject.AddComponent<DynamicLayout>();
        panel.SceneObject.AddComponent<UiCenterOnChild>();
        // Added last, after the scroll view, layout and centring components on the same object
        // that it works with.
        pager = panel.SceneObject.AddComponent<NestedScrollView>();
        pager.parentScrollView = outer;
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void UnderTwoActivePagesEveryDragBelowGoesToTheOuterViewAndFromTwoOnToThePager()
    {
        Pages(active: [true, false]);
        scene.Frame();
        Assert.Equal(1u, pager.childCount);

        pages[1].SetActive(true);
        scene.Frame();
        Assert.Equal(2u, pager.childCount);
        // Covers both pages: the one just switched on and the one whose drag was serving the outer
        // view.
        Assert.All(Drags(), drag => Assert.Same(pager.scrollView, drag.ScrollView));

        pages[1].SetActive(false);
        scene.Frame();
        Assert.Same(outer, Drags()[0].ScrollView);
        // The inactive page's drags are left as they were.
        Assert.Same(pager.scrollView, pages[1].GetComponentInChildren<UiDragScrollView>(true)!.ScrollView);

        pages[1].SetActive(true);
        scene.Frame();
        Assert.All(Drags(), drag => Assert.Same(pager.scrollView, drag.ScrollView));
        // The pages lie side by side one page width apart, the first at 0.
        Assert.Equal([0f, PageWidth], pages.Select(p => p.Transform.LocalPosition.X));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    [InlineData(3)]
    public void ThePageCentredBeforeAPageIsSwitchedOnStaysInView(int centred)
    {
        // Three active pages with page 0 off, so switching it on later inserts a page before the
        // centred one and shifts that one's place in the row.
        Pages(active: [false, true, true, true]);
        scene.Frames(2);
        pager.centerOnchild!.CenterOn(pages[centred].Transform);
        // Enough frames for the centring movement to come to rest before the set changes.
        scene.Frames(90);
        Assert.Equal(CentreOfView(), pages[centred].Transform.Position.X, 1f);

        pages[0].SetActive(true);
        // A single frame: the correction has to be immediate, not a visible slide back.
        scene.Frame();

        // With four active pages the amount runs from 0 to 1 in thirds, so page 1 is at 0.3333,
        // page 2 at 0.6667 and page 3 at 1.
        Assert.Equal(centred / 3f, pager.DragAmountOf(pages[centred].Transform), 4);
        Assert.Equal(CentreOfView(), pages[centred].Transform.Position.X, 1f);
        Assert.Same(pages[centred], pager.centerOnchild.CenteredObject);
    }

    [Fact]
    public void WhenTheCentredPageIsSwitchedOffTheFirstActivePageIsCentred()
    {
        Pages(active: [false, true, true]);
        scene.Frames(2);
        pager.centerOnchild!.CenterOn(pages[2].Transform);
        scene.Frames(90);

        pages[2].SetActive(false);
        scene.Frame();
        scene.Frames(90);

        // Page 0 is inactive, so the first active page is pages[1].
        Assert.Same(pages[1], pager.centerOnchild.CenteredObject);
        Assert.Equal(CentreOfView(), pages[1].Transform.Position.X, 1f);
        // An inactive page has no place in the row and reports 0.
        Assert.Equal(0f, pager.DragAmountOf(pages[2].Transform));
    }

    [Fact]
    public void AfterTheSlideInItsWidgetsReanchorEveryFrameForFiveFramesThenGetTheirModeBack()
    {
        Pages(active: [true, true]);
        var onStart = Drags()[0].GetComponent<UiColorRect>()!;
        onStart.AnchorUpdate = UiAnchorUpdate.OnStart;
        var onEnable = Drags()[1].GetComponent<UiColorRect>()!;
        onEnable.AnchorUpdate = UiAnchorUpdate.OnEnable;
        // Already in OnUpdate mode, so it must come through unchanged, both during the five frames
        // and after them.
        var everyFrame = scene.Add<UiColorRect>("Every frame", pages[0]);
        scene.Frame();

        // Sent by name through the hierarchy, the way the pager is told about the end of a
        // slide-in.
        pager.SceneObject.BroadcastMessage(ContentTweener.OnTweenInFinished);
        var modes = new List<(UiAnchorUpdate, UiAnchorUpdate, UiAnchorUpdate)>();
        for (var i = 0; i < 6; i++)
        {
            // Sampled before the frame runs: entry 0 is the state right after the message, entry 5
            // the state after five frames, when the stored modes are back.
            modes.Add((onStart.AnchorUpdate, onEnable.AnchorUpdate, everyFrame.AnchorUpdate));
            scene.Frame();
        }

        Assert.All(modes.Take(5), m => Assert.Equal((UiAnchorUpdate.OnUpdate, UiAnchorUpdate.OnUpdate, UiAnchorUpdate.OnUpdate), m));
        Assert.Equal((UiAnchorUpdate.OnStart, UiAnchorUpdate.OnEnable, UiAnchorUpdate.OnUpdate), modes[5]);
    }

    [Fact]
    public void AnInactivePagerIgnoresTheSlideIn()
    {
        Pages(active: [true]);
        var widget = Drags()[0].GetComponent<UiColorRect>()!;
        widget.AnchorUpdate = UiAnchorUpdate.OnStart;
        scene.Frame();
        pager.Enabled = false;

        // Called directly, so that the pager's own check is tested and not whether a broadcast
        // reaches a disabled component.
        pager.OnTweenInFinished();

        Assert.Equal(UiAnchorUpdate.OnStart, widget.AnchorUpdate);
    }

    /// <summary>
    /// Creates one page per flag, each with a touchable face that carries a drag. The flag is
    /// applied after the face is attached, and callers run a frame afterwards so that the pager
    /// notices the pages.
    /// </summary>
    private void Pages(bool[] active)
    {
        for (var i = 0; i < active.Length; i++)
        {
            var page = scene.Add<UiPanel>("Page" + i, pager.SceneObject).SceneObject;
            var face = scene.Touchable("Face" + i, PageWidth, 600, 1, page);
            face.SceneObject.AddComponent<UiDragScrollView>();
            page.SetActive(active[i]);
            pages.Add(page);
        }
    }

    /// <summary>
    /// Inactive pages are left out, so index 0 is the drag of the first active page.
    /// </summary>
    private UiDragScrollView[] Drags() => pager.SceneObject.GetComponentsInChildren<UiDragScrollView>();

    /// <summary>
    /// Takes the centre of the pager's clip region in world space, so it can be compared with a
    /// page's world position however far the panel has scrolled.
    /// </summary>
    private float CentreOfView()
    {
        var panel = pager.GetComponent<UiPanel>()!;
        var region = panel.FinalClipRegion;
        return panel.Transform.TransformPoint(new Vector3(region.X, region.Y, 0f)).X;
    }
}
