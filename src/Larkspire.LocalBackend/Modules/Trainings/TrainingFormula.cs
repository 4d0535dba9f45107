using System.Globalization;
using Larkspire.BackendClient;
using NCalc;
using NCalc.Helpers;

namespace Larkspire.LocalBackend.Modules.Trainings;

/// <summary>
/// Evaluates a balancing formula the way the game does: a name that is no input is the nested formula of that
/// name, which sees the same inputs. A name that is neither is a fault of the document.
/// </summary>
public static class TrainingFormula
{
    private static readonly LogicalExpressionParserOptions ParserOptions = new() { IntegerNumberType = IntegerNumberType.Int64 };

    /// <exception cref="InvalidDataException">The formula cannot be evaluated.</exception>
    public static double Evaluate(BackendData formula, IReadOnlyDictionary<string, double> inputs)
    {
        ArgumentNullException.ThrowIfNull(formula);
        ArgumentNullException.ThrowIfNull(inputs);
        var text = formula.GetString("result") ?? throw new InvalidDataException("A formula without \"result\"");
        var expression = new Expression(LogicalExpressionParser.Parse(text, ParserOptions, CultureInfo.InvariantCulture, CancellationToken.None));
        foreach (var name in expression.GetParameterNames())
        {
            if (inputs.TryGetValue(name, out var value))
            {
                expression.Parameters[name] = value;
                continue;
            }

            var nested = formula.GetData("parameters")?.GetData(name) ?? throw new InvalidDataException($"The formula names \"{name}\", which it is not given");
            expression.Parameters[name] = Evaluate(nested, inputs);
        }

        var result = expression.Evaluate();
        var number = Convert.ToDouble(result, CultureInfo.InvariantCulture);
        return double.IsFinite(number) ? number : throw new InvalidDataException("The formula gives no finite number");
    }
}
