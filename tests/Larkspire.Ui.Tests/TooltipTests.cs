using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class TooltipTests
{
    [Fact]
    public void ShowSetsTheTextAndFadesInAndHideFadesOut()
    {
        using var ui = new UiFixture();
        var tooltip = ui.Add<UiTooltip>("Tooltip");
        var label = ui.Add<UiLabel>("Text", tooltip.SceneObject);
        tooltip.Label = label;

        UiTooltip.Show("Contract ends in 3 days");
        ui.Frames(4);
        Assert.Equal("Contract ends in 3 days", label.Text);
        Assert.Equal(1f, label.Alpha, 0.001f);

        UiTooltip.Hide();
        ui.Frames(4);

        Assert.Equal(0f, label.Alpha, 0.001f);
        Assert.Null(tooltip.TooltipObject);
    }

    [Fact]
    public void WithoutATooltipShowDoesNothing()
    {
        using var ui = new UiFixture();

        var failure = Record.Exception(() =>
        {
            UiTooltip.Show("nobody listens");
            ui.Frame();
        });

        Assert.Null(failure);
        Assert.Null(UiEventSystem.TooltipObject);
    }

    [Theory]
    [InlineData(300, 1400)]
    [InlineData(2500, 200)]
    [InlineData(2500, 1400)]
    public void ATooltipLargerThanTheScreenIsPlacedAtItsTopLeftCorner(int width, int height)
    {
        using var ui = new UiFixture();
        var tooltip = ui.Add<UiTooltip>("Tooltip");
        var background = ui.Add<UiColorRect>("Background", tooltip.SceneObject);
        background.SetDimensions(width, height);
        tooltip.Background = background;
        var pointer = ui.Screen(200f, -100f);
        ui.Input.MoveTo(pointer.X, pointer.Y);
        ui.Frame();

        UiTooltip.Show("A long list of injured players");

        var position = tooltip.Transform.Position;
        Assert.Equal(width > 1920 ? -960f : 200f, position.X, 0.01f);
        Assert.Equal(height > 1080 ? 540f : -100f, position.Y, 0.01f);
    }
}
