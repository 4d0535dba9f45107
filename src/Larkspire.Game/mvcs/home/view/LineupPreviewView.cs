using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>The own lineup's tile with its strength; it closes with the lineup before the next match. The home feature completes it.</summary>
public class LineupPreviewView : AbstractMatchSlotPreviewView<LineupVO?>
{
    public UiLabel? strengthLabel;

    private LineupVO? data;

    public override LineupVO? Data
    {
        get => data;
        set
        {
            data = value;
            if (strengthLabel is not null)
            {
                strengthLabel.Text = value is null ? string.Empty : LineupUtil.FormatLineupStrength(LineupUtil.CalculateStrength(value, true));
            }
        }
    }
}
