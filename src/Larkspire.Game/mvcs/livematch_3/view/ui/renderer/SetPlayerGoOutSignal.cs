using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>A player on the pitch marked to go off; none when the mark is taken back.</summary>
public class SetPlayerGoOutSignal : Signal<MatchStateFieldPlayerVO?>
{
}
