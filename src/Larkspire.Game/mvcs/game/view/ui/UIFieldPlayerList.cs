using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// The recycling list of field player rows; its first row is selected automatically. The rows' selection toggles
/// form a group of this list alone, so picking a row here never unmarks a row of another list on the stack.
/// </summary>
public class UIFieldPlayerList : UIList<FieldPlayerVO>
{
    // Far above the small group numbers screen templates give their toggles.
    private const int FirstSelectionGroup = 0x4C50_0000;
    private static int lastSelectionGroup = FirstSelectionGroup;

    public int SelectionGroup { get; private set; }

    public override void OnListElementCreated(SceneObject element, int index)
    {
        if (element.GetComponent<UiToggle>() is { } toggle && element.GetComponent<UIListElementSelector>() is not null)
        {
            toggle.Group = SelectionGroup;
        }

        base.OnListElementCreated(element, index);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        setToFirstListElement = true;
        SelectionGroup = Interlocked.Increment(ref lastSelectionGroup);
    }
}
