/*
 * Reads comma-separated text in one forward pass. ReadRecords moves a position through the text
 * and hands it by reference to ReadRecord, which returns one record's fields and leaves the
 * position behind it. Records are made lazily, so a caller can take the header first and go on
 * with the same enumerator.
 */
using System.Text;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Splits the localisation table's comma-separated text into records of fields. Quoted fields may hold
/// commas and line breaks; two quotes stand for one; the two characters backslash and n mean a line break.
/// </summary>
internal static class LocalizationCsv
{
    public static IEnumerable<List<string>> ReadRecords(string text)
    {
        var position = 0;
        while (true)
        {
            // Skips blank lines, and the '\n' left over when a record ended at the '\r' of a
            // Windows line end; without this each would become a record with one empty field.
            while (position < text.Length && char.IsControl(text[position]))
            {
                position++;
            }
            if (position >= text.Length)
            {
                yield break;
            }
            yield return ReadRecord(text, ref position);
        }
    }

    private static List<string> ReadRecord(string text, ref int position)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        while (position < text.Length)
        {
            var c = text[position++];
            if (quoted)
            {
                if (c == '"')
                {
                    // A doubled quote is text, a single one closes the field: "x, ""y""" yields x,
                    // "y" as one field.
                    if (position < text.Length && text[position] == '"')
                    {
                        field.Append('"');
                        position++;
                        continue;
                    }
                    quoted = false;
                    // Before a separator nothing is added here, as the separator itself finishes
                    // the field. In "a"b,c the b follows directly, so the record becomes a, b and
                    // c.
                    if (position < text.Length && !IsFieldEnd(text[position]))
                    {
                        // Text after a closing quote starts a field of its own.
                        fields.Add(Finish(field));
                    }
                    continue;
                }
                if (c is '\r' or '\n')
                {
                    if (c == '\r' && position < text.Length && text[position] == '\n')
                    {
                        position++;
                    }
                    field.Append('\n');
                    continue;
                }
                field.Append(c);
                continue;
            }
            switch (c)
            {
                case '"':
                    // Text between the last separator and an opening quote is dropped.
                    field.Clear();
                    quoted = true;
                    break;
                case ',':
                    fields.Add(Finish(field));
                    break;
                case '\r' or '\n':
                    fields.Add(Finish(field));
                    return fields;
                default:
                    field.Append(c);
                    break;
            }
        }
        // The end of the text closes the last record, even without a line break or inside an open
        // quote.
        fields.Add(Finish(field));
        return fields;
    }

    private static bool IsFieldEnd(char c) => c is ',' or '\r' or '\n';

    private static string Finish(StringBuilder field)
    {
        var text = field.ToString().Replace("\\n", "\n", StringComparison.Ordinal);
        field.Clear();
        return text;
    }
}
