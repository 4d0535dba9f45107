/*
 * Splits glyphs into lines that fit a width and sizes the block they form. Wrap cuts the text into
 * paragraphs at newlines, and WrapParagraph fills lines greedily, word by word. The caller
 * supplies the measure function, so no font is needed here. Every paragraph yields at least one
 * line, so blank lines survive and the result is never an empty list.
 */
using System.Numerics;

namespace Larkspire.Ui;

/// <summary>
/// Breaks glyphs into lines at "\n" and, with a width, between words; a word longer than the width
/// breaks between characters.
/// </summary>
internal static class UiTextWrapper
{
    public static List<List<UiGlyph>> Wrap(IReadOnlyList<UiGlyph> glyphs, float maxWidth, Func<IReadOnlyList<UiGlyph>, float> measure)
    {
        var lines = new List<List<UiGlyph>>();
        var paragraph = new List<UiGlyph>();
        foreach (var glyph in glyphs)
        {
            if (glyph.Character == '\n')
            {
                lines.AddRange(WrapParagraph(paragraph, maxWidth, measure));
                paragraph = [];
                continue;
            }

            paragraph.Add(glyph);
        }

        lines.AddRange(WrapParagraph(paragraph, maxWidth, measure));
        return lines;
    }

    public static Vector2 Printed(IReadOnlyList<IReadOnlyList<UiGlyph>> lines, float size, float spacingY, Func<IReadOnlyList<UiGlyph>, float> measure)
    {
        // A lone empty line prints as nothing, while blank lines among others keep their height:
        // three lines at size 30 and spacing 6 are 102 high.
        if (lines.Count == 0 || (lines.Count == 1 && lines[0].Count == 0))
        {
            return Vector2.Zero;
        }

        var width = lines.Max(measure);
        return new Vector2(width, lines.Count * size + (lines.Count - 1) * spacingY);
    }

    private static List<List<UiGlyph>> WrapParagraph(List<UiGlyph> glyphs, float maxWidth, Func<IReadOnlyList<UiGlyph>, float> measure)
    {
        var lines = new List<List<UiGlyph>>();
        var line = new List<UiGlyph>();
        var index = 0;
        while (index < glyphs.Count)
        {
            var wordEnd = index;
            while (wordEnd < glyphs.Count && glyphs[wordEnd].Character != ' ')
            {
                wordEnd++;
            }

            var word = glyphs.GetRange(index, wordEnd - index);
            // Measured as a whole line with its joining space, which is added back untinted; at a
            // line break that space disappears.
            var candidate = line.Count == 0 ? word : [.. line, new UiGlyph(' ', null), .. word];
            if (float.IsInfinity(maxWidth) || measure(candidate) <= maxWidth + 0.01f)
            {
                line = candidate;
            }
            else if (line.Count > 0 && measure(word) <= maxWidth + 0.01f)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                if (line.Count > 0)
                {
                    lines.Add(line);
                    line = [];
                }

                // The word is too wide for any line, so it breaks between glyphs. A line takes at
                // least one glyph even if that is too wide, and the last piece stays open for the
                // next word.
                foreach (var glyph in word)
                {
                    if (line.Count > 0 && measure([.. line, glyph]) > maxWidth + 0.01f)
                    {
                        lines.Add(line);
                        line = [];
                    }

                    line.Add(glyph);
                }
            }

            // Steps over the space that ended the word.
            index = wordEnd + 1;
        }

        lines.Add(line);
        return lines;
    }
}
