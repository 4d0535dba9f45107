namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.api;

/// <summary>
/// A value needs a formula of the balancing that is not there: no balancing, no formula, or one the evaluator refused
/// to compile. Readers that store derived values keep the old value on exactly this failure.
/// </summary>
public sealed class MissingFormulaException : InvalidOperationException
{
    public MissingFormulaException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
