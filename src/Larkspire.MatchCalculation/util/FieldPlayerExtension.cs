using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.util;

public static class FieldPlayerExtension
{
    /// <summary>
    /// The summed strength of the <paramref name="n"/> strongest players, added from the weakest of them up in
    /// single precision. Sorts the list itself strongest first; missing entries go last and count for nothing.
    /// </summary>
    public static float SumStrengthForNTopFieldPlayers(this List<FieldPlayerVO>? fieldPlayers, int n)
    {
        if (fieldPlayers is null)
        {
            return 0f;
        }

        var sorted = fieldPlayers.OrderByDescending(player => (FieldPlayerVO?)player is { } known ? known.strength : float.NegativeInfinity).ToList();
        fieldPlayers.Clear();
        fieldPlayers.AddRange(sorted);

        var sum = 0f;
        for (var i = Math.Min(fieldPlayers.Count, n) - 1; i >= 0; i--)
        {
            sum += (FieldPlayerVO?)fieldPlayers[i] is { } player ? player.strength : 0f;
        }
        return sum;
    }
}
