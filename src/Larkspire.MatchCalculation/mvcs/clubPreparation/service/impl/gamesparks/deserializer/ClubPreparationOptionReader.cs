/*
 * Turns loosely typed backend values into an enum member or an int, and throws FormatException for
 * whatever does not fit exactly.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;

namespace com.quorvane.larkspire.mvcs.clubPreparation.service.impl.gamesparks.deserializer;

/// <summary>The strict reading both club preparation readers share: exact option names and whole numbers only.</summary>
internal static class ClubPreparationOptionReader
{
    public static ClubPreparationOption ParseOption(string name)
    {
        // Enum.TryParse also accepts digits, so "3" would pass as an option; demanding a letter
        // first stops that.
        if (name.Length == 0 || !char.IsLetter(name[0]) || !Enum.TryParse<ClubPreparationOption>(name, false, out var option))
        {
            throw new FormatException("Unknown club preparation option \"" + name + "\".");
        }
        return option;
    }

    public static bool IsNumber(object? value) => value is double or float or int or long;

    public static int ParseInteger(string key, object? value)
    {
        var number = value switch
        {
            int whole => whole,
            long whole => whole,
            double real => real,
            float real => real,
            _ => double.NaN,
        };
        // Other types arrive here as NaN. 3.0 gives 3, 3.5 fails the Floor test, and the range
        // test keeps the cast below from overflowing and refuses infinity.
        if (double.IsNaN(number) || number != Math.Floor(number) || number < int.MinValue || number > int.MaxValue)
        {
            throw new FormatException("The club preparation property \"" + key + "\" is not an integer.");
        }
        return (int)number;
    }
}
