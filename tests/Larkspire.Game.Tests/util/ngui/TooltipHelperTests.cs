/*
 * Checks that TooltipHelper shows a localised tooltip when the pointer rests on its icon, yet
 * passes presses and clicks on to the widget below. The constructor builds the tooltip, a
 * touchable row and an icon over it, then runs one frame so that the components have started
 * before a test acts. Recorder sits on the row and notes which messages arrive there, and in what
 * order.
 */
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.ngui;

[Collection(nameof(LocalizationFixture))]
public sealed class TooltipHelperTests : LocalizationFixture
{
    private readonly UiScene scene = new();
    private readonly UiLabel tooltipText;
    private readonly Recorder below;
    private readonly TooltipHelper helper;

    public TooltipHelperTests()
    {
        LoadTable("KEY,English\nstamina_tooltip,Stamina left for the match\n");
        var tooltip = scene.Add<UiTooltip>("Tooltip");
        tooltipText = scene.Add<UiLabel>("Text", tooltip.SceneObject);
        tooltip.Label = tooltipText;
        below = scene.Touchable("Row", 400, 100, 1).SceneObject.AddComponent<Recorder>();
        var icon = scene.Add<UiColorRect>("Icon");
        icon.SetDimensions(100, 100);
        icon.Depth = 2;
        helper = icon.SceneObject.AddComponent<TooltipHelper>();
        helper.locaKey = "stamina_tooltip";
        scene.Frame();
    }

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ItAddsACollider()
    {
        var collider = helper.GetComponent<BoxCollider>();

        Assert.NotNull(collider);
        Assert.True(collider.Enabled);
        helper.Enabled = false;
        Assert.False(collider.Enabled);
    }

    [Fact]
    public void RestingThePointerOnItShowsTheLocalisedTooltip()
    {
        scene.PointAt(0, 0);
        // Engine time has to pass before the tooltip appears; 0.7 seconds is enough.
        scene.Host.RunFor(0.7f);

        Assert.Equal("Stamina left for the match", tooltipText.Text);
    }

    [Fact]
    public void AKeyWithoutTextShowsNoTooltip()
    {
        helper.locaKey = "missing_tooltip";
        scene.PointAt(0, 0);
        scene.Host.RunFor(0.7f);

        // A missing key leaves the tooltip empty instead of showing the raw key.
        Assert.Equal(string.Empty, tooltipText.Text);
    }

    [Fact]
    public void PressesAndClicksReachTheWidgetBelow()
    {
        scene.Click(0, 0);

        Assert.Equal(["OnPress(True)", "OnPress(False)", "OnClick"], below.Messages);
        // The collider must be enabled once the click has been passed down, or the icon would stop
        // catching the pointer.
        Assert.True(helper.GetComponent<BoxCollider>()!.Enabled);
    }

    private sealed class Recorder : Behaviour
    {
        public List<string> Messages { get; } = [];

        public void OnPress(bool isPressed) => Messages.Add($"OnPress({isPressed})");

        public void OnClick() => Messages.Add("OnClick");
    }
}
