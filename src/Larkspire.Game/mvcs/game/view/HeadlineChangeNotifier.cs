using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// Tells the header the headline of its screen or page: on start and enable when <see cref="notifyOnStart"/>, else
/// when its page becomes the centred one or a feature context asks. Without a key it sends its object's name.
/// </summary>
public class HeadlineChangeNotifier : View, INotifyOnCenterListener
{
    public bool localize = true;
    public string? headlineOverride;
    public bool notifyOnStart;

    [Inject]
    public ScreenHeadlineChangedSignal? screenHeadlineChangedSignal { get; set; }

    public HeadlineChangeNotifier()
    {
        requiresContext = false;
    }

    public void OnNotify() => screenHeadlineChangedSignal?.Dispatch(headlineOverride!, localize);

    public void OnLeft()
    {
    }

    public void ChangeHeadline()
    {
        if (string.IsNullOrEmpty(headlineOverride))
        {
            headlineOverride = Name;
        }

        if (notifyOnStart)
        {
            OnNotify();
        }
    }

    protected override void Start()
    {
        base.Start();
        ChangeHeadline();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ChangeHeadline();
    }
}
