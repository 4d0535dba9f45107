using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.livematch.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchSchedule.view;

/// <summary>Opens the live match screen whenever a live match is asked for anywhere in the game.</summary>
public class ShowMatchMediator : MenuLinkMediator
{
    [Inject]
    public OpenMatchSignal OpenMatchSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        OpenMatchSignal.AddListener(ShowMatch);
    }

    public override void OnRemove()
    {
        OpenMatchSignal.RemoveListener(ShowMatch);
        base.OnRemove();
    }

    private void ShowMatch(LiveMatchSetup setup) => ((ShowMatchView)view).ShowMatch(setup);
}
