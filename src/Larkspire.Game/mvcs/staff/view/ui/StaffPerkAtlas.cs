using System.Numerics;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.util;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.mvcs.staff.view.ui;

/// <summary>
/// The perk icons, drawn from shapes at start-up under the sprite names the perk renderer asks for: one regular
/// polygon per perk asset, solid for the first six and hollow for the rest, so each asset reads apart.
/// </summary>
public static class StaffPerkAtlas
{
    public const string Name = "StaffPerks";
    public const int Size = 64;

    /// <summary>The assets of the shipped perk catalogue.</summary>
    public static readonly string[] Assets =
    [
        "analysis", "balancedForm", "cardDiscipline", "defensiveForm", "formGain", "freshnessGain",
        "guestBoost", "injuryGuard", "moralGain", "offensiveForm", "scouting", "underdogBoost",
    ];

    private static readonly Lazy<UiAtlas> Painted = new(PaintAtlas);

    public static UiAtlas Build() => Painted.Value;

    public static string SpriteName(string asset) => StaffUtil.GetSpriteNameByStaffPerk(new StaffPerkVO { asset = asset });

    private static UiAtlas PaintAtlas()
    {
        var builder = new UiAtlasBuilder();
        for (var i = 0; i < Assets.Length; i++)
        {
            builder.Add(SpriteName(Assets[i]), Glyph(3 + (i % 6), i >= 6));
        }

        return builder.Build(Name);
    }

    private static PixelImage Glyph(int sides, bool hollow)
    {
        var centre = new Vector2(Size / 2f);
        var outer = Corners(centre, Size / 2f - 3f, sides);
        var inner = Corners(centre, Size / 4f, sides);
        return Paint(Size, Size, p => hollow ? Math.Min(Polygon(p, outer), 1f - Polygon(p, inner)) : Polygon(p, outer));
    }

    private static Vector2[] Corners(Vector2 centre, float radius, int sides) =>
        Enumerable.Range(0, sides)
            .Select(k => centre + radius * new Vector2(MathF.Sin(k * MathF.Tau / sides), -MathF.Cos(k * MathF.Tau / sides)))
            .ToArray();
}
