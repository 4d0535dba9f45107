/*
 * Converts marked-up strings into glyphs that each carry a character and its colour, and glyphs
 * back into plain strings. Parse walks the text once with a stack of open colours; at each "["
 * TryTag decides whether a tag starts there, updates the stack and reports the tag's length.
 * UiLabel lays out the glyphs and uses Join to get strings for measuring and drawing.
 */
using System.Globalization;
using System.Text;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Colour markup: "[RRGGBB]" pushes a colour keeping the current alpha, "[RRGGBBAA]" a colour and alpha,
/// "[-]" pops (an unmatched pop is ignored), "[[]" is a literal "[". Anything else is text.
/// </summary>
public static class UiText
{
    /// <summary>Makes outside text show literally inside a marked-up label.</summary>
    public static string EscapeMarkup(string? text) => string.IsNullOrEmpty(text) ? string.Empty : text.Replace("[", "[[]", StringComparison.Ordinal);

    /// <summary>The visible characters of a marked-up text.</summary>
    public static string StripMarkup(string? text) => new(Parse(text, true).Select(g => g.Character).ToArray());

    public static List<UiGlyph> Parse(string? text, bool supportMarkup)
    {
        var glyphs = new List<UiGlyph>();
        if (string.IsNullOrEmpty(text))
        {
            return glyphs;
        }

        if (!supportMarkup)
        {
            glyphs.AddRange(text.Select(c => new UiGlyph(c, null)));
            return glyphs;
        }

        var stack = new Stack<Color>();
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '[' && TryTag(text, i, stack, out var length))
            {
                // Both "[[]" and "[-]" are three long, so the second character tells the literal
                // bracket from the pop.
                if (length == 3 && text[i + 1] == '[')
                {
                    glyphs.Add(new UiGlyph('[', Top(stack)));
                }

                // One less than the tag's length, because the loop adds the last step: "[FF0000]"
                // moves i by 7 here.
                i += length - 1;
                continue;
            }

            glyphs.Add(new UiGlyph(c, Top(stack)));
        }

        return glyphs;
    }

    /// <summary>
    /// Null outside any tag, which lets the label's own colour apply.
    /// </summary>
    private static Color? Top(Stack<Color> stack) => stack.Count > 0 ? stack.Peek() : null;

    /// <summary>
    /// On false the stack is untouched and Parse emits the "[" as an ordinary character.
    /// </summary>
    private static bool TryTag(string text, int start, Stack<Color> stack, out int length)
    {
        length = 0;
        var close = text.IndexOf(']', start + 1);
        if (close < 0)
        {
            return false;
        }

        var body = text.AsSpan(start + 1, close - start - 1);
        if (body is "[")
        {
            length = 3;
            return true;
        }

        if (body is "-")
        {
            if (stack.Count > 0)
            {
                stack.Pop();
            }

            length = 3;
            return true;
        }

        // This number style accepts no sign, space or prefix, so the body must be hex digits
        // alone.
        if ((body.Length != 6 && body.Length != 8) || !uint.TryParse(body, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hex))
        {
            return false;
        }

        // In "[FF000080][00FF00]" the green inherits the red's alpha of 128 / 255.
        var currentAlpha = stack.Count > 0 ? stack.Peek().A : 1f;
        var colour = body.Length == 6
            ? new Color(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, currentAlpha)
            : new Color(((hex >> 24) & 0xFF) / 255f, ((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f);
        stack.Push(colour);
        length = body.Length + 2;
        return true;
    }

    internal static string Join(IEnumerable<UiGlyph> glyphs)
    {
        var builder = new StringBuilder();
        foreach (var glyph in glyphs)
        {
            builder.Append(glyph.Character);
        }

        return builder.ToString();
    }
}
