/*
 * Selects which field of a FormulaValue holds its result.
 */
namespace Larkspire.Platform.Formulas;

public enum FormulaValueKind
{
    Number,
    Boolean,
    Text,
}
