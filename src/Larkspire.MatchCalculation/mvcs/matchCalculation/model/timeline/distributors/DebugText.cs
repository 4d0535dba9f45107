using System.Globalization;
using System.Text;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

/// <summary>
/// The goal step's diagnostic text, which travels to the backend with the result. The step notes its numbers as it
/// goes and the text is written only when it is read (most results never are), so its numbers are written alike on
/// every device: doubles with up to 15 significant digits, integers plainly.
/// </summary>
public sealed class DebugText
{
    // The goal step of a real match notes thirteen parts.
    private const int ExpectedParts = 16;

    // About 700 characters.
    private const int ExpectedLength = 768;

    private List<Part>? parts;

    /// <summary>A text as it stands.</summary>
    public DebugText Append(string text) => Add(new Part(Kind.Text, text, 0, 0));

    /// <summary>A composite format of one double.</summary>
    public DebugText Append(string format, double value) => Add(new Part(Kind.OneDouble, format, value, 0));

    /// <summary>A composite format of two doubles.</summary>
    public DebugText Append(string format, double first, double second) => Add(new Part(Kind.TwoDoubles, format, first, second));

    /// <summary>A composite format of two integers.</summary>
    public DebugText Append(string format, int first, int second) => Add(new Part(Kind.TwoIntegers, format, first, second));

    /// <summary>A side's team-skill influences on its own goals and on the opponent's.</summary>
    public DebugText AppendInfluences(int goalInfluence, int opponentGoalInfluence, bool isHomeClub) =>
        Add(new Part(isHomeClub ? Kind.HomeInfluences : Kind.GuestInfluences, null, goalInfluence, opponentGoalInfluence));

    public void Clear() => parts?.Clear();

    public override string ToString()
    {
        if (parts is null || parts.Count == 0)
        {
            return "";
        }
        var text = new StringBuilder(ExpectedLength);
        foreach (var part in parts)
        {
            part.WriteTo(text);
        }
        return text.ToString();
    }

    private static void WriteInfluences(StringBuilder text, int goalInfluence, int opponentGoalInfluence, bool isHomeClub) =>
        text.Append(CultureInfo.InvariantCulture,
            $", goalInfluence: {goalInfluence}, opponentGoalInfluence: {opponentGoalInfluence}, isHomeClub: {isHomeClub}");

    private DebugText Add(Part part)
    {
        (parts ??= new List<Part>(ExpectedParts)).Add(part);
        return this;
    }

    private static string Written(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    private static string Written(int value) => value.ToString(CultureInfo.InvariantCulture);

    private enum Kind
    {
        Text,
        OneDouble,
        TwoDoubles,
        TwoIntegers,
        HomeInfluences,
        GuestInfluences,
    }

    // Integers are held as the doubles they are exactly.
    private readonly record struct Part(Kind Kind, string? Format, double First, double Second)
    {
        public void WriteTo(StringBuilder text)
        {
            switch (Kind)
            {
                case Kind.Text:
                    text.Append(Format);
                    break;
                case Kind.OneDouble:
                    text.AppendFormat(CultureInfo.InvariantCulture, Format!, Written(First));
                    break;
                case Kind.TwoDoubles:
                    text.AppendFormat(CultureInfo.InvariantCulture, Format!, Written(First), Written(Second));
                    break;
                case Kind.TwoIntegers:
                    text.AppendFormat(CultureInfo.InvariantCulture, Format!, Written((int)First), Written((int)Second));
                    break;
                default:
                    WriteInfluences(text, (int)First, (int)Second, Kind == Kind.HomeInfluences);
                    break;
            }
        }
    }
}
