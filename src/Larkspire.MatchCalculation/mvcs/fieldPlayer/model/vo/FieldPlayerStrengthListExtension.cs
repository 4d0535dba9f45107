namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>Where a ratio of precise strength to potential lies among the strength tiers.</summary>
public static class FieldPlayerStrengthListExtension
{
    /// <summary>The tier with the highest threshold at or below r; the first of equal ones; null when none.</summary>
    public static FieldPlayerProgressVO? Prev(this List<FieldPlayerProgressVO> list, double r)
    {
        ArgumentNullException.ThrowIfNull(list);
        FieldPlayerProgressVO? found = null;
        foreach (var tier in list)
        {
            if (tier.threshold <= r && (found is null || tier.threshold > found.threshold))
            {
                found = tier;
            }
        }
        return found;
    }

    /// <summary>The tier with the lowest threshold above r; the first of equal ones; null when none.</summary>
    public static FieldPlayerProgressVO? Next(this List<FieldPlayerProgressVO> list, double r)
    {
        ArgumentNullException.ThrowIfNull(list);
        FieldPlayerProgressVO? found = null;
        foreach (var tier in list)
        {
            if (tier.threshold > r && (found is null || tier.threshold < found.threshold))
            {
                found = tier;
            }
        }
        return found;
    }

    /// <summary>The index of the last tier in list order at or below r (0 when none) and the number of tiers.</summary>
    public static (int index, int count) Tier(this List<FieldPlayerProgressVO> list, double r)
    {
        ArgumentNullException.ThrowIfNull(list);
        var index = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].threshold <= r)
            {
                index = i;
            }
        }
        return (index, list.Count);
    }
}
