using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>Applies a substitution during the match.</summary>
public class SubstituteFieldPlayersSignal : Signal<LiveMatchSubstitutionVO>
{
}
