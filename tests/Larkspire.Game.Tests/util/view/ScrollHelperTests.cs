/*
 * Covers helpers around a paged scroll view: centring notices to pages, automatic paging, centring
 * a chosen child, and the row of page dots with the component that ties it to a screen. Each test
 * builds a PagedView, attaches the helper to its page container or adds dots with Dots, and then
 * centres, drags or lets time pass. Run steps the clock and records when the centred page changes,
 * and Alphas reads the dots in page order. Pages are named A, B, C and so on, so expected values
 * are page names.
 */
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.view;

public sealed class ScrollHelperTests
{
    /// <summary>
    /// Step in seconds with which Run advances the clock, and so also the tolerance on the times it
    /// records.
    /// </summary>
    private const float Quarter = 0.25f;

    [Fact]
    public void TheNewlyCentredPageHearsItFirstThenTheOldOneThatItLeftAndTheSamePageAgainNothing()
    {
        using var paged = new PagedView();
        paged.Content.AddComponent<OnCenterNotifier>();
        // These frames let the toolkit centre the first page, which gives the opening "notify A".
        paged.Ui.Frames(3);
        Assert.Equal(["notify A"], paged.Log);

        paged.CentreOn(1);
        paged.CentreOn(1);

        Assert.Equal(["notify A", "notify B", "left A"], paged.Log);
    }

    [Fact]
    public void TheCentredPageHearsItAgainWhenTheViewIsEnabledAgain()
    {
        using var paged = new PagedView();
        var notifier = paged.Content.AddComponent<OnCenterNotifier>();
        paged.Ui.Frames(3);
        paged.CentreOn(1);
        // Drops the notices from the set-up, so that only the one caused by enabling again
        // remains. No frame runs in between, so it has to come at once.
        paged.Log.Clear();

        notifier.Enabled = false;
        notifier.Enabled = true;

        Assert.Equal(["notify B"], paged.Log);
    }

    [Fact]
    public void AutoPagingStepsEveryTenSecondsBackAndForthBetweenTheFirstAndTheLastTile()
    {
        using var paged = new PagedView();
        paged.Content.AddComponent<AutoScrolling>();

        // 45 seconds hold four steps of ten: forward to B and C, then back to B and A.
        var changes = Run(paged, 45f);

        Assert.Equal(["B", "C", "B", "A"], changes.Select(c => c.Page));
        // Run notes a change at the end of the step in which it happened, so a time may lie up to
        // a quarter of a second late. The assertion above has already fixed the number of pairs at
        // four.
        Assert.All(changes.Zip([10f, 20f, 30f, 40f]), pair => Assert.InRange(pair.First.At, pair.Second, pair.Second + Quarter));
    }

    [Fact]
    public void AfterADragAutoPagingWaitsInFullFromTheCentringThatEndsIt()
    {
        using var paged = new PagedView();
        var auto = paged.Content.AddComponent<AutoScrolling>();
        // Leaves two seconds of the first wait, so a countdown that merely resumed after the drag
        // would page far too early.
        Run(paged, 8f);

        var heldWhileDragged = true;
        // 20 units are little against a page width of 400, so the view falls back to A. The
        // callback runs before the release and checks that paging is paused while the pointer is
        // held.
        paged.Drag(-20f, 30, () => heldWhileDragged = !auto.active && paged.View.IsDragging);
        Assert.True(heldWhileDragged);
        Assert.Equal("A", paged.Centred);

        var changes = Run(paged, 12f);

        Assert.Equal(["B"], changes.Select(c => c.Page));
        // A full ten seconds after the centring. The range starts below 10 because some frames
        // pass between that centring and the start of Run's count.
        Assert.InRange(changes[0].At, 9.5f, 10.25f);
    }

    [Fact]
    public void AutoPagingOverOneActiveTileMovesNothing()
    {
        using var paged = new PagedView();
        paged.Pages[1].SetActive(false);
        paged.Pages[2].SetActive(false);
        var auto = paged.Content.AddComponent<AutoScrolling>();

        Assert.Empty(Run(paged, 25f));
        Assert.False(auto.active);
    }

