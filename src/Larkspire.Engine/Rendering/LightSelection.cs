using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// The lights of one renderer: at most <see cref="MaxLights"/> of those whose mask holds its layer, directional
/// ones first (in creation order), then point lights by their strength at its centre; a point light that does
/// not reach the centre is left out.
/// </summary>
internal static class LightSelection
{
    public const int MaxLights = 4;

    public static Light[] For(IReadOnlyList<Light> lights, int layer, Vector3 centre)
    {
        var bit = 1 << layer;
        var chosen = new List<Light>(MaxLights);
        List<(Light Light, float Strength)>? points = null;
        foreach (var light in lights)
        {
            if ((light.CullingMask & bit) == 0)
            {
                continue;
            }

            if (light.Type == LightType.Directional)
            {
                if (chosen.Count < MaxLights)
                {
                    chosen.Add(light);
                }

                continue;
            }

            var strength = light.StrengthAt(centre);
            if (strength > 0f)
            {
                (points ??= []).Add((light, strength));
            }
        }

        if (points is not null && chosen.Count < MaxLights)
        {
            // Stable: equal strengths keep creation order.
            var ranked = points.Select((p, i) => (p.Light, p.Strength, i)).OrderByDescending(p => p.Strength).ThenBy(p => p.i);
            chosen.AddRange(ranked.Take(MaxLights - chosen.Count).Select(p => p.Light));
        }

        return [.. chosen];
    }
}
