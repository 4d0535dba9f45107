/*
 * Picks a key from weighted pairs: Total adds the weights, one number is drawn against that total,
 * and the scan stops at the first key whose running sum exceeds it. The order of the pairs
 * matters, as the same draw over a reordered list can give another key.
 */
namespace com.quorvane.larkspire.util;

/// <summary>Weighted choice by a cumulative scan; one draw per pick.</summary>
public static class RandomUtil
{
    public static T GetDistributed<T>(List<KeyValuePair<T, int>> distribution) =>
        GetDistributed(distribution, new SeededRandom());

    public static T GetDistributed<T>(List<KeyValuePair<T, int>> distribution, SeededRandom rnd)
    {
        if (distribution == null)
        {
            throw new ArgumentException("distribution cannot be null", nameof(distribution));
        }
        if (distribution.Count == 0)
        {
            throw new ArgumentException("nothing to distribute", nameof(distribution));
        }
        ArgumentNullException.ThrowIfNull(rnd);

        var r = rnd.Next(Total(distribution));
        var result = distribution[0].Key;
        var runningSum = 0;
        foreach (var pair in distribution)
        {
            result = pair.Key;
            runningSum = unchecked(runningSum + pair.Value);
            // Weights 2, 0 and 3 give running sums 2, 2 and 5: draws 0 and 1 take the first key, 2
            // to 4 the third, and the zero weight is passed over.
            if (r < runningSum)
            {
                break;
            }
        }
        return result;
    }

    /// <summary>
    /// Makes each index the key of its element, so a list of int weights can go to GetDistributed,
    /// which then returns the picked index; null gives an empty list.
    /// </summary>
    public static List<KeyValuePair<int, T>> ConvertListToKVPList<T>(List<T>? list)
    {
        var result = new List<KeyValuePair<int, T>>();
        if (list == null)
        {
            return result;
        }
        for (var i = 0; i < list.Count; i++)
        {
            result.Add(new KeyValuePair<int, T>(i, list[i]));
        }
        return result;
    }

    private static int Total<T>(List<KeyValuePair<T, int>> distribution)
    {
        try
        {
            var total = 0;
            foreach (var pair in distribution)
            {
                total = checked(total + pair.Value);
            }
            return total;
        }
        catch (OverflowException e)
        {
            // A total beyond the int range is logged and counted as 0 instead of reaching the
            // caller as an exception.
            GameLog.Exception(e);
            return 0;
        }
    }
}
