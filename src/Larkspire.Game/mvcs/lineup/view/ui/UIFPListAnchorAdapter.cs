using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui;

/// <summary>Shrinks or expands the squad list panel by its top anchor; it starts shrunk.</summary>
public class UIFPListAnchorAdapter : Behaviour
{
    public const int DefaultShrink = -434;
    public const int DefaultExpand = -145;

    public UiRect? FPListPanel;
    public UiGrid? grid;

    /// <summary>0 takes the default.</summary>
    public int topAnchorExpandState;

    /// <summary>0 takes the default.</summary>
    public int topAnchorSchrinkState;

    public void SchrinkFPList() => SetTop(topAnchorSchrinkState == 0 ? DefaultShrink : topAnchorSchrinkState);

    public void ExpandFpList() => SetTop(topAnchorExpandState == 0 ? DefaultExpand : topAnchorExpandState);

    protected override void OnCreate()
    {
        base.OnCreate();
        SchrinkFPList();
    }

    private void SetTop(int offset)
    {
        if (!EngineObject.Exists(FPListPanel))
        {
            return;
        }

        FPListPanel.TopAnchor.Absolute = offset;
        FPListPanel.ResetAndUpdateAnchors();
        if (EngineObject.Exists(grid))
        {
            grid.Reposition();
        }
    }
}
