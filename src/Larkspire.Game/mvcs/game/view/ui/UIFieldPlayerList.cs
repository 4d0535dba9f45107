using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>The recycling list of field player rows; its first row is selected automatically.</summary>
public class UIFieldPlayerList : UIList<FieldPlayerVO>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        setToFirstListElement = true;
    }
}
