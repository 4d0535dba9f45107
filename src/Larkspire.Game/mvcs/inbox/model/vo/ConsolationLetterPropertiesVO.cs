namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>The backend's tuning of consolation letters; for now what match results and the check after a match read.</summary>
public class ConsolationLetterPropertiesVO
{
    /// <summary>The lowest result tier at which a loss counts as a loss of the stronger side.</summary>
    public int lossAsMinStrengthDeltaTier;

    /// <summary>Milliseconds between the end of a match and the consolation letter check.</summary>
    public long consolationLetterCheckOffset;
}
