using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>What the live match screen is opened with.</summary>
public class LiveMatchSetup
{
    public MatchVO? match;

    /// <summary>The sub screen to return to; copied into the navigation request.</summary>
    public string previousSubScreen = "";
}
