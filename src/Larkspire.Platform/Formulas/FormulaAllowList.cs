/*
 * Checks a parsed NCalc tree before it is evaluated and gathers the identifiers it reads. Check
 * makes one instance per formula text; Visit recurses through the tree, sending literals to
 * CheckValue and calls to CheckFunction, which visits the arguments in turn. The first refused
 * construct ends the walk with a FormulaCompileException. A node type without a case in Visit is
 * refused as well, so new syntax stays out until a case is added for it.
 */
using NCalc;

namespace Larkspire.Platform.Formulas;

/// <summary>
/// Walks a parsed formula and refuses every construct outside the small subset our formulas use,
/// collecting the parameter names on the way.
/// </summary>
internal sealed class FormulaAllowList
{
    /// <summary>
    /// Case matters: Max passes, while max is an unknown function unless it was registered as a
    /// custom one.
    /// </summary>
    private static readonly HashSet<string> BuiltInFunctions = new(StringComparer.Ordinal)
    {
        "Abs", "Ceiling", "Floor", "Max", "Min", "Pow", "Round", "Sign", "Sqrt", "Truncate", "Exp", "Log", "Ln", "Log10", "if",
    };

    /// <summary>
    /// An operator missing from this set, such as a bitwise one, is refused by Visit.
    /// </summary>
    private static readonly HashSet<BinaryExpressionType> AllowedBinary =
    [
        BinaryExpressionType.Plus, BinaryExpressionType.Minus, BinaryExpressionType.Times, BinaryExpressionType.Div,
        BinaryExpressionType.Modulo, BinaryExpressionType.Exponentiation,
        BinaryExpressionType.Equal, BinaryExpressionType.NotEqual, BinaryExpressionType.Lesser, BinaryExpressionType.LesserOrEqual,
        BinaryExpressionType.Greater, BinaryExpressionType.GreaterOrEqual, BinaryExpressionType.And, BinaryExpressionType.Or,
    ];

    private readonly IReadOnlySet<string> customFunctions;
    private readonly string text;
    private readonly HashSet<string> identifiers = new(StringComparer.Ordinal);

    private FormulaAllowList(IReadOnlySet<string> customFunctions, string text)
    {
        this.customFunctions = customFunctions;
        this.text = text;
    }

    /// <summary>Checks the tree and returns the identifiers it reads.</summary>
    public static IReadOnlySet<string> Check(LogicalExpression expression, IReadOnlySet<string> customFunctions, string text)
    {
        var check = new FormulaAllowList(customFunctions, text);
        check.Visit(expression);
        return check.identifiers;
    }

    private void Visit(LogicalExpression expression)
    {
        switch (expression)
        {
            case ValueExpression value:
                CheckValue(value);
                break;
            case Identifier identifier:
                // The name is only noted, not resolved, because input values are not known yet;
                // one that is never set fails later, as UndefinedName during evaluation.
                identifiers.Add(identifier.Name);
                break;
            case UnaryExpression unary:
                if (unary.Type is not (UnaryExpressionType.Negate or UnaryExpressionType.Not))
                {
                    throw Refused($"the operator {unary.Type} is not allowed");
                }

                Visit(unary.Expression);
                break;
            case BinaryExpression binary:
                if (!AllowedBinary.Contains(binary.Type))
                {
                    // NCalc reads '^' as exclusive or, so 2 ^ 3 would quietly give 1 instead of 8;
                    // the message names the forms that do give a power.
                    throw Refused(binary.Type == BinaryExpressionType.BitwiseXOr
                        ? "'^' is not a power here; use Pow(x, y) or x ** y"
                        : $"the operator {binary.Type} is not allowed");
                }

                Visit(binary.LeftExpression);
                Visit(binary.RightExpression);
                break;
            case TernaryExpression ternary:
                // All three parts are checked, even though evaluation takes one branch, so the
                // identifiers can include names that a given run never reads.
                Visit(ternary.LeftExpression);
                Visit(ternary.MiddleExpression);
                Visit(ternary.RightExpression);
                break;
            case Function function:
                CheckFunction(function);
                break;
            default:
                throw Refused($"the construct {expression.GetType().Name} is not allowed");
        }
    }

    private void CheckValue(ValueExpression value)
    {
        // A boolean or date literal is refused, for example; a bool can still come from an input
        // or a comparison.
        if (value.Type is not (NCalc.ValueType.Integer or NCalc.ValueType.Float or NCalc.ValueType.String))
        {
            throw Refused($"a {value.Type} literal is not allowed");
        }
    }

    private void CheckFunction(Function function)
    {
        var name = function.Identifier.Name;
        // The function's own identifier is not visited, so function names do not land among the
        // names the formula reads.
        if (!customFunctions.Contains(name) && !BuiltInFunctions.Contains(name))
        {
            throw new FormulaCompileException(FormulaCompileErrorKind.UnknownFunction, text, $"unknown function '{name}'");
        }

        // Round(x) is refused and Round(x, 0) passes. A custom function called Round is exempt,
        // since it sets its own argument count.
        if (name == "Round" && !customFunctions.Contains(name) && function.Parameters.Count != 2)
        {
            throw Refused("Round takes a value and a number of digits");
        }

        foreach (var argument in function.Parameters)
        {
            Visit(argument);
        }
    }

    private FormulaCompileException Refused(string message) => new(FormulaCompileErrorKind.RefusedConstruct, text, message);
}