    /// <summary>
    /// The middle is the child at half the count, without the fraction: 5 / 2 and 4 / 2 both give
    /// index 2, which is C. With the flag off, the view stays on A after the delay too.
    /// </summary>
    [Theory]
    [InlineData(5, true, "C")]
    [InlineData(4, true, "C")]
    [InlineData(5, false, "A")]
    public void ScrollToCenterCentresTheMiddleActiveChildOnlyWhenItShallStillBeChanged(int pages, bool shallStillBeChanged, string expected)
    {
        using var paged = new PagedView(pages);
        var scroll = paged.Content.AddComponent<ScrollToCenter>();
        scroll.delay = 0.5f;
        scroll.ShallStillBeChanged = shallStillBeChanged;
        // Still inside the half-second delay, so the toolkit's own choice of A stands; the 30
        // frames further down go past it.
        paged.Ui.Frames(3);
        Assert.Equal("A", paged.Centred);

        paged.Ui.Frames(30);

        Assert.Equal(expected, paged.Centred);
    }

    [Fact]
    public void ScrollToCenterCentresTheChildItWasGiven()
    {
        using var paged = new PagedView(4);
        var scroll = paged.Content.AddComponent<ScrollToCenter>();
        scroll.ShallStillBeChanged = true;
        scroll.child = paged.Pages[3].Transform;

        paged.Ui.Frames(3);

        Assert.Equal("D", paged.Centred);
        // Children come in hierarchy order, so skipping A and taking two gives B and C.
        Assert.Equal(["B", "C"], ScrollToCenter.GetChildTransforms(paged.Content).Skip(1).Take(2).Select(t => t.Name));
    }

    [Fact]
    public void ThePageDotsShowOneDotPerActivePageSpacedAndBrightForThePagesInView()
    {
        using var paged = new PagedView();
        var dots = Dots(paged, ScrollViewPositionAlignment.right);
        paged.CentreOn(1);

        Assert.Equal([0.25f, 0.75f, 0.25f], Alphas(dots, ScrollViewPositionAlignment.right));
        var xs = dots.indicators.Select(d => d.Transform.LocalPosition.X).ToList();
        Assert.Equal([-32f, -32f], xs.Zip(xs.Skip(1), (a, b) => b - a));
        // The first dot lies half its width inside the right edge: 200 / 2 - 16 / 2 = 92. The
        // others follow leftwards at 60 and 28.
        Assert.Equal(100f - 8f, xs[0], 1);
    }

    [Fact]
    public void APageShownSinceTheCountAddsADotAtTheNextScrollFromThePool()
    {
        using var paged = new PagedView(4);
        paged.Pages[3].SetActive(false);
        var dots = Dots(paged, ScrollViewPositionAlignment.right);
        // This scroll happens with D hidden, so three dots are counted before the page is shown.
        paged.CentreOn(1);
        Assert.Equal(3, dots.indicators.Count);

        paged.Pages[3].SetActive(true);
        paged.CentreOn(2);

        Assert.Equal(4, dots.indicators.Count);
        Assert.Equal([0.25f, 0.25f, 0.75f, 0.25f], Alphas(dots, ScrollViewPositionAlignment.right));
        var extra = dots.indicators[^1].SceneObject;
        // Clearing the view gives the dots back and setting it again fetches them. Meeting the
        // same object again shows that it was reused and not cloned anew.
        dots.ScrollView = null;
        dots.ScrollView = paged.View;
        Assert.Same(extra, dots.indicators[^1].SceneObject);
    }

    [Fact]
    public void LeftAlignedDotsStartAtTheLeftEdgeWithTheFirstPage()
    {
        using var paged = new PagedView();
        var dots = Dots(paged, ScrollViewPositionAlignment.left);
        paged.CentreOn(0);

        // Read without Alphas, because a left-aligned row already holds its dots in page order.
        Assert.Equal([0.75f, 0.25f, 0.25f], dots.indicators.Select(d => d.Alpha));
        var xs = dots.indicators.Select(d => d.Transform.LocalPosition.X).ToList();
        Assert.Equal([32f, 32f], xs.Zip(xs.Skip(1), (a, b) => b - a));
    }

