using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>The squad tile: the number of players in its counter, counted while the tile is shown.</summary>
public class SquadPreviewView : AbstractPreviewView<SquadVO?>
{
    public SquadVO? _data;

    public override SquadVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            Count();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Count();
    }

    private void Count()
    {
        if (SceneObject.ActiveInHierarchy && EngineObject.Exists(label))
        {
            label.LocalizeParameters(_data?.Count ?? 0);
        }
    }
}
