/*
 * Appends the JSON form of a value to a StringBuilder owned by the caller. WriteValue picks the
 * form by runtime type and recurses through WriteMembers and WriteList, which pass on a depth one
 * greater. Numbers are formatted with the invariant culture and strings go through a single
 * escaping routine, so equal data in equal order gives equal text. An exception leaves the text
 * written so far in the builder, so the output is usable only after WriteValue returns.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Larkspire.BackendClient;

/// <summary>
/// Compact writer with one fixed escaping rule and invariant number forms, so a data object
/// gives the same text on every machine; the text doubles as a cache key.
/// </summary>
internal sealed class JsonTextWriter
{
    /// <summary>
    /// 2^53: below this magnitude a whole double converts to long and back without loss.
    /// </summary>
    private const double ExactIntegerLimit = 9007199254740992.0;

    private readonly StringBuilder output;
    private readonly NonFiniteNumberWarning? nonFinite;

    public JsonTextWriter(StringBuilder output, NonFiniteNumberWarning? nonFinite)
    {
        this.output = output;
        this.nonFinite = nonFinite;
    }

    /// <summary>
    /// The root is written at depth 0, so depth 128 still passes and 129 throws. The check also
    /// ends data that contains itself with an exception instead of a stack overflow.
    /// </summary>
    public void WriteValue(object? value, int depth)
    {
        if (depth > JsonLimits.MaxDepth)
        {
            throw new BackendJsonException($"The data is nested deeper than {JsonLimits.MaxDepth} levels.");
        }

        switch (value)
        {
            case null:
                output.Append("null");
                break;
            case string text:
                WriteString(text);
                break;
            case bool flag:
                output.Append(flag ? "true" : "false");
                break;
            case int number:
                output.Append(number.ToString(CultureInfo.InvariantCulture));
                break;
            case long number:
                output.Append(number.ToString(CultureInfo.InvariantCulture));
                break;
            case double number:
                WriteDouble(number);
                break;
            case float number:
                WriteFloat(number);
                break;
            case BackendData data:
                WriteMembers(data.BaseData, depth);
                break;
            case OrderedDictionary<string, object?> map:
                WriteMembers(map, depth);
                break;
            // Must stay behind the string and map cases: both types are enumerable and would
            // otherwise be written as arrays.
            case IEnumerable list:
                WriteList(list, depth);
                break;
            default:
                throw new BackendJsonException($"A value of type {value.GetType().Name} has no JSON form here.");
        }
    }

    /// <summary>
    /// Members are written in the order given, not sorted. The same members added in another order
    /// give a different text, and so a different cache key.
    /// </summary>
    private void WriteMembers(IEnumerable<KeyValuePair<string, object?>> members, int depth)
    {
        output.Append('{');
        var first = true;
        foreach (var (key, member) in members)
        {
            if (!first)
            {
                output.Append(',');
            }

            first = false;
            WriteString(key);
            output.Append(':');
            WriteValue(member, depth + 1);
        }

        output.Append('}');
    }

    private void WriteList(IEnumerable list, int depth)
    {
        output.Append('[');
        var first = true;
        foreach (var element in list)
        {
            if (!first)
            {
                output.Append(',');
            }

            first = false;
            WriteValue(element, depth + 1);
        }

        output.Append(']');
    }

    private void WriteDouble(double number)
    {
        if (!double.IsFinite(number))
        {
            WriteNonFinite();
            return;
        }

        // Whole doubles are written as integers, so 5.0 gives 5, the same text as the int 5, and
        // negative zero gives 0. This also keeps 1e15 as plain digits instead of an exponent.
        if (Math.Abs(number) < ExactIntegerLimit && Math.Floor(number) == number)
        {
            output.Append(((long)number).ToString(CultureInfo.InvariantCulture));
            return;
        }

        // "R" gives text that parses back to the same double, such as 0.1 for 0.1.
        output.Append(number.ToString("R", CultureInfo.InvariantCulture));
    }

    private void WriteFloat(float number)
    {
        if (!float.IsFinite(number))
        {
            WriteNonFinite();
            return;
        }

        // Formatted as a float on purpose: 0.1f gives 0.1, whereas widening it to double first
        // would give 0.10000000149011612.
        output.Append(number.ToString("R", CultureInfo.InvariantCulture));
    }

    private void WriteNonFinite()
    {
        // The warning is optional, but null is written either way, because leaving the value out
        // would break the member or element around it.
        nonFinite?.Report();
        output.Append("null");
    }

    private void WriteString(string text)
    {
        output.Append('"');
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '"':
                    output.Append("\\\"");
                    break;
                case '\\':
                    output.Append("\\\\");
                    break;
                case '\b':
                    output.Append("\\b");
                    break;
                case '\f':
                    output.Append("\\f");
                    break;
                case '\n':
                    output.Append("\\n");
                    break;
                case '\r':
                    output.Append("\\r");
                    break;
                case '\t':
                    output.Append("\\t");
                    break;
                default:
                    if (c < ' ')
                    {
                        output.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else if (IsLoneSurrogate(text, i))
                    {
                        output.Append("\\ufffd");
                    }
                    else
                    {
                        output.Append(c);
                    }

                    break;
            }
        }

        output.Append('"');
    }

    // A lone surrogate has no UTF-8 form and no parser accepts it, so it becomes the replacement character.
    private static bool IsLoneSurrogate(string text, int index)
    {
        var c = text[index];
        if (char.IsHighSurrogate(c))
        {
            // A high surrogate needs a low one right after it, and a low one needs a high one
            // right before it. In the sequence high, high, low only the first is lone; the other
            // two form a pair and are kept.
            return index + 1 >= text.Length || !char.IsLowSurrogate(text[index + 1]);
        }

        return char.IsLowSurrogate(c) && (index == 0 || !char.IsHighSurrogate(text[index - 1]));
    }
}
