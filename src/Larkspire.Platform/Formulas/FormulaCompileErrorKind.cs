/*
 * Names the reason a formula was refused before any evaluation.
 */
namespace Larkspire.Platform.Formulas;

public enum FormulaCompileErrorKind
{
    Parse,
    TooLong,
    RefusedConstruct,
    UnknownFunction,
    Cycle,
}
