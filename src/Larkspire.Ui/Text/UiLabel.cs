/*
 * Turns a string into coloured text runs placed in the widget's local space. The text is
 * case-changed, parsed into glyphs, then wrapped and fitted by the overflow rule into a
 * UiTextLayout, which Layout keeps under a key of its inputs. OnLayout sizes the widget from that
 * layout in the two resize modes. Fill splits its lines into runs of one colour, keeps them under
 * a second key and adds them to the geometry. ForgetGeometry clears both keys' results.
 */
using System.Globalization;
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Text in a TrueType font, wrapped at the widget's width, with colour markup (off for outside text) and
/// an overflow rule. Sizes are UI units; the printed size is right as soon as the text is set.
/// </summary>
public class UiLabel : UiWidget
{
    /// <summary>
    /// Must stay a single character, because WithEllipsis uses only the first one.
    /// </summary>
    public const string Ellipsis = "\u2026";

    [Authored]
    private string text = string.Empty;

    [Authored]
    private UiShared<UiFont> font;

    public string Text
    {
        get => text;
        set
        {
            // Null is stored as empty, so parsing and the layout key work on a real string;
            // setting an equal text marks nothing as changed.
            var next = value ?? string.Empty;
            if (next == text)
            {
                return;
            }

            text = next;
            MarkAsChanged();
        }
    }

    /// <summary>
    /// Reads as UiFont.Default while no font is set; setting null goes back to that default.
    /// </summary>
    public UiFont Font
    {
        get => font.Value ?? UiFont.Default;
        set => font = new UiShared<UiFont>(value);
    }

    [field: Authored]
    public int FontSize { get; set; } = 30;

    [field: Authored]
    public UiFontStyle FontStyle { get; set; }

    [field: Authored]
    public UiAlignment Alignment { get; set; }

    [field: Authored]
    public UiTextModifier Modifier { get; set; }

    [field: Authored]
    public UiOverflow Overflow { get; set; } = UiOverflow.ShrinkContent;

    [field: Authored]
    public int SpacingY { get; set; }

    /// <summary>0 means no limit.</summary>
    [field: Authored]
    public int MaxLineCount { get; set; }

    [field: Authored]
    public UiLabelEffect Effect { get; set; }

    [field: Authored]
    public Color EffectColor { get; set; } = Color.Black;

    [field: Authored]
    public Vector2 EffectDistance { get; set; } = new(1f, 1f);

    /// <summary>Off for labels that show text typed by other players.</summary>
    [field: Authored]
    public bool SupportMarkup { get; set; } = true;

    private readonly List<TextRun> runs = [];
    private UiTextLayout? cachedLayout;
    private LayoutKey cachedKey;
    private (UiTextLayout? Layout, UiAlignment Alignment, UiPivot Pivot) runsKey;

    public Vector2 PrintedSize => Layout().PrintedSize;

    /// <summary>The lines shown, after modifier, wrap and clamp, without markup.</summary>
    public string ProcessedText => string.Join("\n", Layout().Lines.Select(UiText.Join));

    /// <summary>
    /// The lines and font size the label prints with at its current size; kept until the text, size, font
    /// or style changes, so a label that stays as it is costs nothing per frame.
    /// </summary>
    public UiTextLayout Layout()
    {
        // Holds the metrics object too, so replacing the measurer gives a new layout even when the
        // label itself is unchanged.
        var key = new LayoutKey(text, Font, FontSize, FontStyle, Overflow, Width, Height, SpacingY, MaxLineCount, Modifier, SupportMarkup, UiSystem.Current.Metrics);
        if (cachedLayout is null || key != cachedKey)
        {
            cachedLayout = ComputeLayout();
            cachedKey = key;
        }

        return cachedLayout;
    }

    private UiTextLayout ComputeLayout()
    {
        // The case change runs before parsing and so touches the tags as well; they survive
        // because hex digits are read in either case.
        var glyphs = UiText.Parse(Modified(text), SupportMarkup);
        var metrics = UiSystem.Current.Metrics;
        var font = Font;
        switch (Overflow)
        {
            // An infinite width leaves newlines as the only line breaks. Neither resize mode looks
            // at Height, which is their result.
            case UiOverflow.ResizeFreely:
                return At(glyphs, FontSize, float.PositiveInfinity, metrics, font, LineRule.CutToMaximum);
            case UiOverflow.ResizeHeight:
                return At(glyphs, FontSize, Width, metrics, font, LineRule.CutToMaximum);
            case UiOverflow.ClampContent:
                return At(glyphs, FontSize, Width, metrics, font, LineRule.Clamp);
            default:
                return Shrink(glyphs, metrics, font);
        }
    }

    /// <summary>
    /// Forces a new measurement even when the key would compare equal, which matters for inputs
    /// outside the key, such as the pixel scale FontTextMetrics reads from the root.
    /// </summary>
    protected override void ForgetGeometry()
    {
        cachedLayout = null;
        runsKey = default;
    }

