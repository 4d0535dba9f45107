using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>A list of club preparations that centres its rows again whenever they change.</summary>
public class ClubPreparationList : UIList<ClubPreparationVO>
{
    public override List<ClubPreparationVO>? Data
    {
        get => base.Data;
        set
        {
            base.Data = value;
            GetComponent<UiCenterOnChild>()?.Recenter();
        }
    }
}
