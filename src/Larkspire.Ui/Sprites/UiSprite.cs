using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// A sprite from an atlas: simple, sliced (borders keep their size, the centre stretches) or filled
/// (horizontal, vertical or radial: the picture is cut, not squeezed). An unknown name or no atlas draws nothing.
/// </summary>
public class UiSprite : UiWidget
{
    [Authored]
    private float fillAmount = 1f;

    [Authored]
    private UiShared<UiAtlas> atlas;

    private readonly List<(UiQuad Quad, UiQuad Uv)> quads = [];
    private readonly List<Vector2> outline = [];
    private GeometryKey geometryKey;

    public UiAtlas? Atlas
    {
        get => atlas.Value;
        set => atlas = new UiShared<UiAtlas>(value);
    }

    [field: Authored]
    public string? SpriteName { get; set; }

    [field: Authored]
    public UiSpriteType Type { get; set; }

    [field: Authored]
    public UiSpriteFlip Flip { get; set; }

    [field: Authored]
    public bool FillCenter { get; set; } = true;

    /// <summary>
    /// Radial fills sweep clockwise: <see cref="UiSpriteFillDirection.Radial90"/> about the bottom-left corner from the
    /// top edge to the right edge, <see cref="UiSpriteFillDirection.Radial180"/> about the bottom edge's middle from the
    /// left over the top to the right, <see cref="UiSpriteFillDirection.Radial360"/> about the centre from the top.
    /// <see cref="Invert"/> sweeps counter-clockwise from the other end.
    /// </summary>
    [field: Authored]
    public UiSpriteFillDirection FillDirection { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    [field: Authored]
    public bool Invert { get; set; }

    public UiSpriteData? Sprite => Atlas?.GetSprite(SpriteName);

    /// <summary>Sets the widget's size to the sprite's pixel size.</summary>
    public void MakePixelPerfect()
    {
        if (Sprite is { } sprite)
        {
            SetDimensions(sprite.Width, sprite.Height);
        }
    }

    protected internal override void Fill(UiGeometry geometry)
    {
        if (Atlas is not { } atlas || Sprite is not { } sprite)
        {
            return;
        }

        var key = new GeometryKey(atlas, sprite, Type, Flip, FillCenter, FillDirection, fillAmount, Invert, Width, Height, Pivot);
        if (key != geometryKey)
        {
            quads.Clear();
            Build(atlas, sprite, LocalRect);
            geometryKey = key;
        }

        var tint = Tint;
        foreach (var (quad, uv) in quads)
        {
            geometry.AddPolygon(quad, uv, tint, atlas);
        }
    }

    protected override void ForgetGeometry() => geometryKey = default;

    // The quads in local space, kept until the sprite, its size or its look changes.
    private void Build(UiAtlas atlas, UiSpriteData sprite, Rect local)
    {
        switch (Type)
        {
            case UiSpriteType.Sliced:
                FillSliced(atlas, sprite, local);
                break;
            case UiSpriteType.Filled:
                FillPartly(atlas, sprite, local);
                break;
            default:
                Add(local, Uv(atlas, sprite.X, sprite.Y, sprite.Width, sprite.Height));
                break;
        }
    }

    private void FillPartly(UiAtlas atlas, UiSpriteData sprite, Rect local)
    {
        if (fillAmount <= 0f)
        {
            return;
        }

        switch (FillDirection)
        {
            case UiSpriteFillDirection.Horizontal:
                AddCut(atlas, sprite, local, Invert ? Rect.MinMaxRect(1f - fillAmount, 0f, 1f, 1f) : new Rect(0f, 0f, fillAmount, 1f));
                return;
            case UiSpriteFillDirection.Vertical:
                AddCut(atlas, sprite, local, Invert ? Rect.MinMaxRect(0f, 1f - fillAmount, 1f, 1f) : new Rect(0f, 0f, 1f, fillAmount));
                return;
        }

        // A fan about the centre, two triangles to a quad; an odd one out repeats its last point.
        UiRadialFill.Outline(FillDirection, fillAmount, Invert, outline);
        for (var i = 1; i + 1 < outline.Count; i += 2)
        {
            var last = outline[Math.Min(i + 2, outline.Count - 1)];
            var unit = new UiQuad(outline[0], outline[i], outline[i + 1], last);
            quads.Add((Map(unit, local), MapUv(unit, atlas, sprite)));
        }
    }

    // A part of the unit square: the widget's part of its rectangle showing the picture's same part.
    private void AddCut(UiAtlas atlas, UiSpriteData sprite, Rect local, Rect part)
    {
        var unit = UiQuad.Of(part);
        quads.Add((Map(unit, local), MapUv(unit, atlas, sprite)));
    }

    private static UiQuad Map(UiQuad unit, Rect local)
    {
        Vector2 Point(Vector2 p) => new(local.X + p.X * local.Width, local.Y + p.Y * local.Height);
        return new UiQuad(Point(unit.A), Point(unit.B), Point(unit.C), Point(unit.D));
    }

    // Atlas points counted from the atlas's top-left; a flip mirrors the picture under the fill.
    private UiQuad MapUv(UiQuad unit, UiAtlas atlas, UiSpriteData sprite)
    {
        var flipX = Flip is UiSpriteFlip.Horizontally or UiSpriteFlip.Both;
        var flipY = Flip is UiSpriteFlip.Vertically or UiSpriteFlip.Both;
        Vector2 Point(Vector2 p)
        {
            var s = flipX ? 1f - p.X : p.X;
            var t = flipY ? 1f - p.Y : p.Y;
            return new Vector2((sprite.X + s * sprite.Width) / atlas.Width, (sprite.Y + (1f - t) * sprite.Height) / atlas.Height);
        }

        return new UiQuad(Point(unit.A), Point(unit.B), Point(unit.C), Point(unit.D));
    }

    private void Add(Rect quad, Rect uv) => quads.Add((UiQuad.Of(quad), UiQuad.OfRegionFromTop(uv)));

    private void FillSliced(UiAtlas atlas, UiSpriteData sprite, Rect local)
    {
        float l = sprite.BorderLeft, r = sprite.BorderRight, b = sprite.BorderBottom, t = sprite.BorderTop;
        var sx = l + r > local.Width && l + r > 0 ? local.Width / (l + r) : 1f;
        var sy = b + t > local.Height && b + t > 0 ? local.Height / (b + t) : 1f;
        Span<float> xs = [local.X, local.X + l * sx, local.X + local.Width - r * sx, local.X + local.Width];
        Span<float> ys = [local.Y, local.Y + b * sy, local.Y + local.Height - t * sy, local.Y + local.Height];
        Span<float> us = [sprite.X, sprite.X + l, sprite.X + sprite.Width - r, sprite.X + sprite.Width];

        // Atlas rows count from the top: the bottom band is the sprite's last rows.
        Span<float> vs = [sprite.Y + sprite.Height, sprite.Y + sprite.Height - b, sprite.Y + t, sprite.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !FillCenter)
                {
                    continue;
                }

                var quad = Mirrored(Rect.MinMaxRect(xs[column], ys[row], xs[column + 1], ys[row + 1]), local);
                var uv = Uv(atlas, us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
                Add(quad, uv);
            }
        }
    }

