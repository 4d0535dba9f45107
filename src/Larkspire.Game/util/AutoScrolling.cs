using System.Collections;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Pages through its children by itself, one step every <see cref="delay"/> seconds, back and forth between the first
/// and the last; it rests while the player drags and while fewer than two tiles are active, and waits in full after
/// every change of the centred page.
/// </summary>
public class AutoScrolling : Behaviour
{
    public float delay = 10f;
    public bool active;
    public int direction = 1;
    public UiCenterOnChild? centerOnChild;
    public UiScrollView? scrollView;
    public SceneObject? currentCenteredObject;

    // Each step routine takes the next number as it begins; only the newest one schedules the step after it.
    private int newestStep;

    public void OnCenter(SceneObject? go)
    {
        if (go != currentCenteredObject)
        {
            StopAllRoutines();
            if (active)
            {
                StartRoutine(AutoSrollToNextTile());
            }
        }

        currentCenteredObject = go;
    }

    public int ActiveChildCount()
    {
        var count = 0;
        foreach (var child in Transform)
        {
            if (child.SceneObject.ActiveInHierarchy)
            {
                count++;
            }
        }

        return count;
    }

    public IEnumerator AutoSrollToNextTile()
    {
        var step = ++newestStep;
        yield return new WaitSeconds(delay);
        if (ActiveChildCount() > 1)
        {
            CenterNext();
        }

        if (active && step == newestStep)
        {
            StartRoutine(AutoSrollToNextTile());
        }
    }

    protected override void Start()
    {
        centerOnChild = GetComponent<UiCenterOnChild>();
        // The toolkit's centring sits on the page container below its scroll view.
        scrollView = GetComponent<UiScrollView>() ?? centerOnChild?.ScrollView;
        centerOnChild?.OnCenter.Add(OnCenter);
    }

    protected override void Update()
    {
        if (Exists(scrollView) && scrollView.IsDragging)
        {
            active = false;
            StopAllRoutines();
            return;
        }

        var count = ActiveChildCount();
        if (count < 2 && active)
        {
            active = false;
        }
        else if (count > 1 && !active)
        {
            active = true;
            StartRoutine(AutoSrollToNextTile());
        }
    }

    protected override void OnDisable()
    {
        active = false;
        // A disabled pager must not step once more when its wait ends.
        StopAllRoutines();
    }

    protected override void OnDestroy()
    {
        if (Exists(centerOnChild))
        {
            centerOnChild.OnCenter.Remove(OnCenter);
        }
    }

    private void CenterNext()
    {
        if (!Exists(centerOnChild) || centerOnChild.CenteredObject is not { } centered || centered.Transform.Parent != Transform)
        {
            return;
        }

        var index = centered.Transform.GetSiblingIndex();
        if (index == Transform.ChildCount - 1)
        {
            direction = -1;
        }
        else if (index == 0)
        {
            direction = 1;
        }

        for (var i = index + direction; i >= 0 && i < Transform.ChildCount; i += direction)
        {
            var tile = Transform.GetChild(i);
            if (tile.SceneObject.ActiveInHierarchy)
            {
                centerOnChild.CenterOn(tile);
                return;
            }
        }
    }
}
