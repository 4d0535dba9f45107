using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.staff.view;

/// <summary>The staff tile of one role: the hired staff member's name and a release; the staff feature completes it.</summary>
public class EmployeePreviewView : AbstractPreviewView<EmployeeInstanceVO?>
{
    public EmployeeCategory category = EmployeeCategory.analyst;
    public UiLabel? nameLabel;
    public readonly Signal<EmployeeInstanceVO> releaseSignal = new();

    private EmployeeInstanceVO? data;

    public override EmployeeInstanceVO? Data
    {
        get => data;
        set
        {
            data = value;
            if (nameLabel is not null)
            {
                nameLabel.Text = value?.employee?.shortCode ?? string.Empty;
            }
        }
    }

    public void OnReleaseClick()
    {
        if (data is not null)
        {
            releaseSignal.Dispatch(data);
        }
    }
}
