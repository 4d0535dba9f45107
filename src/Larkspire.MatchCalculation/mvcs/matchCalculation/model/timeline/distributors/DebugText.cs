using System.Globalization;
using System.Text;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

/// <summary>
/// The goal step's diagnostic text travels to the backend with the result, so its numbers are written alike on every
/// device: doubles with up to 15 significant digits, integers plainly.
/// </summary>
internal static class DebugText
{
    public static void Append(StringBuilder? text, string format, double value) =>
        text?.AppendFormat(CultureInfo.InvariantCulture, format, Written(value));

    public static void Append(StringBuilder? text, string format, double first, double second) =>
        text?.AppendFormat(CultureInfo.InvariantCulture, format, Written(first), Written(second));

    public static void Append(StringBuilder? text, string format, int first, int second) =>
        text?.AppendFormat(CultureInfo.InvariantCulture, format, Written(first), Written(second));

    private static string Written(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    private static string Written(int value) => value.ToString(CultureInfo.InvariantCulture);
}
