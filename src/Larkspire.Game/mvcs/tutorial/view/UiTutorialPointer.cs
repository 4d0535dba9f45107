using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>
/// A pointer graphic of a screen template, shown only while its id is switched on. Ids stay switched for the run and
/// apply to pointers created later: a screen opened after its id was switched on shows its pointer at once.
/// </summary>
public class UiTutorialPointer : Behaviour
{
    public const float TabletAspectBelow = 1.5f;

    private static readonly Dictionary<string, UiTutorialPointer> instances = [];
    private static readonly List<string> activePointers = [];

    public string indicatorId = string.Empty;
    public bool useCustomAnchoring;
    public int tabletAbsoluteLeft;
    public int tabletAbsoluteRight;
    public int tabletAbsoluteBottom;
    public int tabletAbsoluteTop;
    public bool wasAnchored;

    public static void SetIndicatorActive(string indicatorId, bool active)
    {
        if (instances.TryGetValue(indicatorId, out var pointer) && EngineObject.Exists(pointer))
        {
            pointer.Activate(active);
        }

        activePointers.Remove(indicatorId);
        if (active)
        {
            activePointers.Add(indicatorId);
        }
    }

    public static bool IsIndicatorActive(string indicatorId) => activePointers.Contains(indicatorId);

    /// <summary>Forgets every registration and switched id; the registry otherwise lives for the run.</summary>
    public static void ResetForTests()
    {
        instances.Clear();
        activePointers.Clear();
    }

    protected override void OnCreate()
    {
        instances[indicatorId] = this;
        Activate(activePointers.Contains(indicatorId));
    }

    protected override void OnDestroy()
    {
        if (instances.TryGetValue(indicatorId, out var registered) && registered == this)
        {
            instances.Remove(indicatorId);
        }
    }

    private void Activate(bool active)
    {
        if (active && useCustomAnchoring && !wasAnchored)
        {
            var camera = Camera.Main ?? Camera.AllCameras.FirstOrDefault();
            if (camera != null && camera.Aspect < TabletAspectBelow && GetComponent<UiRect>() is { } rect)
            {
                rect.TopAnchor.Absolute = tabletAbsoluteTop;
                rect.BottomAnchor.Absolute = tabletAbsoluteBottom;
                rect.RightAnchor.Absolute = tabletAbsoluteRight;
                rect.LeftAnchor.Absolute = tabletAbsoluteLeft;
            }

            wasAnchored = true;
        }

        SceneObject.SetActive(active);
    }
}
