/*
 * Checks on a headless engine when the building header shows its skin button: the building must be
 * a stadium, skins must be available and the display level must have reached 10, so 9 hides the
 * button and 10 shows it. Assigning Data applies the state at once, so no frame is stepped before
 * the assertions.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.building.view;

public sealed class BuildingHeaderTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(BuildingType.STADIUM, 9, true, false)]
    [InlineData(BuildingType.STADIUM, 10, true, true)]
    [InlineData(BuildingType.STADIUM, 10, false, false)]
    [InlineData(BuildingType.HEADQUARTER, 10, true, false)]
    public void TheSkinButtonShowsForAStadiumFromDisplayLevelTenWithASkinToShow(BuildingType type, int displayLevel, bool skins, bool shown)
    {
        var header = new SceneObject("Header").AddComponent<BuildingInstanceHeaderView>();
        header.changeSkinAssetBtn = new SceneObject("Skin");
        header.changeSkinAssetBtn.Transform.SetParent(header.Transform, false);
        // Set before Data, because the assignment below is what decides whether the button shows.
        header.buildingSkinsAvailable = skins;

        header.Data = new BuildingInstanceVO { building = new BuildingVO { type = type, slot = type, displayLevel = displayLevel } };

        Assert.True(header.SceneObject.ActiveSelf);
        Assert.Equal(shown, header.changeSkinAssetBtn.ActiveSelf);
        // Clearing the data hides the whole header object, not only the button.
        header.Data = null;
        Assert.False(header.SceneObject.ActiveSelf);
    }
}
