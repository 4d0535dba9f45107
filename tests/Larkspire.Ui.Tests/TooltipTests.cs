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

        UiTooltip.Show("nobody listens");
        ui.Frame();
    }
}
