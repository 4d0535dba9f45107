namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>The backend's tuning of consolation letters, loaded at login.</summary>
public class ConsolationLetterPropertiesVO
{
    /// <summary>The threshold of each check; a check without one is never eligible.</summary>
    public Dictionary<ConsolationChecks, int> parameters = [];

    /// <summary>Milliseconds between the end of a match and the consolation letter check.</summary>
    public long consolationLetterCheckOffset;

    /// <summary>The lowest result tier at which a loss counts as a loss of the stronger side.</summary>
    public int lossAsMinStrengthDeltaTier;
}
