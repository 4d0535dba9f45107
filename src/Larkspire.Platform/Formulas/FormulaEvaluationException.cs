/*
 * Reports a failed evaluation; CompiledFormula fills FormulaText with the root formula's text,
 * even when a sub-formula failed.
 */
namespace Larkspire.Platform.Formulas;

public sealed class FormulaEvaluationException : Exception
{
    public FormulaEvaluationException(FormulaEvaluationErrorKind kind, string formulaText, string message, Exception? inner = null)
        : base($"{kind}: {message}", inner)
    {
        Kind = kind;
        FormulaText = formulaText;
    }

    public FormulaEvaluationErrorKind Kind { get; }

    public string FormulaText { get; }
}
