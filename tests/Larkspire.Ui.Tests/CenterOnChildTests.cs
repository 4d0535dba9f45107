/*
 * Checks that a horizontal scroll list settles with one of its pages centred, whether after start,
 * a drag, the wheel or a direct request. Pager builds the list with its pages under a content
 * object and records the centre and finish callbacks in Log. Tests act through simulated input or
 * UiCenterOnChild, run enough frames for the spring to end, then compare the panel position, the
 * centred object and the order of log entries.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class CenterOnChildTests
{
    private sealed class Pager : IDisposable
    {
        public Pager(int pages = 4)
        {
            List = new ScrollFixture(UiScrollMovement.Horizontal);
            Content = UiFixture.Child(List.Panel.SceneObject, "Pages");
            List.WithPages(pages, Content);
            Centre = Content.AddComponent<UiCenterOnChild>();
            // Both callbacks write to one list, so a test can check their order as well as how
            // often they ran.
            Centre.OnCenter.Add(page => Log.Add("center:" + page.Name));
            Centre.OnFinished.Add(() => Log.Add("finished"));
        }

        public ScrollFixture List { get; }

        public SceneObject Content { get; }

        public UiCenterOnChild Centre { get; }

        public List<string> Log { get; } = [];

        /// <summary>
        /// Pages lie 400 apart, so page n is centred when this is -400 times n.
        /// </summary>
        public float X => List.Panel.Transform.LocalPosition.X;

        public void Dispose() => List.Dispose();
    }

    [Fact]
    public void AtStartTheNearestPageIsCentredAtOnceAndFinishedOneUpdateLater()
    {
        using var pager = new Pager();

        pager.List.Ui.Frame();
        // The first frame reports the centring only; the finish callback belongs to the next
        // update.
        Assert.Equal(["center:Page0"], pager.Log);

        pager.List.Ui.Frame();
        Assert.Equal(["center:Page0", "finished"], pager.Log);
        Assert.Equal("Page0", pager.Centre.CenteredObject?.Name);
    }

    /// <summary>
    /// A shift of -60 is nearer to Page0 but passes the threshold and turns the page, while -30
    /// springs back. At -250 Page1 is the nearest, being past the halfway point of 200. At 60 there
    /// is no page before the first, so Page0 stays.
    /// </summary>
    [Theory]
    [InlineData(-60f, "Page1")]
    [InlineData(-30f, "Page0")]
    [InlineData(-250f, "Page1")]
    [InlineData(60f, "Page0")]
    public void AReleasedDragCentresTheNearestPageOrTheNextPastTheThreshold(float dragX, string expected)
    {
        using var pager = new Pager();
        pager.List.Ui.Frames(3);
        // Drops the entries logged at start, so that the later comparison sees only what the drag
        // caused.
        pager.Log.Clear();

        pager.List.Drag(0, 0, new Vector2(dragX / 2f, 0), new Vector2(dragX / 2f, 0));
        pager.List.Ui.Frames(60);

        Assert.Equal(expected, pager.Centre.CenteredObject?.Name);
        // The last character of the name is the page number: "Page1" gives -400.
        Assert.Equal(-400f * int.Parse(expected[^1..]), pager.X, 1);
        Assert.Equal(["center:" + expected, "finished"], pager.Log);
    }

    [Fact]
    public void ATapWhileAPageGlidesInLetsItArriveAndStillReportsTheEnd()
    {
        using var pager = new Pager();
        pager.List.Ui.Frames(3);
        pager.List.MoveTo(0, 0);
        pager.Log.Clear();
        pager.Centre.CenterOn(pager.List.Rows[2].Transform);
        pager.List.Ui.Frames(3);

        // Press and release without movement, while the spring towards Page2 is still running.
        pager.List.Ui.Input.Press();
        pager.List.Ui.Frames(2);
        pager.List.Ui.Input.Release();
        pager.List.Ui.Frames(60);

        Assert.Equal(-800f, pager.X, 1);
        Assert.Equal(["center:Page2", "finished"], pager.Log);
    }

    [Fact]
    public void AnInactiveNeighbourIsSkippedWhenTurningThePage()
    {
        using var pager = new Pager();
        pager.List.Rows[1].SceneObject.SetActive(false);
        pager.List.Ui.Frames(3);

        // The same total of -60 that turns to Page1 elsewhere must pass over it here, since that
        // page is inactive.
        pager.List.Drag(0, 0, new Vector2(-30, 0), new Vector2(-30, 0));
        pager.List.Ui.Frames(60);

        Assert.Equal("Page2", pager.Centre.CenteredObject?.Name);
    }

    [Fact]
    public void CenterOnSpringsTheChildIntoTheMiddleAndWritingTheCentredObjectEndsTheSpring()
    {
        using var pager = new Pager();
        pager.List.Ui.Frames(3);
        pager.Log.Clear();

        pager.Centre.CenterOn(pager.List.Rows[3].Transform);
        Assert.Equal(["center:Page3"], pager.Log);
        pager.List.Ui.Frames(2);
        var halfway = pager.X;
        pager.Centre.CenteredObject = pager.List.Rows[2].SceneObject;
        // Assigning the property ends the running spring and reports the finish, but logs no
        // centring of Page2 and moves nothing.
        Assert.Equal(["center:Page3", "finished"], pager.Log);
        pager.List.Ui.Frames(10);

        // The spring was heading for -1200, so a value strictly between proves that it was stopped
        // on the way.
        Assert.True(halfway < 0f && halfway > -1200f);
        Assert.Equal(halfway, pager.X);
        Assert.Equal(["center:Page3", "finished"], pager.Log);
    }

    [Fact]
    public void CenterOnNothingDoesNothing()
    {
        using var pager = new Pager();
        pager.List.Ui.Frames(3);
        pager.Log.Clear();

        pager.Centre.CenterOn(null);

        Assert.Empty(pager.Log);
    }

    [Fact]
    public void TheWheelStepsOnePage()
    {
        using var pager = new Pager();
        pager.List.MoveTo(0, 0);
        pager.List.Ui.Frames(3);

        // A negative step turns to the next page and a positive one to the previous.
        pager.List.Ui.Input.Scroll(-1);
        pager.List.Ui.Frames(60);
        Assert.Equal("Page1", pager.Centre.CenteredObject?.Name);

        pager.List.Ui.Input.Scroll(1);
        pager.List.Ui.Frames(60);
        Assert.Equal("Page0", pager.Centre.CenteredObject?.Name);
        Assert.Equal(0f, pager.X, 1);
    }

    [Fact]
    public void NoMomentumIsLeftWhileAChildIsCentred()
    {
        using var pager = new Pager();
        pager.List.Ui.Frames(3);

        pager.List.Drag(0, 0, new Vector2(-100, 0), new Vector2(-100, 0));

        // Checked right after the drag with no further frame, so momentum must already be gone
        // when centring starts.
        Assert.Equal(Vector3.Zero, pager.List.View.CurrentMomentum);
    }
}
