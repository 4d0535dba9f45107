namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>The backend's tuning of consolation letters; for now only what match results read.</summary>
public class ConsolationLetterPropertiesVO
{
    /// <summary>The lowest result tier at which a loss counts as a loss of the stronger side.</summary>
    public int lossAsMinStrengthDeltaTier;
}
