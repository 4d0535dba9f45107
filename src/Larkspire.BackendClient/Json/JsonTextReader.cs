/*
 * Turns JSON text into an ordered data object by recursive descent over Utf8JsonReader.
 * ParseObject checks the size, encodes the text and reads the root; ReadObject and ReadArray then
 * call ReadValue for their contents, which calls them again for nested ones. The reader is passed
 * by ref because it is a struct whose position must be shared, and one ValueBudget is shared by
 * the whole parse. Malformed text surfaces as BackendJsonException, which BackendJson.TryParse
 * relies on.
 */
using System.Text;
using System.Text.Json;

namespace Larkspire.BackendClient;

/// <summary>RFC 8259 parser over UTF-8 that builds ordered data objects with double numbers.</summary>
internal static class JsonTextReader
{
    /// <summary>
    /// The reader throws once nesting passes MaxDepth, which also bounds the recursion of
    /// ReadObject and ReadArray.
    /// </summary>
    private static readonly JsonReaderOptions Options = new()
    {
        MaxDepth = JsonLimits.MaxDepth,
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
    };

    /// <summary>Parses a JSON object of at most <paramref name="maxValues"/> values (members and elements, nested ones too).</summary>
    public static BackendData ParseObject(string text, int maxValues = int.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(text);
        // The cheap upper bound, three bytes per character plus three, spares texts of up to
        // 5,592,404 characters the exact count.
        if (Encoding.UTF8.GetMaxByteCount(text.Length) > JsonLimits.MaxDocumentBytes
            && Encoding.UTF8.GetByteCount(text) > JsonLimits.MaxDocumentBytes)
        {
            throw new BackendJsonException($"The document is larger than {JsonLimits.MaxDocumentBytes} bytes.");
        }

        var bytes = Encoding.UTF8.GetBytes(text);
        try
        {
            var reader = new Utf8JsonReader(bytes, Options);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                throw new BackendJsonException("The document is not a JSON object.");
            }

            var budget = new ValueBudget(maxValues);
            // The root counts too: {"a":[1,2]} takes four values, namely the root, the array and
            // its two numbers.
            budget.Take();
            var result = ReadObject(ref reader, budget);
            // This read makes the reader check what follows the closing brace; trailing whitespace
            // gives false.
            if (reader.Read())
            {
                throw new BackendJsonException("Text follows the end of the document.");
            }

            return result;
        }
        catch (JsonException exception)
        {
            throw new BackendJsonException($"Invalid JSON: {exception.Message}", exception);
        }
        catch (InvalidOperationException exception)
        {
            throw new BackendJsonException($"Invalid JSON text: {exception.Message}", exception);
        }
    }

    private static BackendData ReadObject(ref Utf8JsonReader reader, ValueBudget budget)
    {
        var map = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString()!;
            // Steps from the member name to its value; a missing value makes the reader throw.
            reader.Read();

            // A repeated key keeps its first position and takes the last value.
            map[key] = ReadValue(ref reader, budget);
        }

        return new BackendData(map);
    }

    private static List<object?> ReadArray(ref Utf8JsonReader reader, ValueBudget budget)
    {
        var list = new List<object?>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            list.Add(ReadValue(ref reader, budget));
        }

        return list;
    }

    private static object? ReadValue(ref Utf8JsonReader reader, ValueBudget budget)
    {
        // Charged before the value is built, so a container is counted ahead of its contents.
        budget.Take();
        return ReadScalarOrNested(ref reader, budget);
    }

    private static object? ReadScalarOrNested(ref Utf8JsonReader reader, ValueBudget budget) => reader.TokenType switch
    {
        JsonTokenType.StartObject => ReadObject(ref reader, budget),
        JsonTokenType.StartArray => ReadArray(ref reader, budget),
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number => ReadNumber(ref reader),
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        JsonTokenType.Null => null,
        _ => throw new BackendJsonException($"Unexpected token {reader.TokenType}."),
    };

    private static double ReadNumber(ref Utf8JsonReader reader)
    {
        // A number such as 1e400 can parse as infinity, so success alone is not enough.
        if (!reader.TryGetDouble(out var number) || !double.IsFinite(number))
        {
            throw new BackendJsonException("A number does not fit a 64-bit float.");
        }

        return number;
    }

    /// <summary>Counts values as they are built, so an oversized document stops before it allocates them all.</summary>
    private sealed class ValueBudget(int maxValues)
    {
        private int taken;

        public void Take()
        {
            // With a limit of 3 the fourth call throws; a limit of 0 refuses even an empty object.
            if (++taken > maxValues)
            {
                throw new BackendJsonException($"The document holds more than {maxValues} values.");
            }
        }
    }
}
