/*
 * Reports a refused formula, its kind put before the message; for TooLong, FormulaText holds just
 * the first 64 characters and dots.
 */
namespace Larkspire.Platform.Formulas;

public class FormulaCompileException : Exception
{
    public FormulaCompileException(FormulaCompileErrorKind kind, string formulaText, string message, Exception? inner = null)
        : base($"{kind}: {message}", inner)
    {
        Kind = kind;
        FormulaText = formulaText;
    }

    public FormulaCompileErrorKind Kind { get; }

    public string FormulaText { get; }
}
