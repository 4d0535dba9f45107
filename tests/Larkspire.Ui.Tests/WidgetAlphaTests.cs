using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

/// <summary>A widget's own alpha and its panels' alphas multiply once into the drawn colour.</summary>
public class WidgetAlphaTests
{
    [Theory]
    [InlineData("sprite", 1f, 1f, 1f)]
    [InlineData("sprite", 0.5f, 1f, 0.5f)]
    [InlineData("sprite", 0.8f, 0.5f, 0.4f)]
    [InlineData("colour rect", 0.5f, 1f, 0.5f)]
    [InlineData("colour rect", 0.8f, 0.5f, 0.4f)]
    public void TheDrawnAlphaIsTheWidgetsTimesItsPanels(string kind, float alpha, float panelAlpha, float drawnAlpha)
    {
        using var ui = new UiFixture();
        var panel = ui.Add<UiPanel>("Panel");
        panel.Alpha = panelAlpha;
        UiWidget widget = kind == "sprite" ? Sprite(ui, panel.SceneObject) : ui.Add<UiColorRect>("Rect", panel.SceneObject);
        widget.Color = new Color(0.2f, 0.4f, 0.6f, alpha);

        ui.Frame();

        var command = Assert.Single(ui.Root.LastDrawList);
        Assert.Equal(drawnAlpha, command.Colour.W, 0.0001f);
        Assert.Equal(0.4f, command.Colour.Y, 0.0001f);
    }

    private static UiSprite Sprite(UiFixture ui, SceneObject parent)
    {
        var image = new PixelImage(8, 8);
        var builder = new UiAtlasBuilder();
        builder.Add("Dot", image);
        var sprite = ui.Add<UiSprite>("Dot", parent);
        sprite.Atlas = builder.Build("Test");
        sprite.SpriteName = "Dot";
        return sprite;
    }
}
