using System.Collections;
using com.quorvane.larkspire.app;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.view;

/// <summary>
/// Drives the banner from both sources: every backend availability report at once, and the device's reachability
/// once a second, from about two seconds after it is attached, reported only when it changes.
/// </summary>
public class ConnectionObserverMediator : Mediator
{
    public const float POLL_SECONDS = 1f;

    private bool isConnectedToInternet = true;
    private Routine? observer;

    [Inject]
    public ConnectionObserverView view { get; set; } = null!;

    [Inject]
    public ConnectionStatusChangedSignal connectionStatusChangedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        connectionStatusChangedSignal.AddListener(OnStatusChanged);
        observer = StartRoutine(UpdateConnectionStatus());
    }

    public override void OnRemove()
    {
        StopRoutine(observer);
        observer = null;
        connectionStatusChangedSignal.RemoveListener(OnStatusChanged);
    }

    public void OnStatusChanged(bool online)
    {
        if (Exists(view))
        {
            view.ShowConnectionErrorMessage(online);
        }
    }

    public IEnumerator UpdateConnectionStatus()
    {
        var wait = new WaitSeconds(POLL_SECONDS);
        yield return wait;
        yield return wait;
        while (true)
        {
            var online = Application.InternetReachability != NetworkReachability.NotReachable;
            if (online != isConnectedToInternet)
            {
                isConnectedToInternet = online;
                view.ShowConnectionErrorMessage(online);
            }

            yield return wait;
        }
    }
}
