using System.Globalization;
using NCalc;
using NCalc.Exceptions;
using NCalc.Handlers;
using NCalc.Helpers;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// The coin price of a direct transfer: the "transfer" document's "directTransferCostFormula" at the buyer's count of
/// direct transfers this season, converted as the device converts it (a fraction to the nearest whole number, halves
/// to even); a result outside 32 bits is no price.
/// </summary>
public static class DirectTransferPrice
{
    public const string Parameter = "DirectTransferCount";

    private static readonly LogicalExpressionParserOptions ParserOptions = new() { IntegerNumberType = IntegerNumberType.Int64 };

    private static readonly ExpressionConfiguration Configuration = new(
        ParserOptions,
        new ExpressionEvaluationOptions
        {
            NoStringTypeCoercion = true,
            Math = new MathOptions { IntegerNumberType = IntegerNumberType.Int64, MidpointRounding = MidpointRounding.ToEven },
        },
        cacheEnabled: false);

    /// <summary>The price, or null when the formula gives none.</summary>
    public static int? Of(string? formula, int directTransferCount)
    {
        if (string.IsNullOrWhiteSpace(formula))
            return 0;
        try
        {
            var parsed = LogicalExpressionParser.Parse(formula, ParserOptions, CultureInfo.InvariantCulture, CancellationToken.None);
            var inputs = new Dictionary<string, object?>(StringComparer.Ordinal) { [Parameter] = directTransferCount };
            var expression = new Expression(parsed, Configuration, new ExpressionContext(inputs), CultureInfo.InvariantCulture, null);
            var value = Convert.ToDouble(expression.Evaluate(), CultureInfo.InvariantCulture);
            var rounded = Math.Round(value, MidpointRounding.ToEven);
            return double.IsFinite(rounded) && rounded >= int.MinValue && rounded <= int.MaxValue ? (int)rounded : null;
        }
        catch (Exception exception) when (exception is NCalcException or FormatException or InvalidOperationException or ArgumentException or InvalidCastException or OverflowException or DivideByZeroException)
        {
            return null;
        }
    }
}
