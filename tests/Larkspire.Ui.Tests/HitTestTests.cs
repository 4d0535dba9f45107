/*
 * Checks which object a screen point hits when many touchable widgets overlap. Scene stacks a
 * screen, a clipped list, a cover with a hole and a dialog, and WinnerAt turns centred units into
 * pixels and asks UiEventSystem.Raycast for the target. The remaining tests build their own small
 * setups for letterbox bars and for ties.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class HitTestTests
{
    private sealed class Scene : IDisposable
    {
        public Scene()
        {
            Ui = new UiFixture();
            var screen = Panel("Screen", 1);
            Ui.Touchable("Background", screen, 1920, 1080, 0);
            Ui.Touchable("ScreenButton", screen, 600, 100, 5, new Vector3(-500, 0, 0));
            // Its depth of 10 would beat Background, but with its collider off it is no candidate.
            Ui.Touchable("Disabled", screen, 200, 100, 10, new Vector3(0, 300, 0)).GetComponent<BoxCollider>()!.Enabled = false;

            var list = Panel("List", 2, new Vector3(500, 0, 0));
            list.GetComponent<UiPanel>()!.Clipping = UiClipping.HardClip;
            list.GetComponent<UiPanel>()!.BaseClipRegion = new Vector4(0, 0, 400, 200);
            Ui.Touchable("VisibleRow", list, 400, 100, 1);
            // Spans y 250 to 350 while the list's region ends at 100, so it cannot be hit.
            Ui.Touchable("ClippedRow", list, 400, 100, 1, new Vector3(0, 300, 0));

            var cover = Panel("CoverLayer", 300, new Vector3(0, -300, 0));
            var hole = Ui.Touchable("Cover", cover, 400, 400, 0);
            // The check turns down points within 50 units of the centre, leaving a round hole
            // through which lower widgets can be hit.
            hole.HitCheck = world => Vector3.Distance(world, hole.Transform.Position) > 50f;

            Ui.Touchable("DialogButton", Panel("Dialog", 1000), 300, 300, 1, new Vector3(-500, 0, 0));

            Blocker = Ui.Touchable("Blocker", Ui.Root.SceneObject, 1920, 1080, 100_000_000);
            // Starts inactive, since it covers the screen and would win at every point tested.
            Blocker.SceneObject.SetActive(false);
        }

        public UiFixture Ui { get; }

        public UiColorRect Blocker { get; }

        /// <summary>
        /// Gives null when nothing is hit.
        /// </summary>
        public string? WinnerAt(float x, float y) => UiEventSystem.Raycast(Ui.Screen(x, y), out var hit) ? hit.Target.Name : null;

        public void Dispose() => Ui.Dispose();

        private SceneObject Panel(string name, int depth, Vector3? position = null)
        {
            var panel = Ui.Add<UiPanel>(name, position: position);
            panel.Depth = depth;
            return panel.SceneObject;
        }
    }

    /// <summary>
    /// At -500 the dialog button, x -650 to -350, covers the screen button, x -800 to -200; at -750
    /// only the latter is left. (0, -300) falls through the cover's hole, while (150, -300) is 150
    /// from its centre and hits it. (500, 300) lies on the clipped row and (0, 300) on the disabled
    /// one, so both reach Background.
    /// </summary>
    [Theory]
    [InlineData(-500f, 0f, "DialogButton")]
    [InlineData(-750f, 0f, "ScreenButton")]
    [InlineData(500f, 0f, "VisibleRow")]
    [InlineData(500f, 300f, "Background")]
    [InlineData(0f, 300f, "Background")]
    [InlineData(0f, -300f, "Background")]
    [InlineData(150f, -300f, "Cover")]
    [InlineData(900f, 500f, "Background")]
    public void TheHighestPanelAndWidgetKeyWinsAmongTheTouchableCandidates(float x, float y, string winner)
    {
        using var scene = new Scene();

        Assert.Equal(winner, scene.WinnerAt(x, y));
    }

    /// <summary>
    /// The points lie on the dialog, the cover and the list. Blocker has no panel of its own, yet
    /// its widget depth of 100,000,000 must beat even the dialog panel's 1000.
    /// </summary>
    [Theory]
    [InlineData(-500f, 0f)]
    [InlineData(150f, -300f)]
    [InlineData(500f, 0f)]
    public void TheBlockerBeatsEveryScreenAndDialog(float x, float y)
    {
        using var scene = new Scene();
        scene.Blocker.SceneObject.SetActive(true);

        Assert.Equal("Blocker", scene.WinnerAt(x, y));
    }

    [Fact]
    public void APressInALetterboxBarHitsNothing()
    {
        using var ui = new UiFixture(1440, 1080);
        ui.Root.FitWidth = true;
        // The viewport runs from pixel row 135 to 945 of 1080, so y 60 is in the lower bar. The
        // widget is larger than the window, which leaves the viewport as the only reason for a
        // miss.
        ui.Camera.Viewport = new Rect(0f, 0.125f, 1f, 0.75f);
        ui.Touchable("Everything", ui.Root.SceneObject, 4000, 4000, 0);
        ui.Frame();

        Assert.False(UiEventSystem.Raycast(new Vector2(720, 60), out _));
        Assert.True(UiEventSystem.Raycast(new Vector2(720, 540), out _));
    }

    /// <summary>
    /// Both widgets share parent, depth and place, so only the order in which they were added
    /// separates them.
    /// </summary>
    [Fact]
    public void EqualKeysGoToTheObjectDrawnLater()
    {
        using var ui = new UiFixture();
        ui.Touchable("First", ui.Root.SceneObject, 100, 100, 3);
        ui.Touchable("Second", ui.Root.SceneObject, 100, 100, 3);

        Assert.True(UiEventSystem.Raycast(ui.Screen(0, 0), out var hit));
        Assert.Equal("Second", hit.Target.Name);
    }
}
