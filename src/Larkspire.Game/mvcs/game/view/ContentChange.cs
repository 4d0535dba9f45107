namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>One screen change: its callback runs when the tween in, the tween out and the sub-screen have all ended.</summary>
public class ContentChange
{
    public Action? callback;
    public bool subScreenFinished;
    public bool inFinished;
    public bool outFinished;

    public ContentChange(Action? callback)
    {
        this.callback = callback;
    }

    public void FinishOutTransition()
    {
        outFinished = true;
        FinishWhenComplete();
    }

    public void FinishInTransition()
    {
        inFinished = true;
        FinishWhenComplete();
    }

    public void FinishSubScreenTransition()
    {
        subScreenFinished = true;
        FinishWhenComplete();
    }

    private void FinishWhenComplete()
    {
        if (subScreenFinished && inFinished && outFinished)
        {
            callback?.Invoke();
        }
    }
}
