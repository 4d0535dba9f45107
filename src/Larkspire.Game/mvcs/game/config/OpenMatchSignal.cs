using com.quorvane.larkspire.mvcs.livematch.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>Shows a live match.</summary>
public class OpenMatchSignal : Signal<LiveMatchSetup>
{
}