    protected internal override void OnLayout()
    {
        if (Overflow is not (UiOverflow.ResizeFreely or UiOverflow.ResizeHeight))
        {
            return;
        }

        // Rounded up so the widget is not smaller than its text: a printed size of 120.3 by 30
        // gives 121 by 30. ResizeHeight keeps the width, since the wrap depends on it.
        var printed = Layout().PrintedSize;
        var w = Overflow == UiOverflow.ResizeFreely ? (int)MathF.Ceiling(printed.X) : Width;
        var h = (int)MathF.Ceiling(printed.Y);
        SetDimensions(w, h);
    }

    protected internal override void Fill(UiGeometry geometry)
    {
        var layout = Layout();
        if (layout.Lines.Count == 0)
        {
            return;
        }

        // A recomputed layout holds a new line list and so never equals the old one, which covers
        // changes of text, size and font. Colours and effects are left out because they are
        // applied below on every call.
        if (runsKey != (layout, Alignment, Pivot))
        {
            BuildRuns(layout);
            runsKey = (layout, Alignment, Pivot);
        }

        var size = layout.FontSize;
        var own = Color;
        foreach (var run in runs)
        {
            // A tagged run brings its own colour and alpha; an untagged one takes the label's red,
            // green and blue with alpha 1.
            var tint = run.Tint is { } t ? t : new Color(own.R, own.G, own.B, 1f);
            if (Effect != UiLabelEffect.None)
            {
                // The effect's alpha is scaled by the run's, so a half-transparent run gets a
                // shadow half as strong. Copies are added ahead of the main text; local Y points
                // up, so a positive distance moves the shadow right and down, and Outline adds a
                // second copy up and left.
                var shadow = new Color(EffectColor.R, EffectColor.G, EffectColor.B, EffectColor.A * tint.A);
                geometry.AddText(run.Origin + new Vector2(EffectDistance.X, -EffectDistance.Y), run.Text, Font, size, run.Width, shadow);
                if (Effect == UiLabelEffect.Outline)
                {
                    geometry.AddText(run.Origin + new Vector2(-EffectDistance.X, EffectDistance.Y), run.Text, Font, size, run.Width, shadow);
                }
            }

            geometry.AddText(run.Origin, run.Text, Font, size, run.Width, tint);
        }
    }

