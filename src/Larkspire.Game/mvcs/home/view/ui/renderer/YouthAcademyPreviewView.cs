using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>The youth academy tile: the number of young players in its counter.</summary>
public class YouthAcademyPreviewView : AbstractPreviewView<List<YouthPlayerVO>?>
{
    public List<YouthPlayerVO>? _data;

    public override List<YouthPlayerVO>? Data
    {
        get => _data;
        set
        {
            _data = value;
            Count();
        }
    }

    protected override void Start()
    {
        Count();
        base.Start();
    }

    private void Count()
    {
        if (EngineObject.Exists(label))
        {
            label.LocalizeParameters(_data?.Count ?? 0);
        }
    }
}
