using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.util.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Asks the league table for its headline when its page is centred, or on start when <see cref="notifyOnStart"/>.</summary>
public class DynamicHeadlineChangedNotifier : View, INotifyOnCenterListener
{
    public bool notifyOnStart;
    public LeagueTableView? view;

    public DynamicHeadlineChangedNotifier()
    {
        requiresContext = false;
    }

    public void OnNotify()
    {
        if (Exists(view))
        {
            view.OnChange.Dispatch();
        }
    }

    public void OnLeft()
    {
    }

    protected override void Start()
    {
        base.Start();
        if (notifyOnStart)
        {
            OnNotify();
        }
    }
}
