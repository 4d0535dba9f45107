using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;

/// <summary>A search did not come back; the screen lets the manager try again.</summary>
public class SearchFailedSignal : Signal
{
}
