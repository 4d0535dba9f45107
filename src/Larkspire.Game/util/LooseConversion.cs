/*
 * Converts a loosely typed value to the type a caller asks for and reports failure as false, not
 * as an exception. TryConvert sends enums to TryConvertEnum, which calls back into TryConvert for
 * a text or a number, and other types to ConvertTo, which leaves strings to ParseText. The helpers
 * signal trouble by throwing; TryConvert catches this and logs a warning with the key or type
 * name, but not the value.
 */
using System.Globalization;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The conversion of loose backend values (64-bit integers, doubles, strings, booleans) to typed values.
/// Backend data is culture-free, so texts are parsed in the invariant culture: "0.5" is one half everywhere.
/// </summary>
internal static class LooseConversion
{
    private static readonly CultureInfo Data = CultureInfo.InvariantCulture;

    /// <param name="key">The dictionary key for warnings; null to name the value's type instead.</param>
    public static bool TryConvert<T>(object? value, string? key, out T? converted)
    {
        converted = default;
        // Without a key, null fails silently. With one it goes on: a string target accepts null as
        // its result, other targets fail with a warning.
        if (value == null && key == null)
        {
            return false;
        }
        // A nullable target is treated as its underlying type, so int? converts like int, and a
        // null value fails for it too.
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (target.IsEnum)
        {
            return TryConvertEnum(value, key, target, out converted);
        }
        try
        {
            converted = (T?)ConvertTo(value, target);
            return true;
        }
        catch (Exception e)
        {
            Warn(e, Subject(value, key), target);
            return false;
        }
    }

    private static bool TryConvertEnum<T>(object? value, string? key, Type target, out T? converted)
    {
        converted = default;
        // Numbers take this path too: 3 becomes "3", which Enum.TryParse accepts even if no member
        // has that value.
        if (TryConvert<string>(value, key, out var text))
        {
            // Member names (exact case, comma lists for flags) or a number written as text.
            if (text != null && Enum.TryParse(target, text, ignoreCase: false, out var member))
            {
                converted = (T)member;
                return true;
            }
            GameLog.Warning(string.Format(Data, "Cannot convert {0} to {1}", Subject(value, key), target.Name));
            return false;
        }
        if (TryConvert<int>(value, key, out var number))
        {
            converted = (T)Enum.ToObject(target, number);
            return true;
        }
        GameLog.Warning(string.Format(Data, "Cannot convert {0} to {1} because neither string nor int cast is possible",
            TypeName(value), target.Name));
        return false;
    }

    private static object? ConvertTo(object? value, Type target)
    {
        if (value == null)
        {
            return target == typeof(string) ? null : throw new InvalidCastException();
        }
        // Comes before the IConvertible test, so lists, dictionaries and other objects that
        // already fit pass through unchanged.
        if (target.IsInstanceOfType(value))
        {
            return value;
        }
        if (value is not IConvertible || value is char or DateTime)
        {
            throw new InvalidCastException();
        }
        // Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. A result outside the
        // target's range throws an OverflowException, which ends as a warning.
        if (value is double or float && IsInteger(target))
        {
            return Convert.ChangeType(Math.Round(Convert.ToDouble(value, Data), MidpointRounding.ToEven), target, Data);
        }
        if (value is string text)
        {
            return ParseText(text, target);
        }
        return Convert.ChangeType(value, target, Data);
    }

    private static object ParseText(string text, Type target)
    {
        if (target == typeof(string))
        {
            return text;
        }
        // Whole numbers only: the text "2.0" is refused, although the double 2.0 converts.
        if (IsInteger(target))
        {
            // The cast to object keeps the int branch an int. Without it both branches would
            // become long, and a boxed long cannot be unboxed as int.
            return target == typeof(int)
                ? int.Parse(text, NumberStyles.Integer, Data)
                : (object)long.Parse(text, NumberStyles.Integer, Data);
        }
        if (target == typeof(double))
        {
            // Commas count as group separators, so "1,234.5" gives 1234.5.
            return double.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, Data);
        }
        if (target == typeof(float))
        {
            return float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, Data);
        }
        if (target == typeof(bool))
        {
            // Takes "true" and "false" in any case but not "1", whereas the number 1 does convert
            // to true through Convert.ChangeType.
            return bool.Parse(text);
        }
        return Convert.ChangeType(text, target, Data);
    }

    private static string Subject(object? value, string? key) => key ?? TypeName(value);

    private static string TypeName(object? value) => value?.GetType().Name ?? "null";

    private static bool IsInteger(Type target) => target == typeof(int) || target == typeof(long);

    private static void Warn(Exception e, string subject, Type target)
    {
        var format = e switch
        {
            OverflowException => "OverFlowException converting {0} to {1}",
            FormatException => "FormatException converting {0} to {1}",
            InvalidCastException => "InvalidCastException converting {0} to {1}",
            _ => "Cannot convert {0} to {1}",
        };
        GameLog.Warning(string.Format(Data, format, subject, target.Name));
    }
}
