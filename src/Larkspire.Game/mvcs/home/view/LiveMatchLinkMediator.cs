/*
 * Turns a tap on the live link into a request to open the match. The view raises its own signal
 * with the match and the screen to return to, and OnShowStadium packs both into a LiveMatchSetup
 * for the injected signal. Everything else is left to the base mediator.
 */
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>The next-match logic for the live link, whose tap opens the live match.</summary>
public class LiveMatchLinkMediator : NextMatchMediator
{
    [Inject]
    public OpenMatchSignal OpenMatchSignal { get; set; } = null!;

    public override void OnRegister()
    {
        (view as LiveMatchLinkView)?.openMatchSignal.AddListener(OnShowStadium);
        base.OnRegister();
    }

    public override void OnRemove()
    {
        (view as LiveMatchLinkView)?.openMatchSignal.RemoveListener(OnShowStadium);
        base.OnRemove();
    }

    public void OnShowStadium(MatchVO match, string previousSubScreen) =>
        OpenMatchSignal.Dispatch(new LiveMatchSetup { match = match, previousSubScreen = previousSubScreen });
}
