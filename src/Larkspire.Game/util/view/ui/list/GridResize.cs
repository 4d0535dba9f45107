using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>Keeps a set number of the grid's cells across its panel's width.</summary>
public class GridResize : Behaviour
{
    public int scale;
    public UiPanel? parentPanel;

    public UiGrid? grid { get; private set; }

    protected override void Start()
    {
        grid = GetComponent<UiGrid>();
        parentPanel ??= UiPanel.Find(Transform);
        if (scale == 0)
        {
            scale = 1;
        }
    }

    protected override void Update()
    {
        if (grid == null || parentPanel == null)
        {
            return;
        }

        var cellWidth = parentPanel.Width / scale;
        if (Mathf.Approximately(cellWidth, grid.CellWidth))
        {
            return;
        }

        grid.CellWidth = cellWidth;
        grid.Reposition();
        foreach (var rect in grid.GetComponentsInChildren<UiRect>())
        {
            rect.UpdateAnchors();
        }
    }
}
