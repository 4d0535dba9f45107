/*
 * Reports a formula that reaches itself; CyclePath starts and ends at the same node, as in
 * result.a, result.b, result.a.
 */
namespace Larkspire.Platform.Formulas;

public sealed class FormulaCycleException : FormulaCompileException
{
    public FormulaCycleException(string formulaText, IReadOnlyList<string> path)
        : base(FormulaCompileErrorKind.Cycle, formulaText, "formula refers to itself through " + string.Join(" -> ", path))
    {
        CyclePath = path;
    }

    public IReadOnlyList<string> CyclePath { get; }
}
