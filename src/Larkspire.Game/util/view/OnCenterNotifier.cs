using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view;

/// <summary>
/// Tells the components of a paged scroll view's newly centred page that it is centred, then those of the page
/// before that theirs has left; the centred page hears it again whenever the view is enabled again.
/// </summary>
public class OnCenterNotifier : Behaviour
{
    public UiCenterOnChild? centerOnChild;
    public SceneObject? currentCenteredObject;

    public void OnCenter(SceneObject? go)
    {
        if (go != currentCenteredObject)
        {
            NotifyOnCenter(go);
            NotifyOnLeft(currentCenteredObject);
        }

        currentCenteredObject = go;
    }

    public void NotifyOnCenter(SceneObject? go)
    {
        foreach (var listener in Listeners(go))
        {
            listener.OnNotify();
        }
    }

    public void NotifyOnLeft(SceneObject? go)
    {
        foreach (var listener in Listeners(go))
        {
            listener.OnLeft();
        }
    }

    protected override void OnCreate()
    {
        centerOnChild = GetComponent<UiCenterOnChild>();
        centerOnChild?.OnCenter.Add(OnCenter);
    }

    protected override void OnEnable() => NotifyOnCenter(currentCenteredObject);

    protected override void OnDestroy()
    {
        if (Exists(centerOnChild))
        {
            centerOnChild.OnCenter.Remove(OnCenter);
        }
    }

    private static INotifyOnCenterListener[] Listeners(SceneObject? go) =>
        Exists(go) ? go.GetComponentsInChildren<INotifyOnCenterListener>(true) : [];
}
