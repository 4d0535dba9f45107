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
            var next = value ?? string.Empty;
            if (next == text)
            {
                return;
            }

            text = next;
            MarkAsChanged();
        }
    }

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

    public Vector2 PrintedSize => Layout().PrintedSize;

    /// <summary>The lines shown, after modifier, wrap and clamp, without markup.</summary>
    public string ProcessedText => string.Join("\n", Layout().Lines.Select(UiText.Join));

    /// <summary>The lines and font size the label prints with at its current size.</summary>
    public UiTextLayout Layout()
    {
        var glyphs = UiText.Parse(Modified(text), SupportMarkup);
        var metrics = UiSystem.Current.Metrics;
        var font = Font;
        switch (Overflow)
        {
            case UiOverflow.ResizeFreely:
                return At(glyphs, FontSize, float.PositiveInfinity, metrics, font, false);
            case UiOverflow.ResizeHeight:
                return At(glyphs, FontSize, Width, metrics, font, false);
            case UiOverflow.ClampContent:
                return At(glyphs, FontSize, Width, metrics, font, true);
            default:
                return Shrink(glyphs, metrics, font);
        }
    }

    protected internal override void OnLayout()
    {
        if (Overflow is not (UiOverflow.ResizeFreely or UiOverflow.ResizeHeight))
        {
            return;
        }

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

        var metrics = UiSystem.Current.Metrics;
        var size = layout.FontSize;
        var offset = PivotOffset;
        var left = -offset.X * Width;
        var top = (1f - offset.Y) * Height;
        var blockHeight = layout.PrintedSize.Y;
        var blockTop = top - (Height - blockHeight) * (1f - offset.Y);
        var align = Alignment == UiAlignment.Automatic ? offset.X : Alignment switch
        {
            UiAlignment.Left => 0f,
            UiAlignment.Right => 1f,
            _ => 0.5f,
        };
        var own = Color;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var lineWidth = metrics.Measure(Font, UiText.Join(line), size);
            var x = left + (Width - lineWidth) * align;
            var y = blockTop - (i + 1) * size - i * SpacingY;
            var start = 0;
            while (start < line.Count)
            {
                var end = start;
                while (end < line.Count && line[end].Tint == line[start].Tint)
                {
                    end++;
                }

                var run = UiText.Join(line.Skip(start).Take(end - start));
                var before = metrics.Measure(Font, UiText.Join(line.Take(start)), size);
                var runWidth = metrics.Measure(Font, run, size);
                var tint = line[start].Tint is { } t ? t : new Color(own.R, own.G, own.B, 1f);
                var origin = new Vector2(x + before, y);
                if (Effect != UiLabelEffect.None)
                {
                    var shadow = new Color(EffectColor.R, EffectColor.G, EffectColor.B, EffectColor.A * tint.A);
                    geometry.AddText(origin + new Vector2(EffectDistance.X, -EffectDistance.Y), run, Font, size, runWidth, shadow);
                    if (Effect == UiLabelEffect.Outline)
                    {
                        geometry.AddText(origin + new Vector2(-EffectDistance.X, EffectDistance.Y), run, Font, size, runWidth, shadow);
                    }
                }

                geometry.AddText(origin, run, Font, size, runWidth, tint);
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

    private UiTextLayout Shrink(List<UiGlyph> glyphs, IUiTextMetrics metrics, UiFont font)
    {
        var smallest = (int)MathF.Ceiling(FontSize * 0.6f);
        UiTextLayout? layout = null;
        for (var size = FontSize; size >= Math.Max(1, smallest); size--)
        {
            layout = At(glyphs, size, Width, metrics, font, false);
            if (Fits(layout))
            {
                return layout;
            }
        }

        return layout ?? At(glyphs, FontSize, Width, metrics, font, false);
    }

    private bool Fits(UiTextLayout layout) =>
        layout.PrintedSize.Y <= Height + 0.01f && layout.PrintedSize.X <= Width + 0.01f
        && (MaxLineCount == 0 || layout.Lines.Count <= MaxLineCount);

    private UiTextLayout At(List<UiGlyph> glyphs, float size, float width, IUiTextMetrics metrics, UiFont font, bool clamp)
    {
        float Measure(IReadOnlyList<UiGlyph> line) => metrics.Measure(font, UiText.Join(line), size);
        var lines = UiTextWrapper.Wrap(glyphs, width, Measure);
        var cut = false;
        if (clamp)
        {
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

            if (cut && fit == 1)
            {
                lines[0] = WithEllipsis(lines[0], width, Measure);
            }
        }
        else if (MaxLineCount > 0 && lines.Count > MaxLineCount)
        {
            lines = lines.Take(MaxLineCount).ToList();
            cut = true;
        }

        var printed = UiTextWrapper.Printed(lines, size, SpacingY, Measure);
        return new UiTextLayout(lines, size, printed, cut);
    }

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
}
