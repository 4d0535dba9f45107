using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Passes its object's press, drags and wheel on to a scroll view (by default the nearest among the
/// ancestors). The handlers are virtual, so a subclass can decide per movement whether to pass it on.
/// </summary>
public class UiDragScrollView : Behaviour, IUiPressHandler, IUiDragStartHandler, IUiDragHandler, IUiDragEndHandler, IUiScrollHandler
{
    [Authored]
    private UiScrollView? scrollView;

    [Authored]
    private bool scrollViewSet;

    /// <summary>Where events go; set to none to forward nothing.</summary>
    public UiScrollView? ScrollView
    {
        get => EngineObject.Exists(scrollView) ? scrollView : null;
        set
        {
            scrollView = value;
            scrollViewSet = true;
        }
    }

    public virtual void OnPress(bool isPressed) => ScrollView?.Press(isPressed);

    public virtual void OnDragStart()
    {
    }

    public virtual void OnDrag(Vector2 delta) => ScrollView?.Drag();

    /// <summary>Runs before the scroll view hears of the release.</summary>
    public virtual void OnDragEnd()
    {
    }

    public virtual void OnScroll(float delta) => ScrollView?.Scroll(delta);

    protected override void Start()
    {
        if (!scrollViewSet)
        {
            scrollView = Transform.Parent?.SceneObject.GetComponentInParent<UiScrollView>(true);
            scrollViewSet = true;
        }
    }
}