    // Each slice shows its picture mirrored, so a flipped frame also swaps the slices' places.
    private Rect Mirrored(Rect quad, Rect whole)
    {
        var x = Flip is UiSpriteFlip.Horizontally or UiSpriteFlip.Both ? whole.X + whole.XMax - quad.XMax : quad.X;
        var y = Flip is UiSpriteFlip.Vertically or UiSpriteFlip.Both ? whole.Y + whole.YMax - quad.YMax : quad.Y;
        return new Rect(x, y, quad.Width, quad.Height);
    }

    private Rect Uv(UiAtlas atlas, float x, float y, float w, float h)
    {
        var uv = new Rect(x / atlas.Width, y / atlas.Height, w / atlas.Width, h / atlas.Height);
        if (Flip is UiSpriteFlip.Horizontally or UiSpriteFlip.Both)
        {
            uv = new Rect(uv.X + uv.Width, uv.Y, -uv.Width, uv.Height);
        }

        if (Flip is UiSpriteFlip.Vertically or UiSpriteFlip.Both)
        {
            uv = new Rect(uv.X, uv.Y + uv.Height, uv.Width, -uv.Height);
        }

        return uv;
    }

    private readonly record struct GeometryKey(
        UiAtlas? Atlas,
        UiSpriteData? Sprite,
        UiSpriteType Type,
        UiSpriteFlip Flip,
        bool FillCenter,
        UiSpriteFillDirection FillDirection,
        float FillAmount,
        bool Invert,
        int Width,
        int Height,
        UiPivot Pivot);
}
