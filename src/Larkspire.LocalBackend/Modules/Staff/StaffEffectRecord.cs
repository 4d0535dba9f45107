namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>The effect block of an offer, a perk or a hired staff member: its numbers by wire key, and the top form by play style.</summary>
public sealed class StaffEffectRecord
{
    /// <summary>The ten factors and the two levels, in the wire's key order.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        "freshnesGain", "freshnesDrain", "moralGain", "moralDrain", "formGain", "formDrain", "injuryFactor", "redCardFactor",
        "guestMatchBoost", "strongerOpponentBoost", "scoutingLevel", "analysisLevel",
    ];

    public Dictionary<string, double> Values { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, int>? FormMax { get; set; }

    public double Value(string key) => Values.GetValueOrDefault(key);

    public StaffEffectRecord Copy() => new()
    {
        Values = new Dictionary<string, double>(Values, StringComparer.Ordinal),
        FormMax = FormMax is null ? null : new Dictionary<string, int>(FormMax, StringComparer.Ordinal),
    };

    /// <summary>
    /// Each value becomes the larger of both; a top-form map is copied when this one has none, else only the play
    /// styles this one holds are raised. The device merges a daily offer's perks the same way.
    /// </summary>
    public void Merge(StaffEffectRecord? source)
    {
        if (source is null)
            return;
        foreach (var key in Keys)
        {
            var larger = Math.Max(Value(key), source.Value(key));
            if (larger != 0 || Values.ContainsKey(key))
                Values[key] = larger;
        }
        if (source.FormMax is not { } sourceMax)
            return;
        if (FormMax is null)
        {
            FormMax = new Dictionary<string, int>(sourceMax, StringComparer.Ordinal);
            return;
        }
        foreach (var (style, value) in sourceMax)
        {
            if (FormMax.TryGetValue(style, out var held))
                FormMax[style] = Math.Max(held, value);
        }
    }
}
