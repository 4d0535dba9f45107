using com.quorvane.larkspire.app;

namespace com.quorvane.larkspire.mvcs.livematch;

/// <summary>The root component of the live match screen; its context comes with the live match screen.</summary>
public class LiveMatchBootstrap : MenuContextView
{
}
