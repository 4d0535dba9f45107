/*
 * Checks the cover that darkens the screen during a tutorial and leaves a hole over one target.
 * The constructor builds a target inside a scroll view and a full-size cover beside it; each test
 * then passes a record to the cover through Show and reads back its material values, its hit test
 * and the state of the scroll view. Hole positions are fractions of the screen, worked out from
 * the 1920 by 1080 reference size.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.tutorial.view;

/// <summary>
/// Sharing a collection with the other engine tests keeps xUnit from running them in parallel, so
/// they don't meet in the static game log.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class UICoverTests : IDisposable
{
    /// <summary>
    /// Must match the object names given in the constructor, since the cover looks its target up by
    /// this path.
    /// </summary>
    private const string TargetPath = "UI Root/List/Target";

    private readonly TutorialWidgetFixture ui = new();
    private readonly UICover cover;
    private readonly UiSprite target;
    private readonly UiScrollView scrollView;

    public UICoverTests()
    {
        // The target sits inside the scroll view so that the cover has an enclosing one to switch
        // off.
        var list = TutorialWidgetFixture.Child(ui.Root.SceneObject, "List");
        scrollView = list.AddComponent<UiScrollView>();
        target = ui.Widget("Target", list, 200, 100, new Vector3(300, 200, 0));
        var coverObject = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Cover");
        var texture = coverObject.AddComponent<UiTexture>();
        texture.SetDimensions(1920, 1080);
        coverObject.AddComponent<BoxCollider>();
        coverObject.AddComponent<SingleAxisDragScrollView>();
        // Added after the texture, collider and drag component, so they are already on the object
        // when the cover arrives.
        cover = coverObject.AddComponent<UICover>();
        ui.Frames(2);
    }

    public void Dispose() => ui.Dispose();

    public static TheoryData<string, string?, bool, bool, bool, int, bool, bool, bool> Covers => new()
    {
        // name, revealed path, allow interaction, drawn, collider, "_CoverAll", centre caught, edge caught, outside caught
        // Without its collider the cover is never asked: every touch passes, whatever the hit test says.
        { "star with interaction", "*", true, false, false, 1, true, true, true },
        { "star without interaction", "*", false, false, true, 1, true, true, true },
        { "path without interaction", TargetPath, false, true, true, 0, true, true, true },
        { "path with interaction", TargetPath, true, true, true, 0, false, false, true },
        { "neither path nor area", null, true, true, true, 1, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void ACoverDrawsAndCatchesTouchesAsItsRecordSays(string name, string? path, bool allow, bool drawn, bool collider, int coverAll, bool centre, bool edge, bool outside)
    {
        Show(new CoverVO { revealedPath = path, allowInteraction = allow, alpha = 0.7f });

        var corners = target.WorldCorners;
        // Corners 0 and 2 are diagonally opposite, so their average is the centre of the target.
        var middle = (corners[0] + corners[2]) * 0.5f;
        Assert.True(drawn == cover.IsDrawn, name);
        Assert.Equal(collider, cover.IsColliderOn);
        Assert.Equal(coverAll, cover.material!.GetInt(UICover.CoverAllProperty));
        Assert.Equal(centre, cover.HitCheck(middle));
        // The corner itself belongs to the hole, while a point 5 units beyond it in x and y does
        // not. With interaction allowed, the first passes and the second is caught.
        Assert.Equal(edge, cover.HitCheck(corners[2]));
        Assert.Equal(outside, cover.HitCheck(corners[2] + new Vector3(5, 5, 0)));
        if (drawn)
        {
            Assert.Equal(0.7f, cover.material.GetColor(UICover.TintProperty).A, 3);
        }
    }

    [Fact]
    public void NoCoverDarkensEverythingAtHalfAlphaAndCatchesEveryTouch()
    {
        // A null record is a valid request for a full cover, not a request to hide it.
        Show(null);

        Assert.True(cover.IsDrawn);
        Assert.Equal(1, cover.material!.GetInt(UICover.CoverAllProperty));
        Assert.Equal(0.5f, cover.material.GetColor(UICover.TintProperty).A, 3);
        Assert.True(cover.HitCheck(Vector3.Zero));
    }

    [Fact]
    public void TheHoleIsDrawnAroundTheTargetInScreenFractionsAndFollowsItWhenItMoves()
    {
        Show(new CoverVO { revealedPath = TargetPath });
        var hole = cover.material!.GetVector(UICover.PositionAndSizeProperty);
        // The vector holds the centre and then half the size. For the target at (300, 200) that is
        // 1260 / 1920 = 0.656 and 740 / 1080 = 0.685, followed by 100 / 1920 = 0.052 and 50 / 1080
        // = 0.046.
        Assert.Equal(new Vector4((960 + 300) / 1920f, (540 + 200) / 1080f, 100 / 1920f, 50 / 1080f), hole, new Vector4Comparer(0.002f));

        target.Transform.LocalPosition = new Vector3(-300, -200, 0);
        ui.Frames(2);

        var moved = cover.material.GetVector(UICover.PositionAndSizeProperty);
        Assert.Equal((960 - 300) / 1920f, moved.X, 2);
        // The touch hole has to move along with the drawn one, so the target's new centre must
        // pass through.
        Assert.False(cover.HitCheck(target.WorldCorners[0] * 0.5f + target.WorldCorners[2] * 0.5f));
    }

    [Fact]
    public void WithoutALetterboxTheHoleIsMeasuredInTheScreensOwnFractions()
    {
        // The letterbox is removed at once, before the cover is shown. The window has the
        // reference size, so the expected fractions are the same as with it.
        EngineObject.DestroyImmediate(ui.Camera.GetComponent<com.quorvane.larkspire.util.CameraLetterBox>());

        Show(new CoverVO { revealedPath = TargetPath });

        var hole = cover.material!.GetVector(UICover.PositionAndSizeProperty);
        Assert.Equal(new Vector4((960 + 300) / 1920f, (540 + 200) / 1080f, 100 / 1920f, 50 / 1080f), hole, new Vector4Comparer(0.002f));
    }

    [Fact]
    public void TheHoleIsMeasuredWithTheCameraOfTheCoversOwnRootNotTheFirstOne()
    {
        var other = new SceneObject("Game Root");
        // The second root stands far to the side. Measured with the first root's camera, the hole
        // would land well outside the range 0 to 1; its own camera gives the usual 0.656.
        other.Transform.Position = new Vector3(5000, 0, 0);
        other.AddComponent<UiRoot>();
        TutorialWidgetFixture.Child(other, "Camera").AddComponent<UiCamera>();
        ui.Widget("Button", other, 200, 100, new Vector3(300, 200, 0));
        var coverObject = TutorialWidgetFixture.Child(other, "GameCover");
        coverObject.AddComponent<UiTexture>();
        coverObject.AddComponent<BoxCollider>();
        var gameCover = coverObject.AddComponent<UICover>();
        ui.Frames(2);

        gameCover.SceneObject.SetActive(true);
        gameCover.SetCover(new CoverVO { revealedPath = "Game Root/Button" });

        var hole = gameCover.material!.GetVector(UICover.PositionAndSizeProperty);
        Assert.Equal((960 + 300) / 1920f, hole.X, 2);
        Assert.Equal((540 + 200) / 1080f, hole.Y, 2);
    }

    [Fact]
    public void AScrollViewAroundTheTargetIsOffWhileShownAndComesBackOnHideOnlyWhenTheCoverSwitchedIt()
    {
        Show(new CoverVO { revealedPath = TargetPath, enableScrollView = false });
        Assert.False(scrollView.Enabled);
        cover.Hide();
        Assert.True(scrollView.Enabled);

        // The scroll view is already off before the cover appears, so Hide must not switch it on:
        // the cover restores only what it changed itself.
        scrollView.Enabled = false;
        Show(new CoverVO { revealedPath = TargetPath, enableScrollView = false });
        cover.Hide();
        Assert.False(scrollView.Enabled);
    }

    [Fact]
    public void DisablingTheCoverUndoesWhatItChanged()
    {
        Show(new CoverVO { revealedPath = TargetPath, enableScrollView = false });
        Assert.False(scrollView.Enabled);

        // Deactivates the object without calling Hide, so the clean-up has to happen on disabling
        // too, or the list would stay frozen.
        cover.SceneObject.SetActive(false);

        Assert.True(scrollView.Enabled);
        Assert.Empty(cover.RememberedScrollViews);
        Assert.False(cover.dragScrollView!.Enabled);
    }

    [Fact]
    public void AMissingPathIsLoggedAndTheCoverStillBlocks()
    {
        Show(new CoverVO { revealedPath = "UI Root/Nothing", allowInteraction = true });

        // The text is compared exactly, spelling included, so the message and this line have to
        // change together.
        Assert.Contains(ui.Log, entry => entry.Text == "Tried to highlight non-existant game object. Path = UI Root/Nothing");
        Assert.True(cover.IsDrawn);
    }

    /// <summary>
    /// The object is activated before the record is set, so a test can show the cover again after
    /// Hide whatever state that left it in.
    /// </summary>
    private void Show(CoverVO? record)
    {
        cover.SceneObject.SetActive(true);
        cover.SetCover(record);
    }

    /// <summary>
    /// Compares each component on its own. A tolerance of 0.002 allows about 3.8 pixels across 1920
    /// and 2.2 pixels across 1080.
    /// </summary>
    private sealed class Vector4Comparer(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Abs(a - b) is var d && d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance && d.W <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which only a
        /// constant can guarantee here.
        /// </summary>
        public int GetHashCode(Vector4 value) => 0;
    }
}
