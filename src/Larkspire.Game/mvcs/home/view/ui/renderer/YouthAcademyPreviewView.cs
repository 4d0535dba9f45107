using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>The youth academy tile: the number of young players in its counter.</summary>
public class YouthAcademyPreviewView : ListCounterPreviewView<YouthPlayerVO>
{
    protected override int Counted(List<YouthPlayerVO>? items) => items?.Count ?? 0;
}
