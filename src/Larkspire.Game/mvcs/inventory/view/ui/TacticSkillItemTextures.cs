using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui;

/// <summary>
/// The tactic skills' icons, drawn in code: a badge in a colour of the skill's own inside a light ring, with a
/// pictogram by the skill's number; one texture per tactic skill the shipped team skills require, under the folder
/// the item icons, the role icons and the required-skill icons load them from.
/// </summary>
public static class TacticSkillItemTextures
{
    public const string Folder = AbstractInventoryItemIconRenderer.BASE_PATH + TacticSkillItemIconRenderer.SkillsFolder;
    public const int Size = 96;

    public static readonly string[] SkillNames =
        ["tactic_skill_01", "tactic_skill_02", "tactic_skill_03", "tactic_skill_04", "tactic_skill_05", "tactic_skill_06", "tactic_skill_07", "tactic_skill_08"];

    private static readonly Vector2 C = new(Size / 2f);

    public static void Register()
    {
        foreach (var name in SkillNames)
        {
            Engine.Current.Resources.Register<Texture>(Folder + name, () => Draw(name));
        }
    }

    public static Texture2D Draw(string skillName)
    {
        var number = Number(skillName);

        // Neighbouring numbers lie far apart on the colour wheel.
        var fill = (Color32)Color.HSVToRGB(number * 0.382f % 1f, 0.6f, 0.8f);
        var rim = (Color32)UiPalette.TextPrimary;
        var glyph = Glyph(number);
        var image = new PixelImage(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = Vector2.Distance(p, C) - (Size / 2f - 2f);
                var inner = Edge(d + 7f);
                var colour = Mix(rim, fill, inner);
                colour = Mix(colour, rim, Math.Clamp(glyph(p), 0f, 1f) * inner);
                colour.A = (byte)MathF.Round(Edge(d) * 255f);
                image.SetPixel(x, y, colour);
            }
        }

        return new Texture2D(image, "TacticSkill_" + skillName);
    }

    // The number a skill's name ends with; a name without one takes a number from its text.
    private static int Number(string skillName)
    {
        var digits = new string(skillName.Reverse().TakeWhile(char.IsAsciiDigit).Reverse().ToArray());
        return digits.Length is > 0 and < 6 ? int.Parse(digits, CultureInfo.InvariantCulture) : (int)(StableHash.Of(skillName) & 0xFF);
    }

    // The skill's number picks the pictogram, so that the icons differ in shape as well as colour.
    private static Func<Vector2, float> Glyph(int number) => (number % 8) switch
    {
        1 => p => Polygon(p, StarPoints(C, 28f, 11f)),
        2 => p => Edge(Polyline(p, 10f, C + new Vector2(-20, -12), C + new Vector2(0, 10), C + new Vector2(20, -12))),
        3 => p => Edge(MathF.Min(Segment(p, C + new Vector2(0, -24), C + new Vector2(0, 24), 10f), Segment(p, C + new Vector2(-24, 0), C + new Vector2(24, 0), 10f))),
        4 => p => Edge(Segment(p, C + new Vector2(-24, 0), C + new Vector2(8, 0), 9f)) + Polygon(p, [C + new Vector2(26, 0), C + new Vector2(6, 18), C + new Vector2(6, -18)]),
        5 => p => Edge(MathF.Abs(Vector2.Distance(p, C) - 18f) - 5f),
        6 => p => Polygon(p, [C + new Vector2(0, 26), C + new Vector2(24, 0), C + new Vector2(0, -26), C + new Vector2(-24, 0)]),
        7 => p => Edge(MathF.Min(MathF.Min(Segment(p, C + new Vector2(-16, -20), C + new Vector2(-16, 20), 8f), Segment(p, C + new Vector2(0, -20), C + new Vector2(0, 20), 8f)), Segment(p, C + new Vector2(16, -20), C + new Vector2(16, 20), 8f))),
        _ => p => Polygon(p, [C + new Vector2(-24, -14), C + new Vector2(24, -14), C + new Vector2(24, 14), C + new Vector2(12, 2), C + new Vector2(0, 20), C + new Vector2(-12, 2), C + new Vector2(-24, 14)]),
    };

    private static Color32 Mix(Color32 from, Color32 to, float t) => new(
        (byte)MathF.Round(from.R + (to.R - from.R) * t),
        (byte)MathF.Round(from.G + (to.G - from.G) * t),
        (byte)MathF.Round(from.B + (to.B - from.B) * t),
        255);
}