    [Fact]
    public void ThePageDotsOfOnePageOrOfNoScrollViewAreHidden()
    {
        using var paged = new PagedView(2);
        paged.Pages[1].SetActive(false);
        var dots = Dots(paged, ScrollViewPositionAlignment.right);
        Assert.False(dots.SceneObject.ActiveSelf);

        paged.Pages[1].SetActive(true);
        // The row was hidden for having a single page, so the test switches it on itself; with two
        // active pages it then stays on through the next frame.
        dots.SceneObject.SetActive(true);
        paged.Ui.Frame();
        Assert.True(dots.SceneObject.ActiveSelf);

        dots.ScrollView = null;
        Assert.False(dots.SceneObject.ActiveSelf);
        Assert.Equal(0, dots.totalChildCount);
    }

    [Fact]
    public void TheHeadersDotsFollowAScreenFromTheEndOfItsTweenInToTheStartOfItsTweenOut()
    {
        using var paged = new PagedView();
        var header = UiScene.Child(paged.Ui.Root.SceneObject, "Header");
        header.Tag = InitializeHomeContextScrollIndicator.HeaderTag;
        // The dots sit under the tagged header and get no scroll view, which is why they start
        // hidden. The screen has to find them by itself, since the test never assigns
        // uiScrollViewPosition.
        var dots = Dots(paged, ScrollViewPositionAlignment.right, header, withScrollView: false);
        Assert.False(dots.SceneObject.ActiveSelf);
        var screen = UiScene.Child(paged.Ui.Root.SceneObject, "Screen").AddComponent<InitializeHomeContextScrollIndicator>();
        screen.uiScrollView = paged.View;

        // The content tweener sends the transition messages by name to every object of the screen.
        screen.SceneObject.BroadcastMessage("OnTweenInFinished");
        paged.Ui.Frames(2);
        Assert.Same(dots, screen.uiScrollViewPosition);
        Assert.True(dots.SceneObject.ActiveSelf);
        Assert.Equal(3, dots.indicators.Count);

        screen.SceneObject.BroadcastMessage("OnTweenOutStarted");
        // Checked without running a frame: the message itself must detach the view and hide the
        // dots.
        Assert.False(dots.SceneObject.ActiveSelf);
        Assert.Null(dots.ScrollView);
    }

    private static UIScrollViewPosition Dots(PagedView paged, ScrollViewPositionAlignment alignment, SceneObject? parent = null, bool withScrollView = true)
    {
        var row = paged.Ui.Add<UiColorRect>("Dots", parent);
        row.SetDimensions(200, 16);
        var dot = paged.Ui.Add<UiColorRect>("Dot", row.SceneObject);
        var sprite = dot.SceneObject.AddComponent<UiSprite>();
        // Turns off the plain rectangle that shares the object with the sprite, leaving the sprite
        // as the dot's enabled widget.
        dot.Enabled = false;
        sprite.SetDimensions(16, 16);
        var position = row.SceneObject.AddComponent<UIScrollViewPosition>();
        // The indicator and alignment are set before the scroll view, so they are in place when
        // the dots are first laid out.
        position.indicator = sprite;
        position.alignment = alignment;
        if (withScrollView)
        {
            position.ScrollView = paged.View;
        }

        paged.Ui.Frames(2);
        return position;
    }

    // Page order: the right-aligned row holds the first page's dot last.
    private static IEnumerable<float> Alphas(UIScrollViewPosition dots, ScrollViewPositionAlignment alignment) =>
        (alignment == ScrollViewPositionAlignment.right ? dots.indicators.AsEnumerable().Reverse() : dots.indicators).Select(d => d.Alpha);

    /// <summary>
    /// Returns each newly centred page with the seconds passed since the call. The first frame
    /// settles the starting page, which is not reported. Steps of 0.25 add up exactly in binary
    /// floating point, so 45 seconds are 180 steps and the last one is included.
    /// </summary>
    private static List<(string Page, float At)> Run(PagedView paged, float seconds)
    {
        var changes = new List<(string, float)>();
        paged.Ui.Frame();
        var last = paged.Centred;
        for (var at = Quarter; at <= seconds; at += Quarter)
        {
            paged.Ui.Host.Step(Quarter);
            if (paged.Centred != last)
            {
                last = paged.Centred;
                changes.Add((last!, at));
            }
        }

        return changes;
    }
}
