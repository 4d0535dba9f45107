/*
 * Checks that a slider takes its value from the pointer or from code and keeps its thumb and
 * listeners in step. Each test builds a Rig, which wires track, fill and thumb to a UiSlider and
 * records the value at each change. The track is 400 wide and centred at x = 100, so it runs from
 * -100 to 300 and a pointer at x stands for (x + 100) / 400. Pointer tests need a frame after each
 * press for it to take effect.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class SliderTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(UiFillDirection direction = UiFillDirection.LeftToRight, int steps = 0)
        {
            Ui = new UiFixture();
            Track = Ui.Touchable("Track", null, 400, 40, 1, new Vector3(100, 0, 0));
            Fill = Ui.Add<UiColorRect>("Fill", Track.SceneObject);
            Fill.SetDimensions(400, 40);
            Thumb = Ui.Touchable("Thumb", Track.SceneObject, 40, 40, 3);
            Slider = Track.SceneObject.AddComponent<UiSlider>();
            Slider.Foreground = Fill;
            Slider.Background = Track;
            Slider.Thumb = Thumb.Transform;
            Slider.FillDirection = direction;
            Slider.NumberOfSteps = steps;
            // The value is read through the static Current, so the tests also cover that it is set
            // during the callback. A missing Current records -1, which no slider value can equal.
            Slider.OnChange.Add(() => Changes.Add(UiProgressBar.Current?.Value ?? -1f));
        }

        public UiFixture Ui { get; }

        public UiColorRect Track { get; }

        public UiColorRect Fill { get; }

        public UiColorRect Thumb { get; }

        public UiSlider Slider { get; }

        public List<float> Changes { get; } = [];

        public void MoveTo(float x, float y)
        {
            // Input takes screen coordinates, so the root position is converted first; the frame
            // then lets the UI see the move before a press follows.
            var screen = Ui.Screen(x, y);
            Ui.Input.MoveTo(screen.X, screen.Y);
            Ui.Frame();
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// At x = 0 the pointer is a quarter along the bar. Vertically the track spans -20 to 20, so y
    /// = 10 gives 30 / 40 = 0.75. With three steps, 0.25 lies midway between 0 and 0.5 and goes to
    /// 0, while x = 60 gives 0.4 and snaps to 0.5.
    /// </summary>
    [Theory]
    [InlineData(UiFillDirection.LeftToRight, 0, 0f, 0.25f)]
    [InlineData(UiFillDirection.RightToLeft, 0, 0f, 0.75f)]
    [InlineData(UiFillDirection.BottomToTop, 0, 0f, 0.75f)]
    [InlineData(UiFillDirection.LeftToRight, 3, 0f, 0f)]
    [InlineData(UiFillDirection.LeftToRight, 3, 60f, 0.5f)]
    public void APressOnTheBarSetsTheValueFromThePointer(UiFillDirection direction, int steps, float x, float expected)
    {
        using var rig = new Rig(direction, steps);
        rig.Ui.Frame();

        rig.MoveTo(x, 10);
        rig.Ui.Input.Press();
        rig.Ui.Frame();

        Assert.Equal(expected, rig.Slider.Value, 3);
        Assert.Equal([rig.Slider.Value], rig.Changes);
    }

    [Fact]
    public void DraggingUpdatesTheValueEveryMoveAndTheThumbFollows()
    {
        using var rig = new Rig();
        rig.Ui.Frame();
        rig.MoveTo(-100, 0);
        rig.Ui.Input.Press();
        rig.Ui.Frame();

        rig.MoveTo(0, 0);
        rig.MoveTo(200, 0);
        rig.MoveTo(500, 0);
        rig.Ui.Input.Release();
        rig.Ui.Frame();

        Assert.Equal(1f, rig.Slider.Value);
        // The press at the left end already counts as a change to 0, so the slider starts from
        // another value. The move to 500 lies beyond the track and is clamped to 1.
        Assert.Equal([0f, 0.25f, 0.75f, 1f], rig.Changes.Select(v => MathF.Round(v, 3)));
        Assert.Equal(new Vector3(300, 0, 0), rig.Thumb.Transform.Position);
    }

    [Fact]
    public void APressOnTheThumbMovesTheSliderToo()
    {
        using var rig = new Rig();
        rig.Slider.Set(0.5f, false);
        rig.Ui.Frame();

        // At 0.5 the thumb is centred at x = 100 and 40 wide, so 110 hits it off centre. The value
        // follows the pointer, 210 / 400 = 0.525, and does not keep the grab offset.
        rig.MoveTo(110, 0);
        rig.Ui.Input.Press();
        rig.Ui.Frame();

        Assert.Equal(0.525f, rig.Slider.Value, 3);
    }

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.54f, 0.54f)]
    public void CodeSetsTheSliderBeforeItsFirstFrameClampedAndPlacesTheThumb(float written, float expected)
    {
        using var rig = new Rig();
        rig.Slider.Set(0.3f, false);

        rig.Slider.Value = written;
        // No frame has run yet, so the thumb is placed by this call; 0.54 puts it at -100 + 216 =
        // 116.
        rig.Slider.ForceUpdate();

        Assert.Equal(expected, rig.Slider.Value);
        Assert.Equal(-100f + 400f * expected, rig.Thumb.Transform.Position.X, 3);
    }

    [Fact]
    public void ClearingTheChangeListRemovesEveryListener()
    {
        using var rig = new Rig();
        rig.Slider.OnChange.Add(() => rig.Changes.Add(99f));

        // This also removes the listener that the Rig added in its constructor, so Changes stays
        // empty.
        rig.Slider.OnChange.Clear();
        rig.Slider.Value = 0.2f;

        Assert.Empty(rig.Changes);
    }
}
