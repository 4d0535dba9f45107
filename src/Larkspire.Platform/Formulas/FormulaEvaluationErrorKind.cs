/*
 * Names the reason an evaluation gave no usable value.
 */
namespace Larkspire.Platform.Formulas;

public enum FormulaEvaluationErrorKind
{
    UndefinedName,
    UnknownFunction,
    DivisionByZero,
    TypeError,
    HandlerError,
    InvalidResult,
    OutOfRange,
}
