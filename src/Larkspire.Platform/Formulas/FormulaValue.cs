/*
 * Holds one formula result as a tagged value: the kind decides which of the number, bool and text
 * fields counts, and the others keep a filler. Values come from the three factories, which may
 * attach the formula's text. The strict accessors throw when the kind differs, ToInt32 converts
 * numbers and bools, and ToString accepts every kind. Failures carry the attached formula text in
 * the exception.
 */
namespace Larkspire.Platform.Formulas;

/// <summary>The result of a formula: a number (integers widened to double), a bool or a text.</summary>
public readonly struct FormulaValue
{
    private readonly double number;
    private readonly bool boolean;
    private readonly string? text;
    /// <summary>
    /// Used only for error reports; it plays no part in the value itself.
    /// </summary>
    private readonly string formulaText;

    private FormulaValue(FormulaValueKind kind, double number, bool boolean, string? text, string formulaText)
    {
        Kind = kind;
        this.number = number;
        this.boolean = boolean;
        this.text = text;
        this.formulaText = formulaText;
    }

    public FormulaValueKind Kind { get; }

    public bool IsNumber => Kind == FormulaValueKind.Number;

    public double AsDouble => Kind == FormulaValueKind.Number ? number : throw Failure(FormulaEvaluationErrorKind.TypeError, "result is not a number");

    public bool AsBoolean => Kind == FormulaValueKind.Boolean ? boolean : throw Failure(FormulaEvaluationErrorKind.TypeError, "result is not a bool");

    public string AsText => Kind == FormulaValueKind.Text ? text! : throw Failure(FormulaEvaluationErrorKind.TypeError, "result is not a text");

    public static FormulaValue FromNumber(double value, string formulaText = "") => new(FormulaValueKind.Number, value, false, null, formulaText);

    public static FormulaValue FromBoolean(bool value, string formulaText = "") => new(FormulaValueKind.Boolean, 0, value, null, formulaText);

    public static FormulaValue FromText(string value, string formulaText = "") => new(FormulaValueKind.Text, 0, false, value, formulaText);

    /// <summary>
    /// Integral values stay as they are, fractions go to the nearest integer with halves to even,
    /// true is 1 and false 0; anything outside the 32-bit range, NaN and texts fail.
    /// </summary>
    public int ToInt32()
    {
        if (Kind == FormulaValueKind.Boolean)
        {
            return boolean ? 1 : 0;
        }

        if (Kind != FormulaValueKind.Number)
        {
            throw Failure(FormulaEvaluationErrorKind.TypeError, "a text is not an integer");
        }

        if (double.IsNaN(number) || double.IsInfinity(number))
        {
            throw Failure(FormulaEvaluationErrorKind.OutOfRange, $"{number} is not an integer");
        }

        // The range is checked after rounding, so 2147483647.4 still fits, while 2147483647.5
        // rounds to 2147483648 and fails. Halves go to the even neighbour: 2.5 gives 2 and 3.5
        // gives 4.
        var rounded = Math.Round(number, MidpointRounding.ToEven);
        if (rounded < int.MinValue || rounded > int.MaxValue)
        {
            throw Failure(FormulaEvaluationErrorKind.OutOfRange, $"{rounded} is outside the 32-bit range");
        }

        return (int)rounded;
    }

    /// <summary>
    /// Invariant culture keeps the decimal point whatever the machine's locale, so a half prints as
    /// 0.5.
    /// </summary>
    public override string ToString() => Kind switch
    {
        FormulaValueKind.Number => number.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        FormulaValueKind.Boolean => boolean ? "true" : "false",
        _ => text ?? "",
    };

    /// <summary>
    /// Builds the exception without throwing it, so the accessors can use it in a throw expression.
    /// </summary>
    private FormulaEvaluationException Failure(FormulaEvaluationErrorKind kind, string message) => new(kind, formulaText, message);
}
