/*
 * Checks which messages the event system sends to scene objects, and in what order, for scripted
 * pointer input. Scene sets up two touchable squares, A and B, whose recorders write to one shared
 * log, so the order across objects is visible too. Its MoveTo, Press and Release each change one
 * input and run one frame, so a test reads as a frame-by-frame script compared with the log.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class EventSequenceTests
{
    /// <summary>
    /// A covers x -400 to -200 and B covers x 200 to 400, both within 100 units of y 0.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public Scene()
        {
            Ui = new UiFixture();
            A = Recorder("A", new Vector3(-300, 0, 0));
            B = Recorder("B", new Vector3(300, 0, 0));
            // These are pixels, near a screen corner and over neither square, so the log starts
            // empty.
            Ui.Input.MoveTo(50, 50);
            Ui.Frame();
        }

        public UiFixture Ui { get; }

        public List<string> Log { get; } = [];

        public MessageRecorder A { get; }

        public MessageRecorder B { get; }

        public MessageRecorder Recorder(string name, Vector3 position)
        {
            var widget = Ui.Touchable(name, null, 200, 200, 1, position);
            var recorder = widget.SceneObject.AddComponent<MessageRecorder>();
            recorder.Log = Log;
            return recorder;
        }

        public void MoveTo(float x, float y)
        {
            // Test coordinates are units from the screen centre and are turned into pixels here.
            var point = Ui.Screen(x, y);
            Ui.Input.MoveTo(point.X, point.Y);
            Ui.Frame();
        }

        public void Press()
        {
            Ui.Input.Press();
            Ui.Frame();
        }

        public void Release()
        {
            Ui.Input.Release();
            Ui.Frame();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void AClickIsHoverPressReleaseClick()
    {
        using var scene = new Scene();
        scene.MoveTo(-300, 0);
        scene.Press();
        scene.Release();
        scene.MoveTo(-900, 400);

        Assert.Equal(["A:OnHover(True)", "A:OnPress(True)", "A:OnPress(False)", "A:OnClick", "A:OnHover(False)"], scene.Log);
    }

    /// <summary>
    /// After 5 units nothing is sent; at 10 the drag starts. The first OnDrag carries only that
    /// frame's 5 units, not the 10 since the press, and the last move adds 10.
    /// </summary>
    [Fact]
    public void ADragPastTheThresholdSendsNoClickAndEndsBeforeThePressEnds()
    {
        using var scene = new Scene();
        scene.MoveTo(-300, 0);
        scene.Press();
        scene.MoveTo(-295, 0);
        scene.MoveTo(-290, 0);
        scene.MoveTo(-280, 0);
        scene.Release();

        Assert.Equal(
            ["A:OnHover(True)", "A:OnPress(True)", "A:OnDragStart", "A:OnDrag(5,0)", "A:OnDrag(10,0)", "A:OnDragEnd", "A:OnPress(False)"],
            scene.Log);
    }

    /// <summary>
    /// While the button is down, A keeps receiving the events even with the pointer over B. The
    /// hover change waits for the release, and no click is sent because press and release hit
    /// different objects.
    /// </summary>
    [Fact]
    public void HoverIsNotSentWhilePressedAndAReleaseOverAnotherObjectClicksNothing()
    {
        using var scene = new Scene();
        scene.MoveTo(-300, 0);
        scene.Press();
        scene.MoveTo(300, 0);
        scene.Release();

        Assert.Equal(
            ["A:OnHover(True)", "A:OnPress(True)", "A:OnDragStart", "A:OnDrag(600,0)", "A:OnDragEnd", "A:OnPress(False)", "A:OnHover(False)", "B:OnHover(True)"],
            scene.Log);
    }

    [Fact]
    public void AHandlerThatDestroysItsObjectDuringThePressEndsItsEvents()
    {
        using var scene = new Scene();
        scene.A.OnMessage = message =>
        {
            if (message == "OnPress(True)")
            {
                // Destroyed immediately inside its own handler, so the rest of the press, the drag
                // and the release must cope with a missing target.
                EngineObject.DestroyImmediate(scene.A.SceneObject);
            }
        };
        scene.MoveTo(-300, 0);
        scene.Press();
        scene.MoveTo(-280, 0);
        scene.Release();

        Assert.Equal(["A:OnHover(True)", "A:OnPress(True)"], scene.Log);
    }

    [Fact]
    public void AHandOverRoutesTheLaterDragsAndTheReleaseToTheNewObject()
    {
        using var scene = new Scene();
        scene.A.OnMessage = message =>
        {
            if (message == "OnDragStart")
            {
                // The hand-over takes effect within the same frame: the OnDrag that follows this
                // OnDragStart already goes to B.
                UiEventSystem.HandOver(UiEventSystem.CurrentTouch!, scene.B.SceneObject);
            }
        };
        scene.MoveTo(-300, 0);
        scene.Press();
        scene.MoveTo(-280, 0);
        scene.MoveTo(-270, 0);
        scene.Release();

        // Only the first seven entries are compared, leaving out what follows once the button is
        // up.
        Assert.Equal(
            ["A:OnHover(True)", "A:OnPress(True)", "A:OnDragStart", "B:OnDrag(20,0)", "B:OnDrag(10,0)", "B:OnDragEnd", "B:OnPress(False)"],
            scene.Log.Take(7));
    }

    [Fact]
    public void EventsGoToEnabledComponentsOnly()
    {
        using var scene = new Scene();
        // This disables the recorder component only; the widget can still be hit, but its object
        // has no enabled receiver.
        scene.A.Enabled = false;
        scene.MoveTo(-300, 0);
        scene.Press();
        scene.Release();

        Assert.Empty(scene.Log);
    }

    [Fact]
    public void TheTouchSwitchCancelsAPressWithoutAClickAndGatesLaterPresses()
    {
        using var scene = new Scene();
        scene.MoveTo(-300, 0);
        scene.Press();
        scene.MoveTo(-280, 0);
        // The next frame closes the drag, the press and the hover in that order, without a click.
        // The later press and the move over B add nothing while the switch is off.
        scene.Ui.Camera.TouchInputEnabled = false;
        scene.Release();
        scene.Press();
        scene.Release();
        scene.MoveTo(300, 0);

        Assert.Equal(["A:OnHover(True)", "A:OnPress(True)", "A:OnDragStart", "A:OnDrag(20,0)", "A:OnDragEnd", "A:OnPress(False)", "A:OnHover(False)"], scene.Log);

        scene.Ui.Camera.TouchInputEnabled = true;
        scene.Press();
        scene.Release();
        // The seven entries before these were checked above. The pointer was already over B, so
        // its hover arrives with the first frame after switching on.
        Assert.Equal(["B:OnHover(True)", "B:OnPress(True)", "B:OnPress(False)", "B:OnClick"], scene.Log.Skip(7));
    }

    [Fact]
    public void RestingOnAnObjectAskesForItsTooltipAndMovingEndsIt()
    {
        using var scene = new Scene();
        scene.MoveTo(-300, 0);
        scene.Ui.Frames(20);
        // Still inside A, so the tooltip ends but no OnHover(False) follows.
        scene.MoveTo(-250, 0);

        Assert.Equal(["A:OnHover(True)", "A:OnTooltip(True)", "A:OnTooltip(False)"], scene.Log);
    }

    [Fact]
    public void TheWheelScrollsTheHoveredObject()
    {
        using var scene = new Scene();
        scene.MoveTo(300, 0);
        scene.Ui.Input.Scroll(-2);
        scene.Ui.Frame();

        Assert.Equal(["B:OnHover(True)", "B:OnScroll(-2)"], scene.Log);
    }
}