    // Runs of one markup colour, placed in local space; rebuilt only with the layout, alignment or pivot.
    private void BuildRuns(UiTextLayout layout)
    {
        runs.Clear();
        var metrics = UiSystem.Current.Metrics;
        var size = layout.FontSize;
        var offset = PivotOffset;
        // Local space has its origin at the pivot. With Height 100, a block of 40 and a vertical
        // offset of 0.5, top is 50 and blockTop 20, so the block runs from 20 to -20, centred; an
        // offset of 1 puts it against the top edge.
        var left = -offset.X * Width;
        var top = (1f - offset.Y) * Height;
        var blockHeight = layout.PrintedSize.Y;
        var blockTop = top - (Height - blockHeight) * (1f - offset.Y);
        // The share of a line's spare width that goes to its left: with Width 200, a line of 80
        // and an align of 1, the line starts 120 in.
        var align = Alignment == UiAlignment.Automatic ? offset.X : Alignment switch
        {
            UiAlignment.Left => 0f,
            UiAlignment.Right => 1f,
            _ => 0.5f,
        };
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var lineWidth = metrics.Measure(Font, UiText.Join(line), size);
            var x = left + (Width - lineWidth) * align;
            // The bottom of line i. At size 30 and spacing 6, the first two lines sit 30 and 66
            // below blockTop.
            var y = blockTop - (i + 1) * size - i * SpacingY;
            var start = 0;
            while (start < line.Count)
            {
                var end = start;
                // Spaces put back by the wrapper carry no tint, so a coloured phrase of two words
                // becomes three runs.
                while (end < line.Count && line[end].Tint == line[start].Tint)
                {
                    end++;
                }

                var run = UiText.Join(line.Skip(start).Take(end - start));
                // Measures the whole text before the run instead of adding up the widths of
                // earlier runs, so their separate roundings do not accumulate.
                var before = metrics.Measure(Font, UiText.Join(line.Take(start)), size);
                var runWidth = metrics.Measure(Font, run, size);
                runs.Add(new TextRun(new Vector2(x + before, y), run, runWidth, line[start].Tint));
                start = end;
            }
        }
    }

    private string Modified(string value) => Modifier switch
    {
        UiTextModifier.ToUppercase => value.ToUpper(CultureInfo.CurrentCulture),
        UiTextModifier.ToLowercase => value.ToLower(CultureInfo.CurrentCulture),
        _ => value,
    };

    /// <summary>
    /// Tries whole sizes from FontSize down to 60 percent of it, rounded up: 24 goes down to 15.
    /// The first size that fits wins, so the text stays as large as possible.
    /// </summary>
    private UiTextLayout Shrink(List<UiGlyph> glyphs, IUiTextMetrics metrics, UiFont font)
    {
        var smallest = (int)MathF.Ceiling(FontSize * 0.6f);
        UiTextLayout? layout = null;
        // Every size is tried with all its lines, so the line limit steps the size down like the height does.
        for (var size = FontSize; size >= Math.Max(1, smallest); size--)
        {
            layout = At(glyphs, size, Width, metrics, font, LineRule.KeepAll);
            if (Fits(layout))
            {
                return layout;
            }
        }

        // Nothing fitted, so the smallest size tried is used and only the line limit cuts; the
        // text may still exceed the height. FontSize stands in when the loop never ran, as with a
        // size of 0.
        return At(glyphs, layout?.FontSize ?? FontSize, Width, metrics, font, LineRule.CutToMaximum);
    }

    /// <summary>
    /// The 0.01 of slack keeps float rounding from rejecting text that fits exactly.
    /// </summary>
    private bool Fits(UiTextLayout layout) =>
        layout.PrintedSize.Y <= Height + 0.01f && layout.PrintedSize.X <= Width + 0.01f
        && (MaxLineCount == 0 || layout.Lines.Count <= MaxLineCount);

    private UiTextLayout At(List<UiGlyph> glyphs, float size, float width, IUiTextMetrics metrics, UiFont font, LineRule rule)
    {
        float Measure(IReadOnlyList<UiGlyph> line) => metrics.Measure(font, UiText.Join(line), size);
        var lines = UiTextWrapper.Wrap(glyphs, width, Measure);
        var cut = false;
        if (rule == LineRule.Clamp)
        {
            // Solves n * size + (n - 1) * SpacingY <= Height for n. Height 100, size 30 and
            // spacing 6 give 106 / 36, so 2 lines. One line is kept however low the widget is.
            var fit = Math.Max(1, (int)((Height + SpacingY) / (size + SpacingY)));
            if (MaxLineCount > 0)
            {
                fit = Math.Min(fit, MaxLineCount);
            }

            if (lines.Count > fit)
            {
                lines = lines.Take(fit).ToList();
                cut = true;
            }

            // Only a label clamped to one line gets an ellipsis; with more lines the surplus is
            // dropped without a mark.
            if (cut && fit == 1)
            {
                lines[0] = WithEllipsis(lines[0], width, Measure);
            }
        }
        else if (rule == LineRule.CutToMaximum && MaxLineCount > 0 && lines.Count > MaxLineCount)
        {
            lines = lines.Take(MaxLineCount).ToList();
            cut = true;
        }

        // Measured after the cut, so the printed size covers just the lines kept.
        var printed = UiTextWrapper.Printed(lines, size, SpacingY, Measure);
        return new UiTextLayout(lines, size, printed, cut);
    }

    /// <summary>
    /// Drops glyphs from the end of a copy until the ellipsis fits, then trailing spaces so it sits
    /// against a word. If nothing fits, the ellipsis stands alone, even when wider than the line.
    /// </summary>
    private static List<UiGlyph> WithEllipsis(List<UiGlyph> line, float width, Func<IReadOnlyList<UiGlyph>, float> measure)
    {
        var tint = line.Count > 0 ? line[^1].Tint : null;
        var kept = new List<UiGlyph>(line);
        while (kept.Count > 0 && measure([.. kept, new UiGlyph(Ellipsis[0], tint)]) > width + 0.01f)
        {
            kept.RemoveAt(kept.Count - 1);
        }

        while (kept.Count > 0 && kept[^1].Character == ' ')
        {
            kept.RemoveAt(kept.Count - 1);
        }

        kept.Add(new UiGlyph(Ellipsis[0], tint));
        return kept;
    }

    /// <summary>
    /// KeepAll leaves surplus lines for Fits to judge, CutToMaximum applies MaxLineCount, and Clamp
    /// applies the height as well.
    /// </summary>
    private enum LineRule
    {
        KeepAll,
        CutToMaximum,
        Clamp,
    }

    /// <summary>
    /// Any new property that affects wrapping or size must be added here, or Layout goes on
    /// returning the old result.
    /// </summary>
    private readonly record struct LayoutKey(
        string Text,
        UiFont Font,
        int FontSize,
        UiFontStyle FontStyle,
        UiOverflow Overflow,
        int Width,
        int Height,
        int SpacingY,
        int MaxLineCount,
        UiTextModifier Modifier,
        bool SupportMarkup,
        IUiTextMetrics Metrics);

    /// <summary>
    /// Origin is the lower left corner of the run in local space; a null Tint is resolved to the
    /// label's colour in Fill.
    /// </summary>
    private readonly record struct TextRun(Vector2 Origin, string Text, float Width, Color? Tint);
}
