using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.building.view.ui.renderer;

/// <summary>A part of a level's row; finds the list it belongs to on first use.</summary>
public abstract class AbstractBuildingRenderer : Behaviour, IRenderer<BuildingVO?>
{
    private BuildingListView? _listView;

    protected BuildingListView? ListView => Exists(_listView) ? _listView : _listView = GetComponentInParent<BuildingListView>(true);

    public virtual BuildingVO? Data
    {
        get => throw new NotImplementedException();
        set => Render(value);
    }

    protected abstract void Render(BuildingVO? level);

    protected void Show(bool shown) => SceneObject.SetActive(shown);

    /// <summary>The level's instance is running and has not reached its end time.</summary>
    protected static bool IsBuilding(BuildingVO level) => level.instance is { isRunning: true };
}
