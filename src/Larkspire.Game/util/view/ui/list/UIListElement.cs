/*
 * Sizes one list row shortly after it starts. Start runs a routine that waits a frame, looks up
 * the row's own widget and the nearest rect above it, then calls the stretch method of each side
 * that is switched on. Until then parentPanel is null, so the area counts as zero and there is no
 * widget to size. The stretch methods and the setters share _width and _height as their memory of
 * the last size handled.
 */
using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>
/// Makes a row's widget as wide (and, when asked, as high) as a share of the area around it, and fits the other
/// side to the grid's cell. It remembers what it applied, so calls with an unchanged area cost nothing.
/// </summary>
public class UIListElement : Behaviour
{
    public bool stretchWidth = true;
    public bool stretchHeight;
    public float width = 1f;
    public float height = 1f;

    /// <summary>
    /// Holds the parent's full width after StretchWidth, or the given width after SetWidth, so it
    /// can differ from the widget's own: an area 800 wide with a width share of 0.5 leaves 800 here
    /// and 400 on the widget.
    /// </summary>
    protected float _width;
    protected float _height;

    public UiRect? parentPanel { get; private set; }

    public UiWidget? widget { get; private set; }

    public Vector2 GetParentSize() => GetSizeByRect(parentPanel);

    public Vector2 GetSizeByRect(UiRect? rect) => rect switch
    {
        UiPanel panel => panel.GetViewSize(),
        UiWidget area => new Vector2(area.Width, area.Height),
        _ => Vector2.Zero,
    };

    public void StretchWidth()
    {
        var parentWidth = GetParentSize().X;
        if (Mathf.Approximately(parentWidth, _width))
        {
            return;
        }

        _width = parentWidth;
        if (widget != null)
        {
            widget.Width = (int)(width * parentWidth);
        }

        if (GetComponentInParent<UiGrid>(true) is { } grid)
        {
            SetHeight(grid.CellHeight);
        }

        // Looked up second, so this grid's cell height is the one that stays when both kinds of
        // grid are found.
        if (GetComponentInParent<UIListGrid>(true) is { } listGrid)
        {
            SetHeight(listGrid.cellHeight);
        }

        Relayout();
    }

    public void StrechHeight()
    {
        var parentHeight = GetParentSize().Y;
        if (Mathf.Approximately(parentHeight, _height))
        {
            return;
        }

        _height = parentHeight;
        if (widget != null)
        {
            widget.Height = (int)(height * parentHeight);
        }

        if (GetComponentInParent<UiGrid>(true) is { } grid)
        {
            SetWidth(grid.CellWidth);
        }

        if (GetComponentInParent<UIListGrid>(true) is { } listGrid)
        {
            SetWidth(listGrid.cellWidth);
        }

        Relayout();
    }

    public void SetHeight(float newHeight)
    {
        if (Mathf.Approximately(newHeight, _height))
        {
            return;
        }

        _height = newHeight;
        if (widget != null)
        {
            widget.Height = (int)newHeight;
        }
    }

    public void SetWidth(float newWidth)
    {
        if (Mathf.Approximately(newWidth, _width))
        {
            return;
        }

        _width = newWidth;
        if (widget != null)
        {
            widget.Width = (int)newWidth;
        }
    }

    protected override void Start() => StartRoutine(SizeNextFrame());

    private IEnumerator SizeNextFrame()
    {
        yield return null;
        widget = GetComponent<UiWidget>();
        // The search starts at the parent object, so the row's own widget is not taken for the
        // area around it.
        parentPanel = Transform.Parent?.SceneObject.GetComponentInParent<UiRect>(true);
        if (stretchWidth)
        {
            StretchWidth();
        }

        if (stretchHeight)
        {
            StrechHeight();
        }
    }

    private void Relayout()
    {
        GetComponent<DynamicColumRenderer>()?.Adjust();
        NGUIUtils.UpdateAnchorRecursive(widget, true);
    }
}
