using System.Globalization;
using System.Text;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

/// <summary>
/// The goal step's diagnostic text travels to the backend with the result, so its numbers are written alike on every
/// device: doubles with up to 15 significant digits, integers plainly, booleans as True and False.
/// </summary>
internal static class DebugText
{
    public static void Append(StringBuilder? text, string format, params object[] values)
    {
        if (text is null)
        {
            return;
        }
        var written = values.Select(value => value switch
        {
            double number => number.ToString("G15", CultureInfo.InvariantCulture),
            float number => ((double)number).ToString("G15", CultureInfo.InvariantCulture),
            bool flag => flag ? "True" : "False",
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        }).ToArray<object>();
        text.AppendFormat(CultureInfo.InvariantCulture, format, written);
    }
}
