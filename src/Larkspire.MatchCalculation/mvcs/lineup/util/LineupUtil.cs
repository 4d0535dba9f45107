using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.lineup.util;

/// <summary>
/// The strength of a lineup. Results feed the match calculation, which every device must repeat exactly, so
/// the steps stay in single precision and in this order.
/// </summary>
public static class LineupUtil
{
    private const float LegendStep = 0.01f;

    /// <summary>The raw sum over the slots and the legend factor, without the cache; a null lineup gives 0 and 0.</summary>
    public static void CalculateStrength(LineupVO? lineup, out float strength, out float legendFactor)
    {
        strength = 0f;
        legendFactor = 0f;
        if (lineup?.slots is not { } slots)
        {
            return;
        }

        for (var i = 0; i < slots.Length; i++)
        {
            // A player record not yet filled from the backend counts nothing.
            if (slots[i]?.fieldPlayer is not { updateTimeStamp: not null } player)
            {
                continue;
            }
            if (player.isAnonymous)
            {
                strength += player.strength;
                continue;
            }
            if (player.positionValues is not { } values)
            {
                continue;
            }

            values.TryGetValue(SlotPosition(lineup, i), out var value);
            strength += Math.Max(1, value + player.formBoost);
            for (var legend = ActiveLegendSlots(player); legend > 0; legend--)
            {
                legendFactor += LegendStep;
            }
        }
    }

    /// <summary>
    /// The raw strength, or with <paramref name="includeFormationAndLegends"/> the effective one: the formation's
    /// synergy and the legends applied and rounded half to even. Both raw figures are cached on the lineup.
    /// </summary>
    public static float CalculateStrength(LineupVO lineup, bool includeFormationAndLegends)
    {
        ArgumentNullException.ThrowIfNull(lineup);
        float strength;
        float legendFactor;
        if (lineup is { strength: { } cachedStrength and not 0f, legendFactor: { } cachedLegendFactor })
        {
            strength = cachedStrength;
            legendFactor = cachedLegendFactor;
        }
        else
        {
            CalculateStrength(lineup, out strength, out legendFactor);
            lineup.strength = strength;
            lineup.legendFactor = legendFactor;
        }

        if (!includeFormationAndLegends || lineup.formationSynergies is not { } synergies)
        {
            return strength;
        }

        var legends = legendFactor + 1f;
        if (lineup.formation is null || !synergies.TryGetValue(lineup.formation, out var synergy))
        {
            GameLog.Warning("Failed to parse formation synergies");
            return RoundHalfToEven(strength * legends);
        }

        var share = synergy / 100f;
        var withSynergy = strength * share;
        return RoundHalfToEven(withSynergy * legends);
    }

    /// <summary>The average per slot, at most one decimal, in the device's culture.</summary>
    public static string FormatLineupStrength(float strength) =>
        string.Format(CultureInfo.CurrentCulture, "{0:0.#}", strength / LineupVO.MAX_FIELDPLAYER_COUNT);

    private static FieldPlayerPosition SlotPosition(LineupVO lineup, int index) =>
        lineup.formation?.positions is { } positions && index < positions.Length && positions[index] is { } position
            ? position.fieldPlayerPosition
            : FieldPlayerPosition.none;

    // Counted without iterators: the calculation asks for every player of both sides.
    private static int ActiveLegendSlots(FieldPlayerVO player)
    {
        if (player.skillSlots is not { } slots)
        {
            return 0;
        }
        var legends = 0;
        var active = Math.Min(slots.Count, Math.Max(0, player.activeSkillSlots));
        for (var i = 0; i < active; i++)
        {
            if (slots[i]?.type == FieldPlayerSkill.legend)
            {
                legends++;
            }
        }
        return legends;
    }

    private static float RoundHalfToEven(float value) => MathF.Round(value, MidpointRounding.ToEven);
}
