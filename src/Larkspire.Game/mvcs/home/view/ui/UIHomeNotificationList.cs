using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view.ui;

/// <summary>
/// The column of home notification tiles: shows at most <see cref="maxVisible"/> of the tiles that say they are
/// available, stacked from the top edge down in hierarchy order, and lays them out again in a frame in which any
/// tile's answer changed. The tile set is fixed at creation, their sizes before the first frame.
/// </summary>
public class UIHomeNotificationList : Behaviour
{
    public int spacing = 10;
    public int maxVisible = 4;

    private IStackableActionView[] _elements = [];
    private bool[] _visibilities = [];
    private (int Width, int Height)[] _sizes = [];
    private int _elementCount;

    protected override void OnCreate()
    {
        _elements = SceneObject.GetComponentsInChildren<IStackableActionView>();
        _elementCount = _elements.Length;
        _visibilities = new bool[_elementCount];
        _sizes = new (int, int)[_elementCount];
    }

    protected override void Start()
    {
        for (var i = 0; i < _elementCount; i++)
        {
            _visibilities[i] = _elements[i].IsAvailable;
            var widget = WidgetOf(_elements[i]);
            _sizes[i] = widget is null ? (0, 0) : (widget.Width, widget.Height);
        }

        Relayout();
    }

    protected override void Update()
    {
        if (_elementCount < 1)
        {
            return;
        }

        var changed = false;
        for (var i = 0; i < _elementCount; i++)
        {
            var available = _elements[i].IsAvailable;
            if (available != _visibilities[i])
            {
                _visibilities[i] = available;
                changed = true;
            }
        }

        if (changed)
        {
            Relayout();
        }
    }

    private void Relayout()
    {
        var offset = 0;
        var shown = 0;
        for (var i = 0; i < _elementCount; i++)
        {
            if (_elements[i] is not Component element || !Exists(element))
            {
                continue;
            }

            if (!_visibilities[i] || shown >= maxVisible)
            {
                element.SceneObject.SetActive(false);
                continue;
            }

            element.SceneObject.SetActive(true);
            var height = _sizes[i].Height;
            if (WidgetOf(_elements[i]) is { } widget)
            {
                widget.LeftAnchor.Set(Transform, 0f, 0);
                widget.RightAnchor.Set(Transform, 1f, 0);
                widget.TopAnchor.Set(Transform, 1f, offset);
                widget.BottomAnchor.Set(Transform, 1f, offset - height);
                widget.AnchorUpdate = UiAnchorUpdate.OnStart;
                UiMessages.BroadcastUpdateAnchors(element.SceneObject);
            }

            shown++;
            offset -= height + spacing;
        }
    }

    private static UiWidget? WidgetOf(IStackableActionView element) =>
        element is Component component && Exists(component) ? component.SceneObject.GetComponent<UiWidget>() : null;
}
