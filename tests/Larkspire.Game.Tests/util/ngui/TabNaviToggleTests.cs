/*
 * Checks that TabNaviToggle shows or hides its own objects according to the flag and hides the
 * other tab's objects either way, whether Set is called directly or through a click.
 */
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util.ngui;

public sealed class TabNaviToggleTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void SetSwitchesTheOwnGroupAndAlwaysHidesTheOther(bool activateSelf, bool ownShown)
    {
        using var scene = new UiScene();
        var (toggle, own, other) = Tabs(scene);

        toggle.Set(activateSelf);

        Assert.Equal(ownShown, own.ActiveSelf);
        Assert.False(other.ActiveSelf);
    }

    [Fact]
    public void AClickShowsItsOwnTab()
    {
        using var scene = new UiScene();
        var tab = scene.Touchable("Tab", 200, 100, 1);
        var (_, own, other) = Tabs(scene, tab.SceneObject);
        // Hidden beforehand, so that only the click can make it visible.
        own.SetActive(false);

        scene.Click(0, 0);

        Assert.True(own.ActiveSelf);
        Assert.False(other.ActiveSelf);
    }

    private static (TabNaviToggle Toggle, SceneObject Own, SceneObject Other) Tabs(UiScene scene, SceneObject? on = null)
    {
        var toggle = on?.AddComponent<TabNaviToggle>() ?? scene.Add<TabNaviToggle>("Toggle");
        var own = new SceneObject("Own");
        var other = new SceneObject("Other");
        // The null entry makes each test also cover an empty slot in the list, which Set has to
        // pass over.
        toggle.toBeActivated.AddRange([own, null]);
        toggle.toBeDeactivated.Add(other);
        return (toggle, own, other);
    }
}
