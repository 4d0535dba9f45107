using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class TouchAreaTests
{
    [Fact]
    public void AWidgetsTouchAreaIsAnEngineColliderThatTheEngineRayCastAndTypeQueriesFind()
    {
        using var ui = new UiFixture();
        var button = ui.Touchable("Button", null, 300, 100, 1, new Vector3(200, 100, 0));
        ui.Frame();
        var point = ui.Screen(250, 120);

        Assert.Contains(button.GetComponent<BoxCollider>()!, EngineObject.FindObjectsOfType<BoxCollider>());
        Assert.True(Physics.Raycast(ui.Camera.ScreenRay(point), out var engineHit));
        Assert.Equal("Button", engineHit.Collider.SceneObject.Name);
        Assert.True(UiEventSystem.Raycast(point, out var uiHit));
        Assert.Same(engineHit.Collider, uiHit.Collider);
        Assert.Equal(engineHit.Distance, UiEventSystem.LastHitDistance, 3);
        Assert.True(Physics.Raycast(ui.Camera.ScreenRay(point), out _, UiEventSystem.LastHitDistance));
    }

    [Fact]
    public void AColliderAddedByGameCodeTakesPartInTheUiHitTestByDepth()
    {
        using var ui = new UiFixture();
        ui.Touchable("Button", null, 300, 100, 10);
        var highlight = ui.Add<UiColorRect>("Highlight");
        highlight.SetDimensions(300, 100);
        highlight.Depth = 20;
        var collider = highlight.SceneObject.AddComponent<BoxCollider>();
        collider.Size = new Vector3(300, 100, 0);
        ui.Frame();

        Assert.True(UiEventSystem.Raycast(ui.Screen(0, 0), out var hit));
        Assert.Equal("Highlight", hit.Target.Name);
    }

    [Fact]
    public void AWidgetFlaggedBeforeItsColliderWasAddedResizesItInTheNextLayoutPass()
    {
        using var ui = new UiFixture();
        var widget = ui.Add<UiColorRect>("Late");
        widget.SetDimensions(300, 100);
        widget.AutoResizeBoxCollider = true;
        var collider = widget.SceneObject.AddComponent<BoxCollider>();

        ui.Frame();

        Assert.Equal(new Vector3(300, 100, 0), collider.Size);
    }

    [Fact]
    public void EqualKeysGoToTheWidgetDrawnLaterAcrossPanelsNotToTheLaterInTheHierarchy()
    {
        using var ui = new UiFixture();
        var upper = ui.Add<UiPanel>("Upper");
        upper.Depth = 1;
        var lower = ui.Add<UiPanel>("Lower");
        lower.Depth = 0;
        ui.Touchable("OnUpper", upper.SceneObject, 200, 200, 0);
        ui.Touchable("OnLower", lower.SceneObject, 200, 200, 1000);
        ui.Frame();

        Assert.True(UiEventSystem.Raycast(ui.Screen(0, 0), out var hit));
        Assert.Equal("OnUpper", hit.Target.Name);
        Assert.Equal("OnUpper", ui.Root.LastDrawList[^1].ObjectName);
    }

    [Fact]
    public void TheRootWhoseCameraIsDeeperTakesTheTouchAndIsDrawnOnTop()
    {
        using var ui = new UiFixture();
        ui.Camera.Depth = 1;
        var front = ui.Add<UiLabel>("FrontText");
        front.Text = "front";
        var collider = front.SceneObject.AddComponent<BoxCollider>();
        collider.Size = new Vector3(100, 100, 0);

        var back = new SceneObject("Back Root").AddComponent<UiRoot>();
        UiFixture.Child(back.SceneObject, "Back Camera").AddComponent<UiCamera>().Depth = 0;
        var backLabel = UiFixture.Child(back.SceneObject, "BackText").AddComponent<UiLabel>();
        backLabel.Text = "back";
        backLabel.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 0);
        ui.Frame();

        Assert.True(UiEventSystem.Raycast(ui.Screen(0, 0), out var hit));
        Assert.Equal("FrontText", hit.Target.Name);
        var texts = ui.Host.Renderer.LastFrame.Where(call => call.Kind == "Text").Select(call => call.Text).ToList();
        Assert.True(texts.IndexOf("front") > texts.IndexOf("back"), string.Join(", ", texts));
    }
}
