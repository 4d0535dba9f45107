/*
 * Checks how a progress bar normalises its value and shows it through its foreground widget. Each
 * test builds a bar in a UiFixture, sets steps, direction or foreground, writes a value and reads
 * the bar or the fill back without running a frame.
 */
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class ProgressBarTests
{
    /// <summary>
    /// A step count is the number of stops, ends included: 3 gives 0, 0.5 and 1, so 0.4 snaps to
    /// 0.5. Zero turns snapping off, and NaN reads back as 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0, 0f)]
    [InlineData(1.7f, 0, 1f)]
    [InlineData(float.NaN, 0, 0f)]
    [InlineData(0.4f, 0, 0.4f)]
    [InlineData(0.4f, 3, 0.5f)]
    [InlineData(0.2f, 5, 0.25f)]
    public void ValuesReadBackClampedAndSnapped(float written, int steps, float read)
    {
        using var ui = new UiFixture();
        var bar = ui.Add<UiProgressBar>("Bar");
        bar.NumberOfSteps = steps;

        bar.Value = written;

        Assert.Equal(read, bar.Value, 0.0001f);
    }

    [Theory]
    [InlineData(UiFillDirection.LeftToRight, 0.25f, -200f, -50f, 100, 100)]
    [InlineData(UiFillDirection.RightToLeft, 0.25f, 100f, -50f, 100, 100)]
    [InlineData(UiFillDirection.BottomToTop, 0.5f, -200f, -50f, 400, 50)]
    [InlineData(UiFillDirection.TopToBottom, 0.5f, -200f, 0f, 400, 50)]
    [InlineData(UiFillDirection.LeftToRight, 0f, -200f, -50f, 0, 100)]
    public void TheForegroundShrinksFromTheNamedEdge(UiFillDirection direction, float value, float left, float bottom, int width, int height)
    {
        using var ui = new UiFixture();
        var bar = ui.Add<UiProgressBar>("Bar");
        var fill = ui.Add<UiColorRect>("Fill", bar.SceneObject);
        fill.SetDimensions(400, 100);
        bar.Foreground = fill;
        bar.FillDirection = direction;
        // The bar is updated while the fill still has its full 400 by 100 size, of which the
        // expected sizes are fractions.
        bar.ForceUpdate();

        bar.Value = value;

        Assert.Equal(new UiSides(left, bottom, left + width, bottom + height), fill.CurrentSides());
    }

    [Fact]
    public void AFilledSpriteGetsTheFillAmountAndOnlyRealChangesNotify()
    {
        using var ui = new UiFixture();
        var bar = ui.Add<UiProgressBar>("Bar");
        var fill = ui.Add<UiSprite>("Fill", bar.SceneObject);
        fill.Type = UiSpriteType.Filled;
        bar.Foreground = fill;
        var changes = 0;
        bar.OnChange.Add(() => changes++);

        bar.Value = 0.3f;
        bar.Value = 0.3f;
        // Passing false moves the fill without notifying, and the repeated 0.3 is no change, so
        // one notification remains.
        bar.Set(0.6f, false);

        Assert.Equal(0.6f, fill.FillAmount, 0.0001f);
        Assert.Equal(1, changes);
    }
}
